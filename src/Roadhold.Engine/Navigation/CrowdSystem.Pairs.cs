using System.Numerics;
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Pairs: every two agents near enough to touch this frame, one of them awake, found through the ground-plane
/// grid the trigger pass also uses (each agent an item of its reach this frame), or with only a few awake by
/// looking at every agent from them; and the overlap push over them.
/// </summary>
public sealed partial class CrowdSystem
{
    // Awake agents up to which the pairs are found without the grid.
    private const int FewAwake = 4;

    private readonly SpatialGrid grid = new();
    private int[] pairA = new int[256];
    private int[] pairB = new int[256];
    private int[] neighbourStart = new int[65];
    private int[] neighbours = new int[512];
    private int[] fill = new int[64];
    private int[] involved = new int[64];
    private Vector2[] sweepStart = new Vector2[64];
    private int pairCount;
    private int involvedCount;

    /// <summary>Pairs of agents near enough to touch at the latest pass.</summary>
    public int NeighbourPairs => pairCount;

    private bool MovedThisSweep()
    {
        for (var n = 0; n < involvedCount; n++)
        {
            var i = involved[n];
            if (Vector2.DistanceSquared(position[i], sweepStart[i]) > Slack * Slack)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Room for the agents' lists, and for a packed crowd's pairs, so a fight that presses closer does not grow the lists mid-play.</summary>
    private void GrowPairs(int agents)
    {
        Array.Resize(ref neighbourStart, agents + 1);
        Array.Resize(ref fill, agents);
        Array.Resize(ref involved, agents);
        Array.Resize(ref sweepStart, agents);
        if (pairA.Length < agents * 4)
        {
            Array.Resize(ref pairA, agents * 4);
            Array.Resize(ref pairB, agents * 4);
        }

        if (neighbours.Length < agents * 8)
        {
            neighbours = new int[agents * 8];
        }
    }

    /// <summary>Whether agent <paramref name="i"/> may move this frame: awake, or in a pair with one that is.</summary>
    private bool Involved(int i) => awake[i] || neighbourStart[i + 1] > neighbourStart[i];

    /// <summary>A direction for two agents on one spot, the same for the pair whichever side asks, turned for the second.</summary>
    private static Vector2 Apart(int i, int j)
    {
        var (lo, hi) = i < j ? (i, j) : (j, i);
        var angle = ((lo * 2654435761u) ^ (hi * 40503u)) % 3600 * (MathF.PI / 1800);
        var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return i < j ? n : -n;
    }

    /// <summary>
    /// Every pair within reach with an awake agent in it, once, then each agent's list of the others (both ways,
    /// in pair order). Two resting agents did not overlap when they came to rest and neither has moved since. An
    /// agent closing in on another may come as near as it must: that pair does not keep apart.
    /// </summary>
    private void FindPairs()
    {
        var maxRadius = 0f;
        var maxStep = 0f;
        var awakeCount = 0;
        for (var i = 0; i < liveCount; i++)
        {
            maxRadius = Math.Max(maxRadius, radius[i]);
            maxStep = Math.Max(maxStep, step[i]);
            awakeCount += awake[i] ? 1 : 0;
        }

        pairCount = 0;
        if (awakeCount <= FewAwake)
        {
            // A crowd nearly at rest: looking at every agent from the few awake costs less than filling the grid.
            for (var i = 0; i < liveCount; i++)
            {
                if (awake[i])
                {
                    for (var j = 0; j < liveCount; j++)
                    {
                        TryPair(i, j);
                    }
                }
            }
        }
        else
        {
            // Each agent covers a cell or a few: about twice the widest reach.
            grid.Clear();
            grid.CellSize = Math.Max((2 * maxRadius) + (2 * maxStep) + (2 * Skin), 0.5f);
            for (var i = 0; i < liveCount; i++)
            {
                grid.Add(new Vector3(start[i].X, 0, start[i].Y), radius[i] + step[i] + Skin);
            }

            for (var i = 0; i < liveCount; i++)
            {
                if (awake[i])
                {
                    AddPairsOf(i);
                }
            }
        }

        ListNeighbours();
    }

    private void AddPairsOf(int i)
    {
        // The items are the others' reaches; the cells round this one's hold every pair that may touch.
        var at = new Vector3(start[i].X, 0, start[i].Y);
        var r = radius[i] + step[i] + Skin;
        var finder = new PairFinder(this, i);
        grid.Visit(at - new Vector3(r, 0, r), at + new Vector3(r, 0, r), ref finder);
    }

    /// <summary>Pairs agent <paramref name="i"/> with <paramref name="j"/> when the two may touch this frame.</summary>
    private void TryPair(int i, int j)
    {
        // Two awake agents pair up from the first of them.
        if (j == i || (awake[j] && j < i))
        {
            return;
        }

        var reach = radius[i] + step[i] + (2 * Skin) + radius[j] + step[j];
        if (Vector2.DistanceSquared(start[i], start[j]) >= reach * reach || approach[i] == j || approach[j] == i)
        {
            return;
        }

        if (pairCount == pairA.Length)
        {
            Array.Resize(ref pairA, pairA.Length * 2);
            Array.Resize(ref pairB, pairB.Length * 2);
        }

        pairA[pairCount] = i;
        pairB[pairCount++] = j;
    }

    /// <summary>Hands the grid's candidates to <see cref="TryPair"/>, whose own test is finer than the grid's.</summary>
    private readonly struct PairFinder(CrowdSystem crowd, int i) : SpatialGrid.IVisitor
    {
        public void Visit(int item) => crowd.TryPair(i, item);
    }

    /// <summary>Each agent's neighbours from the pairs, by a counting sort.</summary>
    private void ListNeighbours()
    {
        if (neighbours.Length < pairCount * 2)
        {
            neighbours = new int[Math.Max(pairCount * 2, neighbours.Length * 2)];
        }

        Array.Clear(neighbourStart, 0, liveCount + 1);
        for (var p = 0; p < pairCount; p++)
        {
            neighbourStart[pairA[p] + 1]++;
            neighbourStart[pairB[p] + 1]++;
        }

        for (var i = 0; i < liveCount; i++)
        {
            neighbourStart[i + 1] += neighbourStart[i];
            fill[i] = neighbourStart[i];
        }

        for (var p = 0; p < pairCount; p++)
        {
            neighbours[fill[pairA[p]]++] = pairB[p];
            neighbours[fill[pairB[p]]++] = pairA[p];
        }

        involvedCount = 0;
        for (var i = 0; i < liveCount; i++)
        {
            if (Involved(i))
            {
                involved[involvedCount++] = i;
            }
        }
    }

    /// <summary>Pushes overlapping discs apart and out of the obstacles, keeping tethers, until nothing overlaps or the sweeps run out.</summary>
    private void Resolve()
    {
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            for (var n = 0; n < involvedCount; n++)
            {
                sweepStart[involved[n]] = position[involved[n]];
            }

            var pushed = false;
            for (var p = 0; p < pairCount; p++)
            {
                var i = pairA[p];
                var j = pairB[p];
                var d = position[i] - position[j];
                var min = radius[i] + radius[j];
                var dist2 = d.LengthSquared();
                if (dist2 >= (min - Slack) * (min - Slack) || weight[i] + weight[j] == 0)
                {
                    continue;
                }

                var dist = MathF.Sqrt(dist2);
                var n = dist > 1e-5f ? d / dist : Apart(i, j);
                var wi = Yield(i, n);
                var wj = Yield(j, -n);
                if (wi + wj == 0)
                {
                    continue;
                }

                var push = (min - dist) / (wi + wj);
                position[i] += n * (push * wi);
                position[j] -= n * (push * wj);
                pushed = true;
            }

            pushed |= PushOutOfObstacles();
            KeepTethers();

            // A sweep whose pushes the tethers took back moved nothing: another would do the same.
            if (!pushed || !MovedThisSweep())
            {
                break;
            }
        }
    }
}
