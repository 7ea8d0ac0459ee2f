namespace Roadhold.Game.Content.Tables;

/// <summary>One player unit kind's fighting figures at level 0 and the first wave at which the shop sells it.</summary>
public sealed record PlayerUnitStatRow(string Id, int Life, int Damage, float AttackInterval, float AttackRange, float MoveSpeed, int UnlockWave);
