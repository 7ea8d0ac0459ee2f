using System.Numerics;

namespace Roadhold.Game.Units;

/// <summary>
/// Slots that a fixed target hands out one unit each: x and z are the ground point, y the sequence of the
/// unit holding it, 0 when free.
/// </summary>
public static class AttackSlots
{
    public static readonly Vector3 noPoint = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>The first free slot in list order, marked with the asker's sequence when reserving; else no point.</summary>
    public static Vector3 take(List<Vector3> slots, UnitBase asker, bool reserve)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.Y == 0)
            {
                if (reserve)
                {
                    slots[i] = new Vector3(s.X, asker.sequence, s.Z);
                }

                return new Vector3(s.X, 0, s.Z);
            }
        }

        return noPoint;
    }

    /// <summary>Frees every slot marked with the attacker's sequence.</summary>
    public static void free(List<Vector3> slots, UnitBase attacker)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.Y == attacker.sequence)
            {
                slots[i] = new Vector3(s.X, 0, s.Z);
            }
        }
    }
}
