using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// The crowd's own ground-plane grid: each agent a point in one cell as wide as the widest pair reach, so the
/// cells round an agent hold every other it may touch. Cells are hashed into buckets filled by a counting sort,
/// each bucket in agent order; one entry an agent and no boxes, no de-duplication and no result list.
/// </summary>
public sealed partial class CrowdSystem
{
    // Keeps cell indices well inside int range however far an agent strays.
    private const float MaxCoordinate = 1e8f;

    private int[] cellX = new int[64];
    private int[] cellZ = new int[64];
    private int[] bucketStart = new int[129];
    private int[] bucketed = new int[64];
    private int[] pairKeyX = new int[256];
    private int[] pairKeyZ = new int[256];
    private int buckets;
    private float inverseCell = 1;

    /// <summary>Sorts every agent by its cell at the start of the frame into the buckets.</summary>
    private void BuildCells(float cellSize)
    {
        if (cellX.Length < liveCount)
        {
            var size = Math.Max(liveCount, cellX.Length * 2);
            cellX = new int[size];
            cellZ = new int[size];
            bucketed = new int[size];
        }

        buckets = 16;
        while (buckets < liveCount * 2)
        {
            buckets *= 2;
        }

        if (bucketStart.Length < buckets + 1)
        {
            bucketStart = new int[buckets + 1];
        }

        inverseCell = 1f / cellSize;
        var mask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (var i = 0; i < liveCount; i++)
        {
            var x = cellX[i] = Cell(start[i].X);
            var z = cellZ[i] = Cell(start[i].Y);
            bucketStart[(Hash(x, z) & mask) + 1]++;
        }

        for (var k = 0; k < buckets; k++)
        {
            bucketStart[k + 1] += bucketStart[k];
        }

        // Back to front, each bucket's end moving down to its start, so a bucket keeps agent order.
        for (var i = liveCount - 1; i >= 0; i--)
        {
            var k = (Hash(cellX[i], cellZ[i]) & mask) + 1;
            bucketed[--bucketStart[k]] = i;
        }

        for (var k = 0; k < buckets; k++)
        {
            bucketStart[k] = bucketStart[k + 1];
        }

        bucketStart[0] = 0;
        bucketStart[buckets] = liveCount;
    }

    /// <summary>Adds each pair of agent <paramref name="i"/> with an agent near enough to touch it this frame.</summary>
    private void AddPairsOf(int i, float farthest)
    {
        var reachI = radius[i] + step[i] + (2 * Skin);
        var at = start[i];
        var bound = reachI + farthest;
        var x0 = Cell(at.X - bound);
        var x1 = Cell(at.X + bound);
        var z0 = Cell(at.Y - bound);
        var z1 = Cell(at.Y + bound);
        var own = radius[i] + step[i] + Skin;
        var qx0 = Cell(at.X - own);
        var qz0 = Cell(at.Y - own);

        // Over more cells than agents, a scan would have looked at every agent in turn.
        var byIndex = ((long)Cell(at.X + own) - qx0 + 1) * ((long)Cell(at.Y + own) - qz0 + 1) > liveCount;
        var mask = buckets - 1;
        var first = pairCount;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var k = Hash(x, z) & mask;
                var end = bucketStart[k + 1];
                for (var p = bucketStart[k]; p < end; p++)
                {
                    var j = bucketed[p];

                    // Two awake agents pair up from the first of them.
                    if (cellX[j] != x || cellZ[j] != z || j == i || (awake[j] && j < i))
                    {
                        continue;
                    }

                    var reach = reachI + radius[j] + step[j];
                    if (Vector2.DistanceSquared(at, start[j]) >= reach * reach || approach[i] == j || approach[j] == i)
                    {
                        continue;
                    }

                    if (pairCount == pairA.Length)
                    {
                        Array.Resize(ref pairA, pairA.Length * 2);
                        Array.Resize(ref pairB, pairB.Length * 2);
                    }

                    if (pairKeyX.Length < pairA.Length)
                    {
                        pairKeyX = new int[pairA.Length];
                        pairKeyZ = new int[pairA.Length];
                    }

                    // In the order a scan of the cells each agent's reach covers would meet them (x, then z,
                    // then agent order), whichever cell this point sits in: the push sweeps the pairs the same way.
                    var reachJ = radius[j] + step[j] + Skin;
                    var kx = byIndex ? 0 : Math.Max(Cell(start[j].X - reachJ), qx0);
                    var kz = byIndex ? 0 : Math.Max(Cell(start[j].Y - reachJ), qz0);
                    var q = pairCount++;
                    pairA[q] = i;
                    while (q > first && Before(kx, kz, j, pairKeyX[q - 1], pairKeyZ[q - 1], pairB[q - 1]))
                    {
                        pairB[q] = pairB[q - 1];
                        pairKeyX[q] = pairKeyX[q - 1];
                        pairKeyZ[q] = pairKeyZ[q - 1];
                        q--;
                    }

                    pairB[q] = j;
                    pairKeyX[q] = kx;
                    pairKeyZ[q] = kz;
                }
            }
        }
    }

    private static bool Before(int x, int z, int j, int otherX, int otherZ, int other) =>
        x != otherX ? x < otherX : z != otherZ ? z < otherZ : j < other;

    private static int Hash(int x, int z) => unchecked((x * 73856093) ^ (z * 19349663));

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -MaxCoordinate, MaxCoordinate) * inverseCell);
}
