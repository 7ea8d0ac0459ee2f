namespace Roadhold.Engine.Physics;

/// <summary>
/// The broad phase. Only triggers go into a <see cref="SpatialGrid"/>, and every live collider asks it for the
/// triggers around it: a pair of solid colliders never makes a contact, so a crowd of solid bodies costs one
/// look into the grid each, however tightly they stand, rather than a test of every pair sharing a cell.
/// </summary>
public sealed partial class TriggerSystem
{
    private readonly SpatialGrid grid = new();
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
            var finder = new TriggerFinder(this, j, members[j].IsTrigger);
            grid.Visit(shapes[j].Min, shapes[j].Max, ref finder);
        }
    }

    /// <summary>Tests live collider <paramref name="j"/> against the trigger of grid item <paramref name="item"/> when their bounds overlap.</summary>
    private void TryTrigger(int item, int j, bool isTrigger)
    {
        // Two triggers meet once, from the one listed first.
        var i = triggerAt[item];
        if (i != j && (!isTrigger || i < j) && shapes[j].BoundsOverlap(shapes[i]) && CanTouch(i, j))
        {
            TestPair(i, j);
        }
    }

    /// <summary>Hands the grid's candidates to <see cref="TryTrigger"/>, whose bounds test is the grid's own and more.</summary>
    private readonly struct TriggerFinder(TriggerSystem system, int j, bool isTrigger) : SpatialGrid.IVisitor
    {
        public void Visit(int item) => system.TryTrigger(item, j, isTrigger);
    }
}
