namespace Roadhold.Engine.Physics;

/// <summary>
/// The broad phase. Only triggers go into a <see cref="SpatialGrid"/>, and every live collider asks it for the
/// triggers around it: a pair of solid colliders never makes a contact, so a crowd of solid bodies costs one
/// look into the grid each, however tightly they stand, rather than a test of every pair sharing a cell.
/// </summary>
public sealed partial class TriggerSystem
{
    private readonly SpatialGrid grid = new();
    private readonly List<int> near = new(64);
    private int[] triggerAt = new int[16];

    /// <summary>Side of a grid cell in world units; about twice a typical collider's size works well.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set => grid.CellSize = value;
    }

    private void FindOverlaps()
    {
        overlaps.Clear();
        grid.Clear();
        for (var i = 0; i < liveCount; i++)
        {
            if (members[i].IsTrigger)
            {
                if (grid.Count == triggerAt.Length)
                {
                    Array.Resize(ref triggerAt, triggerAt.Length * 2);
                }

                triggerAt[grid.Add(shapes[i].Min, shapes[i].Max)] = i;
            }
        }

        if (grid.Count == 0)
        {
            return;
        }

        for (var j = 0; j < liveCount; j++)
        {
            ref readonly var s = ref shapes[j];
            var isTrigger = members[j].IsTrigger;
            grid.Query(s.Min, s.Max, near);
            for (var n = 0; n < near.Count; n++)
            {
                // Two triggers meet once, from the one listed first.
                var i = triggerAt[near[n]];
                if (i != j && (!isTrigger || i < j) && CanTouch(i, j) && s.BoundsOverlap(shapes[i]))
                {
                    TestPair(i, j);
                }
            }
        }
    }
}
