namespace Roadhold.Engine.Physics;

/// <summary>
/// The broad phase. Every live collider goes into a <see cref="SpatialGrid"/>, and only triggers ask it for
/// neighbours: a pair of solid colliders never makes a contact, so a crowd of solid bodies costs one walk of
/// the cells its triggers cover, not a test of every pair sharing a cell.
/// </summary>
public sealed partial class TriggerSystem
{
    private readonly SpatialGrid grid = new();
    private readonly List<int> near = new(64);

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
            grid.Add(shapes[i].Min, shapes[i].Max);
        }

        for (var i = 0; i < liveCount; i++)
        {
            if (!live[i].IsTrigger)
            {
                continue;
            }

            ref readonly var s = ref shapes[i];
            grid.Query(s.Min, s.Max, near);
            for (var n = 0; n < near.Count; n++)
            {
                // Two triggers meet once, from the one listed first.
                var j = near[n];
                if (j != i && (j > i || !live[j].IsTrigger) && CanTouch(i, j) && s.BoundsOverlap(shapes[j]))
                {
                    TestPair(i, j);
                }
            }
        }
    }
}
