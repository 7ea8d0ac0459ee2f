using Roadhold.Game.Units;

namespace Roadhold.Game.Core;

/// <summary>The questions about a unit that target finding and fighting ask.</summary>
public static class UnitRules
{
    /// <summary>The statuses of a unit that counts as alive.</summary>
    public static readonly HashSet<UnitStatus> activeStatuses =
    [
        UnitStatus.Idle,
        UnitStatus.MoveRotateTo,
        UnitStatus.Attack,
        UnitStatus.FallBack,
        UnitStatus.TakeDamage,
        UnitStatus.TakeExplode,
        UnitStatus.Break,
    ];

    public static bool isVehicleOrFixedPoint(UnitBase unit) =>
        unit.unitCategory is UnitCategory.FixedPoint or UnitCategory.Vehicle;

    // The set as a table by status: every target search asks this of every unit, and a set lookup costs
    // several times a table's. Built with the set, which nothing changes afterwards.
    private static readonly bool[] ActiveTable = tableOf(activeStatuses);

    public static bool isActiveStatus(UnitBase unit)
    {
        var s = (uint)unit.status;
        return s < (uint)ActiveTable.Length && ActiveTable[s];
    }

    public static bool isIdleOrAttacking(UnitBase unit) => unit.status is UnitStatus.Idle or UnitStatus.Attack;

    /// <summary>Whether any of the listed powerups is on for the unit; stops at the first that is.</summary>
    public static bool hasAnyPowerup(UnitBase unit, List<PowerupType> types)
    {
        var status = unit.powerupStatus!;
        for (var i = 0; i < types.Count; i++)
        {
            if (status[types[i]] != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static bool[] tableOf(HashSet<UnitStatus> statuses)
    {
        var table = new bool[(int)statuses.Max() + 1];
        foreach (var s in statuses)
        {
            table[(int)s] = true;
        }

        return table;
    }
}
