namespace Roadhold.Engine.Physics;

/// <summary>
/// The broad phase: a uniform grid of square cells on the ground plane, hashed into buckets and filled by a
/// counting sort, so finding candidate pairs costs time in proportion to the colliders. A pair is tested only
/// in the cell holding the low corner of where their bounds overlap, hence once. A collider covering more
/// cells than <see cref="MaxCellsPerCollider"/> (a long sweep) is tested against all others instead.
/// </summary>
public sealed partial class TriggerSystem
{
    private const int MaxCellsPerCollider = 32;

    // Keeps cell indices well inside int range however far an object strays.
    private const float MaxCoordinate = 1e8f;

    private CellEntry[] staged = new CellEntry[256];
    private CellEntry[] sorted = new CellEntry[256];
    private int[] bucketStart = new int[513];
    private int[] large = new int[16];
    private bool[] isLarge = new bool[64];
    private int largeCount;
    private float cellSize = 4f;
    private float inverseCell = 0.25f;

    /// <summary>Side of a grid cell in world units; about twice a typical collider's size works well.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "cell size must be positive");
            }

            cellSize = value;
            inverseCell = 1f / value;
        }
    }

    private void FindOverlaps()
    {
        overlaps.Clear();
        var entries = Stage();
        if (entries > 0)
        {
            var buckets = Sort(entries);
            for (var k = 0; k < buckets; k++)
            {
                var end = bucketStart[k + 1];
                for (var p = bucketStart[k]; p < end; p++)
                {
                    ref readonly var e = ref sorted[p];
                    for (var q = p + 1; q < end; q++)
                    {
                        ref readonly var f = ref sorted[q];
                        if (e.X == f.X && e.Z == f.Z && CanTouch(e.Collider, f.Collider) && OwnsPair(e.Collider, f.Collider, e.X, e.Z))
                        {
                            TestPair(e.Collider, f.Collider);
                        }
                    }
                }
            }
        }

        for (var l = 0; l < largeCount; l++)
        {
            var i = large[l];
            for (var j = 0; j < liveCount; j++)
            {
                // Two large ones meet once, from the one listed first.
                if (j != i && (!IsLarge(j) || j > i) && CanTouch(i, j) && shapes[i].BoundsOverlap(shapes[j]))
                {
                    TestPair(i, j);
                }
            }
        }
    }

    /// <summary>One entry per cell each collider covers; large colliders go to their own list. Returns the entry count.</summary>
    private int Stage()
    {
        largeCount = 0;
        var count = 0;
        for (var i = 0; i < liveCount; i++)
        {
            ref readonly var s = ref shapes[i];
            var x0 = Cell(s.Min.X);
            var x1 = Cell(s.Max.X);
            var z0 = Cell(s.Min.Z);
            var z1 = Cell(s.Max.Z);
            var cells = ((long)x1 - x0 + 1) * ((long)z1 - z0 + 1);
            isLarge[i] = cells > MaxCellsPerCollider;
            if (isLarge[i])
            {
                if (largeCount == large.Length)
                {
                    Array.Resize(ref large, large.Length * 2);
                }

                large[largeCount++] = i;
                continue;
            }

            if (count + (int)cells > staged.Length)
            {
                Array.Resize(ref staged, Math.Max(staged.Length * 2, count + (int)cells));
            }

            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    staged[count++] = new CellEntry(i, x, z);
                }
            }
        }

        return count;
    }

    /// <summary>Counting sort of the staged entries into hash buckets. Returns the bucket count.</summary>
    private int Sort(int entries)
    {
        var buckets = 16;
        while (buckets < entries * 2)
        {
            buckets *= 2;
        }

        if (bucketStart.Length < buckets + 1)
        {
            bucketStart = new int[buckets + 1];
        }

        if (sorted.Length < entries)
        {
            sorted = new CellEntry[staged.Length];
        }

        Array.Clear(bucketStart, 0, buckets + 1);
        var mask = buckets - 1;
        for (var i = 0; i < entries; i++)
        {
            bucketStart[(Hash(staged[i].X, staged[i].Z) & mask) + 1]++;
        }

        for (var k = 0; k < buckets; k++)
        {
            bucketStart[k + 1] += bucketStart[k];
        }

        // Back to front, each bucket's end moving down to its start, so entries keep their staged order.
        for (var i = entries - 1; i >= 0; i--)
        {
            var k = (Hash(staged[i].X, staged[i].Z) & mask) + 1;
            sorted[--bucketStart[k]] = staged[i];
        }

        // Each start now sits one slot up; move them down.
        for (var k = 0; k < buckets; k++)
        {
            bucketStart[k] = bucketStart[k + 1];
        }

        bucketStart[buckets] = entries;
        return buckets;
    }

    private static int Hash(int x, int z) => unchecked((x * 73856093) ^ (z * 19349663));

    private bool IsLarge(int i) => isLarge[i];

    /// <summary>Whether cell (x, z) holds the low corner of the overlap of the two bounds (false when they do not overlap).</summary>
    private bool OwnsPair(int i, int j, int x, int z)
    {
        ref readonly var a = ref shapes[i];
        ref readonly var b = ref shapes[j];
        return a.BoundsOverlap(b) && Cell(MathF.Max(a.Min.X, b.Min.X)) == x && Cell(MathF.Max(a.Min.Z, b.Min.Z)) == z;
    }

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -MaxCoordinate, MaxCoordinate) * inverseCell);

    private readonly record struct CellEntry(int Collider, int X, int Z);
}
