namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The player vehicles, cheapest and weakest first. The small car is given at the first start; the forklift, which
/// the tutorial's garage step buys, is on sale from the start, as that step also follows a lost first level. A heavier
/// vehicle drives in slower (the drive takes about 38 / speed seconds), lasts longer and hits harder from
/// further off; a hand zombie has 60 life at wave 0.
/// </summary>
public static class VehicleTable
{
    public static readonly VehicleRow[] Rows =
    [
        //  id                      shop name       price    life  drive bonus  dmg  range shot  unlock
        new("Vehicle4000SmallCar",  "Small Car",     5000,   1000, 12f,   0f,  12f,  9f,  0.8f,   0),
        new("Vehicle4030Forklift",  "Forklift",     20000,   1400, 11f,   5f,  16f,  9.5f, 0.8f,  0),
        new("Vehicle4060Pickup",    "Pickup",       60000,   1900, 11f,  10f,  22f, 10f,  0.75f, 14),
        new("Vehicle4090Van",       "Armoured Van", 120000,  2600, 10f,  15f,  30f, 10.5f, 0.7f, 24),
        new("Vehicle4120Bus",       "School Bus",   250000,  3500,  9f,  20f,  38f, 11f,  0.7f,  36),
        new("Vehicle4150Truck",     "Dump Truck",   500000,  4800,  9f,  25f,  50f, 12f,  0.65f, 50),
    ];
}
