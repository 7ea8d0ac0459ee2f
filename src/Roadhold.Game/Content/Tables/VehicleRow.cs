namespace Roadhold.Game.Content.Tables;

/// <summary>One player vehicle: its name id, shop name and buy price.</summary>
public sealed record VehicleRow(string Id, string DisplayName, int Price);
