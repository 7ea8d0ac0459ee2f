namespace Roadhold.Game.Content.Tables;

/// <summary>One usable powerup: its name id, shop name, crystal price per charge and button cooldown.</summary>
public sealed record PowerupRow(string Id, string DisplayName, int CrystalPrice, float Cooldown);
