namespace Roadhold.Game.Content.Tables;

/// <summary>The player vehicles, cheapest and weakest first. The small car is given at the first start.</summary>
public static class VehicleTable
{
    public static readonly VehicleRow[] Rows =
    [
        //  id                      shop name      price
        new("Vehicle4000SmallCar",  "Small Car",    5000),
        new("Vehicle4030Forklift",  "Forklift",    20000),
        new("Vehicle4060Pickup",    "Pickup",      60000),
        new("Vehicle4090Van",       "Armoured Van", 120000),
        new("Vehicle4120Bus",       "School Bus",  250000),
        new("Vehicle4150Truck",     "Dump Truck",  500000),
    ];
}
