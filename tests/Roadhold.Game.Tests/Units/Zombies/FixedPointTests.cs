/*
 * Checks the grid of standing places that UnitFixedPoint builds from a map's stand point, step and
 * counts: how many slots there are and in what order they come. Built makes a fresh world for each
 * call and returns the finished point.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Zombies;

public class FixedPointTests
{
    [Theory]
    [InlineData(5, 3, 15)]
    [InlineData(4, 2, 6)]
    [InlineData(3, 0, 0)]
    public void TheStandGridHasTheOddColumnsOfTheCountAndItsRows(float columns, float rows, int slots)
    {
        var front = Built(columns, rows);
        Assert.Equal(slots, front.slots.Count);
    }

    [Fact]
    public void TheMiddleColumnComesFirstFrontToBackThenThePairsRowByRowRightBeforeLeft()
    {
        var s = Built(5, 3).slots;

        Assert.Equal([new(2, 0, 10), new(2, 0, 11.5f), new(2, 0, 13)], s.Take(3));
        // The first pair lies 1.4 either side of x 2, at 3.4 and 0.6; the next pair starts at 4.8.
        Assert.Equal([new(3.4f, 0, 10), new(0.6f, 0, 10), new(3.4f, 0, 11.5f), new(0.6f, 0, 11.5f), new(3.4f, 0, 13), new(0.6f, 0, 13)], s.Skip(3).Take(6));
        Assert.Equal(new Vector3(4.8f, 0, 10), s[9]);
    }

    private static UnitFixedPoint Built(float columns, float rows)
    {
        var world = new World(3);
        world.Scenes.Register("S", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("S");
        var map = world.CreateObject("Map").AddComponent<MapConfig>();
        // The y values 5, 9 and 7 set here must not show in the slots, which lie at height 0.
        map.standPoint = new Vector3(2, 5, 10);
        map.standPointStep = new Vector3(1.4f, 9, 1.5f);
        map.standPointsCount = new Vector3(columns, 7, rows);
        var front = world.CreateObject("Front").AddComponent<UnitFixedPoint>();
        front.buildSlots(map);
        return front;
    }
}
