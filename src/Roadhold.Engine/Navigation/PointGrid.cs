using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// A uniform grid of square cells laid over the box round a set of ground points, filled by a counting sort,
/// so building it and asking it for the points near one cost time in proportion to the points. Cells run row
/// by row, so the block of nine round a point is three runs of the sorted points. A spread too wide for a
/// grid of a few cells per point gets coarser cells. Points of a cell keep their index order. Buffers only
/// grow: once warm, building and asking allocate nothing.
/// </summary>
public sealed class PointGrid
{
    private int[] cellOf = new int[64];
    private int[] sorted = new int[64];
    private int[] cellStart = new int[129];
    private int[] near = new int[64];
    private int columns;
    private int rows;
    private float minX;
    private float minZ;
    private float inverseCell = 1;

    /// <summary>Side of a cell at the latest <see cref="Build"/>: the size asked for, or a coarser one for a wide spread.</summary>
    public float CellSize { get; private set; } = 1;

    /// <summary>Sorts <paramref name="points"/> into cells of side <paramref name="cellSize"/> (or coarser).</summary>
    public void Build(ReadOnlySpan<Vector2> points, float cellSize)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cell size must be positive");
        }

        var count = points.Length;
        if (cellOf.Length < count)
        {
            var size = Math.Max(count, cellOf.Length * 2);
            cellOf = new int[size];
            sorted = new int[size];
        }

        minX = minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw new ArgumentException($"point {i} is not finite: {p}", nameof(points));
            }

            minX = Math.Min(minX, p.X);
            minZ = Math.Min(minZ, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxZ = Math.Max(maxZ, p.Y);
        }

        if (count == 0)
        {
            minX = minZ = maxX = maxZ = 0;
        }

        // Doubles until the grid holds at most a few cells per point (and stays well inside int range).
        var cell = cellSize;
        var limit = (4.0 * count) + 64;
        while (((Math.Floor((maxX - minX) / cell) + 1) * (Math.Floor((maxZ - minZ) / cell) + 1)) > limit)
        {
            cell *= 2;
        }

        CellSize = cell;
        inverseCell = 1f / cell;
        columns = (int)((maxX - minX) * inverseCell) + 1;
        rows = (int)((maxZ - minZ) * inverseCell) + 1;
        var cells = columns * rows;
        if (cellStart.Length < cells + 1)
        {
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        }

        Array.Clear(cellStart, 0, cells + 1);
        for (var i = 0; i < count; i++)
        {
            var x = Math.Min((int)((points[i].X - minX) * inverseCell), columns - 1);
            var z = Math.Min((int)((points[i].Y - minZ) * inverseCell), rows - 1);
            var c = (z * columns) + x;
            cellOf[i] = c;
            cellStart[c + 1]++;
        }

        for (var c = 0; c < cells; c++)
        {
            cellStart[c + 1] += cellStart[c];
        }

        // Back to front, each cell's end moving down to its start, so points keep their index order.
        for (var i = count - 1; i >= 0; i--)
        {
            sorted[--cellStart[cellOf[i] + 1]] = i;
        }

        for (var c = 0; c < cells; c++)
        {
            cellStart[c] = cellStart[c + 1];
        }

        cellStart[cells] = count;
    }

    /// <summary>
    /// Indices of the points in the cell of <paramref name="p"/> and the eight round it, so every point within
    /// one <see cref="CellSize"/> of it, cell by cell and in index order within a cell. Valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Near(Vector2 p)
    {
        var fx = MathF.Floor((p.X - minX) * inverseCell);
        var fz = MathF.Floor((p.Y - minZ) * inverseCell);
        if (!(fx >= -1 && fx <= columns && fz >= -1 && fz <= rows))
        {
            return [];
        }

        var cx = (int)fx;
        var cz = (int)fz;
        var x0 = Math.Max(cx - 1, 0);
        var x1 = Math.Min(cx + 1, columns - 1);
        var found = 0;
        for (var z = Math.Max(cz - 1, 0); z <= Math.Min(cz + 1, rows - 1); z++)
        {
            var from = cellStart[(z * columns) + x0];
            var to = cellStart[(z * columns) + x1 + 1];
            if (found + to - from > near.Length)
            {
                Array.Resize(ref near, Math.Max(near.Length * 2, found + to - from));
            }

            // By hand: a copy call costs more than these few entries.
            for (var k = from; k < to; k++)
            {
                near[found++] = sorted[k];
            }
        }

        return near.AsSpan(0, found);
    }
}
