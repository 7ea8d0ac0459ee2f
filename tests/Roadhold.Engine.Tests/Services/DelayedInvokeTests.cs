/*
 * Drives DelayedInvoke in a World that is stepped by hand, so time passes only when a test says
 * so. WorldWithTarget loads an empty scene and adds a Target, whose counters show whether a call
 * made by method name arrived. Scheduled calls run as routines of the world, which is why a
 * refused name must leave the routine count unchanged.
 */
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

public class DelayedInvokeTests
{
    [Fact]
    public void CallsAfterTheDelayInScaledTimeAndNotBefore()
    {
        var (world, target) = WorldWithTarget();
        world.Time.TimeScale = 0.5f; // one second of scaled time takes two real seconds

        Assert.NotNull(DelayedInvoke.Invoke(target, "Ping", 1f));
        // Nineteen steps of 0.1 at scale 0.5 make 0.95 scaled seconds, just short of the delay of
        // 1.
        for (var i = 0; i < 19; i++)
        {
            world.Step(0.1f);
        }

        Assert.Equal(0, target.Pings);
        // The twentieth step reaches 1.0 only up to float rounding, so one more is taken before
        // counting.
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Equal(1, target.Pings);
    }

    [Fact]
    public void FindsPrivateMethodsOfBaseClasses()
    {
        var (world, target) = WorldWithTarget();
        DelayedInvoke.Invoke(target, "BasePing", 0f);
        world.Step(0.02f);
        Assert.Equal(1, target.BasePings);
    }

    [Fact]
    public void DeactivatingTheObjectCancelsTheCall()
    {
        var (world, target) = WorldWithTarget();
        DelayedInvoke.Invoke(target, "Ping", 0.1f);
        // The delay of 0.1 runs out while the object is inactive and again after it is
        // reactivated, so a call that was merely paused would show up.
        target.SceneObject.SetActive(false);
        world.Step(0.2f);
        target.SceneObject.SetActive(true);
        world.Step(0.2f);
        Assert.Equal(0, target.Pings);
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("WithArgument")]
    [InlineData("Answer")]
    public void UnknownMethodIsAnErrorAndNothingIsScheduled(string name)
    {
        var (world, target) = WorldWithTarget();
        var before = world.Routines.Count;
        using var log = new LogCapture();

        Assert.Null(DelayedInvoke.Invoke(target, name, 0.1f));
        Assert.Equal(before, world.Routines.Count);
        Assert.True(log.Has(LogLevel.Error, $"'{name}'"));
    }

    private static (World World, Target Target) WorldWithTarget()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.Load("Main");
        return (world, world.CreateObject("T").AddComponent<Target>());
    }

    private class TargetBase : Component
    {
        public int BasePings;

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so the lookup
        /// has to walk up the base classes to find this one.
        /// </summary>
        private void BasePing() => BasePings++;
    }

    private sealed class Target : TargetBase
    {
        public int Pings;

        /// <summary>
        /// Exists under the requested name but returns a value, so it must be refused just like a
        /// missing method.
        /// </summary>
        public int Answer() => 42;

        public void WithArgument(int times) => Pings += times;

        private void Ping() => Pings++;
    }
}
