/*
 * Checks which point a walkable surface offers for a position and search radius. A builder loads a
 * world with one ground object per entry, each at its own height with its own rectangles. The
 * tests then sample either across the whole world or on a single surface. No step is run, since
 * sampling works as soon as the scene is loaded.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;

namespace Roadhold.Engine.Tests.Navigation;

public class NavSurfaceTests
{
    /// <summary>
    /// Rectangles are given as min x, min z, max x, max z, so (-5, 0, 5, 20) spans 10 in x and 20
    /// in z. An empty array gives a surface with no areas.
    /// </summary>
    private static World WithSurfaces(params (float Height, NavRect[] Areas)[] surfaces)
    {
        var world = new World(1);
        world.Scenes.Register("S", s =>
        {
            foreach (var (height, areas) in surfaces)
            {
                var o = s.CreateObject("Ground");
                o.Transform.Position = new Vector3(0, height, 0);
                o.AddComponent<NavSurface>().Areas.AddRange(areas);
            }
        });
        world.Scenes.Load("S");
        return world;
    }

    [Theory]
    [InlineData(2f, 1f, 5f, 2f, 0f, 5f)] // inside the road: straight down
    [InlineData(9f, 0f, 5f, 5f, 0f, 5f)] // beside it: nearest edge point
    [InlineData(2f, 0f, 30f, 2f, 0f, 20f)] // past its end, within range
    public void NearestPointOnTheSurface(float x, float y, float z, float hx, float hy, float hz)
    {
        var world = WithSurfaces((0f, [new NavRect(-5, 0, 5, 20)]));

        Assert.True(NavSurface.SamplePosition(world, new Vector3(x, y, z), 11f, out var hit));
        Assert.Equal(new Vector3(hx, hy, hz), hit);
    }

    [Fact]
    public void NothingBeyondTheRadiusAndTheClosestOfSeveralSurfaces()
    {
        var world = WithSurfaces((0f, [new NavRect(0, 0, 1, 1)]), (0f, [new NavRect(10, 0, 11, 1), new NavRect(4, 0, 5, 1)]));

        // The nearest corners, (1, 0, 1) and (4, 0, 1), are both about 4.27 away, just past 3.9.
        Assert.False(NavSurface.SamplePosition(world, new Vector3(2.5f, 0, 5), 3.9f, out _));
        // x = 4 is 0.5 away and x = 1 is 2.5 away. The winner is the last rectangle added, so
        // stopping at the first one in range would fail.
        Assert.True(NavSurface.SamplePosition(world, new Vector3(3.5f, 0, 0.5f), 5f, out var hit));
        Assert.Equal(new Vector3(4, 0, 0.5f), hit);
    }

    [Fact]
    public void ASurfaceWithoutAreasOffersNoPointEvenToAnUnboundedRadius()
    {
        var world = WithSurfaces((0f, []), (0f, [new NavRect(50, 0, 51, 1)]));

        Assert.False(world.FindComponents<NavSurface>()[0].SamplePosition(new Vector3(1, 0, 0), float.MaxValue, out _));
        // With an infinite radius a surface without areas must not count as a hit at infinite
        // distance, or it could hide the real one at x = 50.
        Assert.True(NavSurface.SamplePosition(world, new Vector3(1, 0, 0), float.PositiveInfinity, out var hit));
        Assert.Equal(new Vector3(50, 0, 0), hit);
    }

    [Fact]
    public void HeightCountsInTheDistance()
    {
        var world = WithSurfaces((0f, [new NavRect(-1, -1, 1, 1)]));

        Assert.False(NavSurface.SamplePosition(world, new Vector3(0, 6, 0), 5f, out _));
        // Exactly 5 above the ground with radius 5 is still a hit: the limit is inclusive.
        Assert.True(NavSurface.SamplePosition(world, new Vector3(0, 5, 0), 5f, out _));
    }
}
