using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// One player unit kind: its name id, shop name, the unit class it uses, buy price, deploy energy and cooldown,
/// and its fighting tuning: life and damage at level 0, attack range, seconds between blows, walking speed.
/// </summary>
public sealed record PlayerUnitRow(
    string Id, string DisplayName, UnitType Kind, int Price, int Energy, float Cooldown, float Life, float Damage, float Range, float Interval, float Speed);
