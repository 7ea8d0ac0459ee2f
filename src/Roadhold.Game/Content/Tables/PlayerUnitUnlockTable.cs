namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The first wave at which the shop sells each player unit, in the order of <see cref="PlayerUnitTable"/>. The Axe
/// is given at the first start and the Staff is bought in the tutorial after the first level, so both are on sale
/// from wave 0; after them a new kind opens every two waves or so, the last at the end of the first cycle.
/// </summary>
public static class PlayerUnitUnlockTable
{
    public static readonly int[] UnlockWaves =
    [
        0, 0, 2, 4, 5, 7, 8, 10, 12, 13, 15, 16, 18, 20, 22, 24, 26, 28, 30, 33, 36, 40, 45,
    ];
}
