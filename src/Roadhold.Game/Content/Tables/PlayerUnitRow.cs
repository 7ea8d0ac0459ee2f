namespace Roadhold.Game.Content.Tables;

/// <summary>One player unit kind: its name id, shop name, the unit class it uses, buy price, deploy energy and cooldown.</summary>
public sealed record PlayerUnitRow(string Id, string DisplayName, string Kind, int Price, int Energy, float Cooldown);
