/*
 * Checks how LightCycle turns the current wave into a time of day, a light intensity and a light
 * direction. Level stores the wave in the static GameManager field and builds a small scene
 * holding the cycle and a tagged light; the test then calls onLevelSceneLoaded itself and reads
 * the results. The wave must be set before that call, because the listener reads it then.
 * AssertDirection compares directions within a small tolerance.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Lighting;

namespace Roadhold.Game.Tests.Core.Lighting;

public sealed class LightCycleTests
{
    /// <summary>
    /// Seven steps of 20 degrees start at 20 and repeat. Wave 10 gives 10 % 7 = 3, so 20 + 3 * 20 =
    /// 80 degrees, the same row as wave 3. The expected intensity equals the sine of the angle
    /// except at 20 degrees, where the sine is 0.342 and 0.5 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, 0.5f)]
    [InlineData(1, 40f, 0.6428f)]
    [InlineData(2, 60f, 0.866f)]
    [InlineData(3, 80f, 0.9848f)]
    [InlineData(4, 100f, 0.9848f)]
    [InlineData(5, 120f, 0.866f)]
    [InlineData(6, 140f, 0.6428f)]
    [InlineData(7, 20f, 0.5f)]
    [InlineData(10, 80f, 0.9848f)]
    [InlineData(14, 20f, 0.5f)]
    public void TheSunStepsAlongItsArcWithTheWave(int wave, float angle, float intensity)
    {
        var (cycle, light) = Level(wave, heightRadius: 10, xOffset: 0);

        cycle.onLevelSceneLoaded();

        // Evaluated left to right: for wave 10 this is 3 * 100f / 7, about 42.857. The float
        // literal prevents integer division.
        Assert.Equal(wave % 7 * 100f / 7, cycle.getTimeOfDay(), 3);
        Assert.Equal(intensity, light.Intensity, 3);
        var a = angle * MathF.PI / 180;
        AssertDirection(new Vector3(0, -MathF.Sin(a), -MathF.Cos(a)), light.Transform.Forward);
    }

    [Fact]
    public void AtWaveThreeTheLightLooksAlongTheArcRadiusFromItsOwnPosition()
    {
        var (cycle, light) = Level(3, heightRadius: 10, xOffset: 0);
        light.Transform.Position = new Vector3(5, 30, -2);

        cycle.onLevelSceneLoaded();

        // With radius 10 at 80 degrees, 10 * sin 80 = 9.848 and 10 * cos 80 = 1.736. The light's
        // own position must not affect the direction.
        AssertDirection(Vector3.Normalize(new Vector3(0, -9.848f, -1.736f)), light.Transform.Forward);
        Assert.Equal(new Vector3(5, 30, -2), light.Transform.Position);
        // Checks only the sign, so the light may tilt but must not end upside down.
        Assert.Equal(1f, Vector3.Dot(light.Transform.Up, Vector3.UnitY) > 0 ? 1f : 0f);
    }

    [Fact]
    public void TheSidewaysOffsetTiltsTheDirection()
    {
        var (cycle, light) = Level(3, heightRadius: 10, xOffset: 4);
        cycle.onLevelSceneLoaded();
        // The offset joins the vector before it is normalised: its length is about 10.77, so the
        // sideways part becomes 4 / 10.77, about 0.371.
        AssertDirection(Vector3.Normalize(new Vector3(4, -9.848f, -1.736f)), light.Transform.Forward);
    }

    [Fact]
    public void ANonZeroInitialTimeOfDayKeepsTheFirstRowWhateverTheWave()
    {
        var (cycle, light) = Level(3, heightRadius: 10, xOffset: 0);
        cycle.timeOfDayInit = 50;

        cycle.onLevelSceneLoaded();

        // Wave 3 would give 42.857 and 80 degrees, but a non-zero initial time leaves the clock at
        // 0 and the light on the 20 degree row.
        Assert.Equal(0f, cycle.getTimeOfDay());
        Assert.Equal(0.5f, light.Intensity, 3);
        AssertDirection(new Vector3(0, -MathF.Sin(20 * MathF.PI / 180), -MathF.Cos(20 * MathF.PI / 180)), light.Transform.Forward);
    }

    [Fact]
    public void ALevelWithoutALightIsReportedAndNothingElseHappens()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            GameManager.currentWave = 2;
            LightCycle cycle = null!;
            Fixture(s => cycle = s.CreateObject("Manager").AddComponent<LightCycle>());

            cycle.onLevelSceneLoaded();

            Assert.True(log.Contains(LogLevel.Error, "LightCycle applyTimeOfDay: no light tagged LevelLight"));
            // The wave's time, 2 * 100 / 7, is stored even though there is no light to apply it
            // to.
            Assert.Equal(200f / 7, cycle.getTimeOfDay(), 3);
        }
        finally
        {
            // Sinks are registered on the static Log, so one left behind would go on receiving
            // messages from later tests.
            Log.RemoveSink(log);
        }
    }

    private static (LightCycle Cycle, Light Light) Level(int wave, float heightRadius, float xOffset)
    {
        GameManager.currentWave = wave;
        LightCycle cycle = null!;
        Light light = null!;
        Fixture(s =>
        {
            cycle = s.CreateObject("Manager").AddComponent<LightCycle>();
            cycle.heightRadius = heightRadius;
            cycle.xOffset = xOffset;
            var obj = s.CreateObject("Level Light");
            obj.Tag = Constants.Tag_LevelLight;
            // The yaw gives the starting direction a sideways part, so a light that was never
            // turned cannot pass the checks made with a zero offset.
            obj.Transform.EulerAngles = new Vector3(50, -60, 0);
            light = obj.AddComponent<Light>();
        });
        return (cycle, light);
    }

    private static void Fixture(Action<Scene> build)
    {
        var world = new World(1, WorldServices.CreateHeadless());
        world.Scenes.Register("Fixture", build);
        world.Scenes.Load("Fixture");
        world.Step(0.02f);
    }

    private static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        var e = Vector3.Normalize(expected);
        // The actual vector is not normalised, so a wrong length fails too. For unit vectors the
        // limit is about 0.06 degrees.
        Assert.True(Vector3.Distance(e, actual) < 1e-3f, $"expected {e}, got {actual}");
    }
}
