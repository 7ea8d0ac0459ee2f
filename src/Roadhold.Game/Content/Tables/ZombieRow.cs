namespace Roadhold.Game.Content.Tables;

/// <summary>One zombie kind: its name id, display name and the id list the spawn strategies draw it from.</summary>
public sealed record ZombieRow(string Id, string DisplayName, ZombieGroup Group);
