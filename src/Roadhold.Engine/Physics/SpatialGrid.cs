using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>
/// Neighbour queries on the ground plane (x, z; y is ignored) through a uniform grid of square cells. Each use
/// fills it afresh: <see cref="Clear"/>, add items by their bounds or by a point and a radius (numbered 0, 1, 2...
/// in the order added), then query, or visit a query's candidates; the first query after a change sorts the
/// items into cells. Cells are hashed into about as many buckets as entries, filled by a counting sort, so the
/// sort costs time in proportion to the items and a query in proportion to the items in the cells it covers.
/// An item over more than <see cref="MaxCellsPerItem"/> cells is kept apart and checked by every query. Buffers
/// grow to the largest use and are kept: steady use allocates nothing.
/// </summary>
public sealed class SpatialGrid
{
    /// <summary>Cells an item may cover before it is kept apart from the cells.</summary>
    public const int MaxCellsPerItem = 32;

    // Keeps cell indices well inside int range however far an item strays.
    private const float MaxCoordinate = 1e8f;

    private Bounds[] items = new Bounds[64];
    private int[] seen = new int[64];
    private Entry[] staged = new Entry[128];
    private Entry[] sorted = new Entry[128];
    private int[] bucketStart = new int[257];
    private int[] large = new int[16];
    private int largeCount;
    private int buckets;
    private int query;
    private bool built;
    private float cellSize = 4f;
    private float inverseCell = 0.25f;

    /// <summary>Side of a cell in world units; about twice a typical item's size works well.</summary>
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
            built = false;
        }
    }

    /// <summary>Items added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every item; the buffers stay.</summary>
    public void Clear()
    {
        Count = 0;
        built = false;
    }

    /// <summary>Adds an item covering <paramref name="min"/> to <paramref name="max"/>; returns its number.</summary>
    public int Add(Vector3 min, Vector3 max)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref seen, items.Length);
        }

        items[Count] = new Bounds(min.X, min.Z, max.X, max.Z);
        seen[Count] = 0;
        built = false;
        return Count++;
    }

    /// <summary>Adds an item of <paramref name="radius"/> around <paramref name="center"/>; returns its number.</summary>
    public int Add(Vector3 center, float radius)
    {
        var r = new Vector3(radius, 0, radius);
        return Add(center - r, center + r);
    }

    /// <summary>Puts into <paramref name="results"/> (emptied first) each item whose bounds meet <paramref name="min"/> to <paramref name="max"/>, once. Returns how many.</summary>
    public int Query(Vector3 min, Vector3 max, List<int> results) =>
        Collect(new Bounds(min.X, min.Z, max.X, max.Z), default, -1, results);

    /// <summary>Puts into <paramref name="results"/> (emptied first) each item whose bounds come within <paramref name="radius"/> of <paramref name="center"/>, once. Returns how many.</summary>
    public int QueryRadius(Vector3 center, float radius, List<int> results) =>
        Collect(new Bounds(center.X - radius, center.Z - radius, center.X + radius, center.Z + radius), new Vector2(center.X, center.Z), radius * radius, results);

    /// <summary>
    /// Hands <paramref name="visitor"/> each item listed in a cell that <paramref name="min"/> to <paramref name="max"/>
    /// covers, and each item kept apart, once and in the order <see cref="Query"/> lists them: every item whose
    /// bounds meet the area and some that only share a cell with it, for a caller with a finer test of its own
    /// (a struct visitor costs no call through an interface and no list).
    /// </summary>
    public void Visit<T>(Vector3 min, Vector3 max, ref T visitor)
        where T : struct, IVisitor
    {
        if (Count > 0)
        {
            Walk(new Bounds(min.X, min.Z, max.X, max.Z), ref visitor);
        }
    }

    private int Collect(in Bounds area, Vector2 center, float radiusSquared, List<int> results)
    {
        results.Clear();
        if (Count > 0)
        {
            var filter = new Filter(this, area, center, radiusSquared, results);
            Walk(area, ref filter);
        }

        return results.Count;
    }

    private void Walk<T>(in Bounds area, ref T visitor)
        where T : struct, IVisitor
    {
        Build();
        if (++query == int.MaxValue)
        {
            Array.Clear(seen);
            query = 1;
        }

        var x0 = Cell(area.MinX);
        var x1 = Cell(area.MaxX);
        var z0 = Cell(area.MinZ);
        var z1 = Cell(area.MaxZ);
        if (((long)x1 - x0 + 1) * ((long)z1 - z0 + 1) > Count)
        {
            // Walking the cells would cost more than looking at every item.
            for (var i = 0; i < Count; i++)
            {
                visitor.Visit(i);
            }

            return;
        }

        var mask = buckets - 1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var k = Hash(x, z) & mask;
                var end = bucketStart[k + 1];
                for (var p = bucketStart[k]; p < end; p++)
                {
                    ref readonly var e = ref sorted[p];
                    if (e.X == x && e.Z == z && seen[e.Item] != query)
                    {
                        seen[e.Item] = query;
                        visitor.Visit(e.Item);
                    }
                }
            }
        }

        for (var l = 0; l < largeCount; l++)
        {
            visitor.Visit(large[l]);
        }
    }

    /// <summary>Whether item <paramref name="i"/> meets the area, and the circle when one is given (a negative squared radius: none).</summary>
    private bool Meets(int i, in Bounds area, Vector2 center, float radiusSquared)
    {
        ref readonly var b = ref items[i];
        if (b.MinX > area.MaxX || area.MinX > b.MaxX || b.MinZ > area.MaxZ || area.MinZ > b.MaxZ)
        {
            return false;
        }

        if (radiusSquared < 0)
        {
            return true;
        }

        var dx = Math.Max(Math.Max(b.MinX - center.X, center.X - b.MaxX), 0);
        var dz = Math.Max(Math.Max(b.MinZ - center.Y, center.Y - b.MaxZ), 0);
        return (dx * dx) + (dz * dz) <= radiusSquared;
    }

    /// <summary>Stages one entry per covered cell (items over too many cells apart) and sorts them into buckets.</summary>
    private void Build()
    {
        if (built)
        {
            return;
        }

        built = true;
        largeCount = 0;
        var entries = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var b = ref items[i];
            var x0 = Cell(b.MinX);
            var x1 = Cell(b.MaxX);
            var z0 = Cell(b.MinZ);
            var z1 = Cell(b.MaxZ);
            var cells = ((long)x1 - x0 + 1) * ((long)z1 - z0 + 1);
            if (cells > MaxCellsPerItem || cells <= 0)
            {
                if (largeCount == large.Length)
                {
                    Array.Resize(ref large, large.Length * 2);
                }

                large[largeCount++] = i;
                continue;
            }

            if (entries + (int)cells > staged.Length)
            {
                Array.Resize(ref staged, Math.Max(staged.Length * 2, entries + (int)cells));
            }

            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    staged[entries++] = new Entry(i, x, z);
                }
            }
        }

        Sort(entries);
    }

    /// <summary>Counting sort of the staged entries into hash buckets, each bucket keeping the staged order.</summary>
    private void Sort(int entries)
    {
        // A bucket an entry on average: few enough that clearing and summing them costs little beside the entries.
        buckets = 16;
        while (buckets < entries)
        {
            buckets *= 2;
        }

        if (bucketStart.Length < buckets + 1)
        {
            bucketStart = new int[buckets + 1];
        }

        if (sorted.Length < entries)
        {
            sorted = new Entry[staged.Length];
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

        // Back to front, each bucket's end moving down to its start.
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
    }

    /// <summary>What <see cref="Visit"/> hands each item to.</summary>
    public interface IVisitor
    {
        void Visit(int item);
    }

    /// <summary>The lists' visitor: keeps the items that meet the area, and the circle when one is given.</summary>
    private readonly struct Filter(SpatialGrid grid, Bounds area, Vector2 center, float radiusSquared, List<int> results) : IVisitor
    {
        public void Visit(int item)
        {
            if (grid.Meets(item, area, center, radiusSquared))
            {
                results.Add(item);
            }
        }
    }

    private static int Hash(int x, int z) => unchecked((x * 73856093) ^ (z * 19349663));

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -MaxCoordinate, MaxCoordinate) * inverseCell);

    private readonly record struct Bounds(float MinX, float MinZ, float MaxX, float MaxZ);

    private readonly record struct Entry(int Item, int X, int Z);
}
