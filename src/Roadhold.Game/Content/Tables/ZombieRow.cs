namespace Roadhold.Game.Content.Tables;

/// <summary>
/// One zombie kind: its name id, display name, the id list the spawn strategies draw it from, and what one
/// costs the zombie energy budget, which grows by 20 a second in the normal phase.
/// </summary>
public sealed record ZombieRow(string Id, string DisplayName, ZombieGroup Group, float EnergyCost);
