namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The first wave at which the shop sells each vehicle, in the order of <see cref="VehicleTable"/>. The small car
/// is given at the first start and the forklift is bought in the tutorial, so both are on sale from wave 0.
/// </summary>
public static class VehicleUnlockTable
{
    public static readonly int[] UnlockWaves = [0, 0, 6, 12, 20, 30];
}
