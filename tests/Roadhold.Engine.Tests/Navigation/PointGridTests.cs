/*
 * Checks a grid over 2D points that returns the indices of points near a position. Random clouds,
 * from a crowd to a single spot, are built into the grid and every lookup is compared with plain
 * distances. A lookup may return more than the close points, so the check has a lower and an upper
 * bound with a free band between them.
 */
using System.Numerics;
using Roadhold.Engine.Navigation;

namespace Roadhold.Engine.Tests.Navigation;

public class PointGridTests
{
    [Theory]
    [InlineData(300, 20f, 1.5f)] // a crowd on a road
    [InlineData(200, 5000f, 1f)] // spread so wide the grid takes coarser cells
    [InlineData(50, 0f, 2f)] // every point on one spot
    public void NearGivesEveryPointWithinACellOnceAndNoneFarOff(int count, float spread, float cell)
    {
        var random = new Random(7);
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // Centred on zero in x, so cells with negative coordinates are covered too.
            points[i] = new Vector2((float)random.NextDouble() * spread, (float)random.NextDouble() * spread * 0.3f) - new Vector2(spread / 2, 0);
        }

        var grid = new PointGrid();
        grid.Build(points, cell);
        // Build may choose coarser cells than asked for, so the bounds below use the grid's own
        // size.
        Assert.True(grid.CellSize >= cell);

        foreach (var p in points)
        {
            var near = grid.Near(p).ToArray();
            Assert.Equal(near.Length, near.Distinct().Count());
            for (var j = 0; j < count; j++)
            {
                var d = Vector2.Distance(p, points[j]);
                // Points closer than one cell must appear. Two points in touching cells differ by
                // less than two cells per axis, so anything beyond that diagonal, 2√2 cells, must
                // not.
                if (d < grid.CellSize)
                {
                    Assert.Contains(j, near);
                }
                else if (d > 2 * grid.CellSize * MathF.Sqrt(2))
                {
                    Assert.DoesNotContain(j, near);
                }
            }
        }

        Assert.True(grid.Near(new Vector2(1e6f, 1e6f)).IsEmpty);
    }

    [Fact]
    public void PointsOfOneCellKeepTheirIndexOrder()
    {
        var grid = new PointGrid();
        grid.Build([new(0.5f, 0.5f), new(9, 9), new(0.2f, 0.7f), new(0.9f, 0.1f)], 1);

        // Points 0, 2 and 3 share the unit cell at the origin; point 1 at (9, 9) is far outside
        // its neighbourhood.
        Assert.Equal([0, 2, 3], grid.Near(new Vector2(0.5f, 0.5f)).ToArray());
    }
}
