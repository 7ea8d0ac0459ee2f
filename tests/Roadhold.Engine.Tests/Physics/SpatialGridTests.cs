/*
 * Compares a grid of boxes on the ground plane with a check of every box. Items are added and get
 * their index back; queries then fill a caller's list with the indices they find, and a visitor
 * receives a wider set of candidates. The helpers at the end work out the expected answer without
 * the grid. Further tests cover clearing, a changed cell size and allocation.
 */
using System.Numerics;
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Tests.Physics;

public class SpatialGridTests
{
    [Theory]
    [InlineData(0.3f)] // items over many cells, the widest kept apart
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(100f)] // everything in one cell
    public void QueriesFindExactlyTheItemsACheckOfEveryItemFinds(float cellSize)
    {
        var random = new GameRandom(5);
        var grid = new SpatialGrid { CellSize = cellSize };
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector3(random.Range(-15f, 15f), random.Range(-5f, 5f), random.Range(-15f, 15f));
            // Every 25th item can reach 12 units to each side in x, which at a cell size of 0.3
            // spans up to 80 cells.
            var half = new Vector3(random.Range(0.05f, i % 25 == 0 ? 12f : 1f), 1, random.Range(0.05f, 1f));
            // Add hands out indices in order from 0. The expected lists rely on this, as they use
            // positions in boxes as item indices.
            Assert.Equal(i, grid.Add(at - half, at + half));
            boxes.Add((at - half, at + half));
        }

        var found = new List<int>();
        var hits = 0;
        for (var q = 0; q < 200; q++)
        {
            // The height of 100 is far above every item, so a query that looked at y would find
            // nothing.
            var at = new Vector3(random.Range(-18f, 18f), 100, random.Range(-18f, 18f));
            var r = random.Range(0f, q % 20 == 0 ? 20f : 2f);

            hits += grid.QueryRadius(at, r, found);
            // The list is reused without clearing, so each query must replace its contents. An
            // item whose edge lies exactly at the radius counts.
            Assert.Equal(Expected(boxes, b => DistanceSquared(b, at) <= r * r), Sorted(found));

            // The z extent is half the x extent, so swapping the axes would change the result.
            var half = new Vector3(r, 0, r * 0.5f);
            grid.Query(at - half, at + half, found);
            Assert.Equal(Expected(boxes, b => b.Min.X <= at.X + half.X && at.X - half.X <= b.Max.X && b.Min.Z <= at.Z + half.Z && at.Z - half.Z <= b.Max.Z), Sorted(found));

            // A visit hands over every item the query found, each once, in the query's order, among others.
            var visitor = new Collector([]);
            grid.Visit(at - half, at + half, ref visitor);
            Assert.Equal(visitor.Items.Count, visitor.Items.Distinct().Count());
            // Visit may hand over items that miss the box. Filtering them down to the query's
            // result must leave the same items in the same order, which is why found itself is
            // never sorted.
            Assert.Equal(found, visitor.Items.Where(found.Contains));
        }

        // Guards against a run in which nearly all queries are empty and the comparisons prove
        // little.
        Assert.True(hits > 400, $"{hits} found");
    }

    [Fact]
    public void PointsWithARadiusAreFoundByTheirEdgeAndClearStartsAfresh()
    {
        var grid = new SpatialGrid { CellSize = 2f };
        grid.Add(new Vector3(0, 0, 0), 0.5f);
        grid.Add(new Vector3(3, 0, 0), 0.5f);
        grid.Add(new Vector3(-1e9f, 0, 1e9f), 0.5f); // far out: cells are clamped, the item is still found where it is
        var found = new List<int> { 42 };

        // Both items have their edge 1.0 from x = 1.5 (at 0.5 and 2.5), so 1.01 reaches them
        // although their centres are 1.5 away. The old entry 42 must be gone.
        Assert.Equal(2, grid.QueryRadius(new Vector3(1.5f, 7, 0), 1.01f, found));
        Assert.Equal([0, 1], Sorted(found));
        // Moved 1.2 aside in z, both edges are farther than 1 away.
        Assert.Equal(0, grid.QueryRadius(new Vector3(1.5f, 0, 1.2f), 1f, found));
        grid.QueryRadius(new Vector3(-1e9f, 0, 1e9f), 1f, found);
        Assert.Equal([2], found);

        grid.Clear();
        Assert.Equal(0, grid.QueryRadius(Vector3.Zero, 10, found));
        // Indices start again at 0 after Clear.
        Assert.Equal(0, grid.Add(new Vector3(3, 0, 0), 0.5f));
        grid.QueryRadius(Vector3.Zero, 10, found);
        Assert.Equal([0], found);
    }

    [Fact]
    public void ChangingTheCellSizeKeepsTheAnswers()
    {
        var grid = new SpatialGrid();
        for (var i = 0; i < 20; i++)
        {
            grid.Add(new Vector3(i, 0, 0), 0.25f);
        }

        var found = new List<int>();
        // Querying before the change lets the grid settle on its default cell size, so the second
        // query shows that the new size is taken up with the items kept.
        grid.QueryRadius(new Vector3(10, 0, 0), 1.5f, found);
        grid.CellSize = 0.5f;
        grid.QueryRadius(new Vector3(10, 0, 0), 1.5f, found);

        // Item 9 has its edge at 9.25, 0.75 away, while item 8 ends at 8.25, 1.75 away and past
        // the radius.
        Assert.Equal([9, 10, 11], Sorted(found));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.CellSize = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.CellSize = float.NaN);
    }

    [Fact]
    public void RefillingAndQueryingAllocateNothingOnceWarm()
    {
        var grid = new SpatialGrid { CellSize = 2f };
        // Room for 512 indices exceeds the 400 items, so the list itself never has to grow during
        // the measurement.
        var found = new List<int>(512);
        var random = new GameRandom(9);
        var points = new Vector3[400];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(random.Range(-20f, 20f), 0, random.Range(-20f, 20f));
        }

        var total = 0;
        // One frame as a game would run it: clear, add all points again, then query around each.
        // It is called directly and not through a delegate, so the call adds no allocation of its
        // own.
        void Frame()
        {
            grid.Clear();
            for (var i = 0; i < points.Length; i++)
            {
                grid.Add(points[i], 0.4f);
            }

            for (var i = 0; i < points.Length; i++)
            {
                total += grid.QueryRadius(points[i], 1.5f, found);
            }
        }

        // The first frame lets the grid grow its storage; the count starts after it.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 50; f++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 51 frames of 400 points give 20400 hits from self-matches alone, so a higher total means
        // that real neighbours were found too.
        Assert.True(total > points.Length * 51, $"{total} neighbours"); // each point at least finds itself
    }

    /// <summary>
    /// Squared distance in x and z from a point to a box, 0 inside it. For a box from x = 1 to 3
    /// and a point at x = 5 the terms are -4 and 2, so dx is 2.
    /// </summary>
    private static float DistanceSquared((Vector3 Min, Vector3 Max) b, Vector3 p)
    {
        var dx = MathF.Max(MathF.Max(b.Min.X - p.X, p.X - b.Max.X), 0);
        var dz = MathF.Max(MathF.Max(b.Min.Z - p.Z, p.Z - b.Max.Z), 0);
        return (dx * dx) + (dz * dz);
    }

    /// <summary>
    /// Goes through the boxes by index, so the result is already ascending and can be compared with
    /// a sorted query result.
    /// </summary>
    private static List<int> Expected(List<(Vector3 Min, Vector3 Max)> boxes, Func<(Vector3 Min, Vector3 Max), bool> meets)
    {
        var expected = new List<int>();
        for (var i = 0; i < boxes.Count; i++)
        {
            if (meets(boxes[i]))
            {
                expected.Add(i);
            }
        }

        return expected;
    }

    /// <summary>
    /// Sorts a copy, because the caller still needs the query's own order.
    /// </summary>
    private static List<int> Sorted(List<int> found)
    {
        var copy = new List<int>(found);
        copy.Sort();
        return copy;
    }

    /// <summary>
    /// Keeps its items in a list, a reference, so what is collected stays visible through any copy
    /// of the struct.
    /// </summary>
    private readonly struct Collector(List<int> items) : SpatialGrid.IVisitor
    {
        public List<int> Items => items;

        public void Visit(int item) => items.Add(item);
    }
}
