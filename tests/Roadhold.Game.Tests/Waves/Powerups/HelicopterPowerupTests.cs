/*
 * Checks the helicopter powerup through its cycle of Deploy, Run, Retreat and Init: the flight,
 * the hits while hovering, the rotors and the attack effects. Hovering prepares a world with a
 * chosen path and level, and a test then deploys and steps it. Recorder counts the events, while
 * Hits follows a run and notes when life was lost and when the retreat began. A start point at or
 * near the stop point makes the first step arrive, which skips the flight.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Content.Models;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using LogCapture = Roadhold.Game.Tests.Units.LogCapture;

namespace Roadhold.Game.Tests.Waves.Powerups;

public class HelicopterPowerupTests
{
    private static readonly Vector3 Stop = new(0, 3, 8);

    private sealed class Recorder
    {
        public int Deploys;
        public int Starts;
        public int Ends;

        /// <summary>
        /// Events raised before construction are missed, so create the recorder before the deploy.
        /// </summary>
        public Recorder(PowerupControllerHelicopter h)
        {
            h.eventDeploy += _ => Deploys++;
            h.eventHelicopterStart += () => Starts++;
            h.eventHelicopterEnd += () => Ends++;
        }
    }

    /// <summary>
    /// The path is set by hand in place of the level's map points, and onUpgrade turns the stored
    /// level into damage, targets and duration.
    /// </summary>
    private static PowerupWorld Hovering(Vector3 start, int level = 0)
    {
        var w = PowerupWorld.Create();
        var h = w.Helicopter;
        w.SetLevel(h.getNameId(), level);
        h.onUpgrade("any");
        h.startPosition = start;
        h.stopPosition = Stop;
        return w;
    }

    // Steps until the helicopter is back in Init, noting each hit's time after the arrival and the zombies' life lost.
    private static List<(float At, float Lost)> Hits(PowerupWorld w, UnitBase[] zombies, out float retreatAt)
    {
        // Call this once the helicopter is in Run, because the times are measured from
        // runStartTime, which the arrival sets.
        var h = w.Helicopter;
        var hits = new List<(float, float)>();
        // -1 means the retreat has not been seen yet; the loop also needs it set before Init may
        // end the run.
        retreatAt = -1;
        var life = zombies.Sum(z => z.life);
        for (var i = 0; i < 400 && !(h.status == PowerupStatus.Init && retreatAt >= 0); i++)
        {
            w.Step();
            var now = zombies.Sum(z => z.life);
            // Life is summed over the zombies, so one tick that strikes two of them is a single
            // entry: 2 × 24.433 = 48.866 at level 10.
            if (now < life)
            {
                hits.Add((PowerupWorld.Clock - h.runStartTime, life - now));
                life = now;
            }

            if (h.status != PowerupStatus.Run && h.status != PowerupStatus.Deploy && retreatAt < 0)
            {
                retreatAt = PowerupWorld.Clock - h.runStartTime;
            }
        }

        return hits;
    }

    [Fact]
    public void ItFliesParallelToItsPathAtItsSpeedLandsOnTheStopPointAndComesBackToDisappear()
    {
        var w = Hovering(new Vector3(0, 3, -10));
        var h = w.Helicopter;
        var events = new Recorder(h);
        Assert.False(h.helicopter!.ActiveSelf);

        h.deploy();
        Assert.True(h.helicopter.ActiveSelf);
        Assert.Equal(h.startPosition, h.Transform.Position);
        Assert.Equal(1, events.Starts);
        w.Step();
        // The deploy only places the helicopter at the start; the next step already moves it a
        // full frame's distance along z.
        Assert.Equal(new Vector3(0, 3, -10 + (h.moveSpeed * PowerupWorld.Dt)), h.Transform.Position);
        Assert.True(w.StepUntil(() => h.status == PowerupStatus.Run));
        // The stop point must be met almost exactly, while the way back may end anywhere within
        // arriveDistance of the start.
        Assert.True(Vector3.Distance(Stop, h.Transform.Position) < 1e-4f, $"landed at {h.Transform.Position}");
        Assert.Equal(PowerupWorld.Clock, h.runStartTime);

        Assert.True(w.StepUntil(() => h.status == PowerupStatus.Retreat));
        Assert.True(w.StepUntil(() => h.status == PowerupStatus.Init));
        Assert.True(Vector3.Distance(h.startPosition, h.Transform.Position) <= PowerupControllerHelicopter.arriveDistance);
        Assert.False(h.helicopter.ActiveSelf);
        Assert.Equal((1, 1, 1), (events.Deploys, events.Starts, events.Ends));
    }

    [Fact]
    public void TheFlightPathComesFromTheLoadedLevel()
    {
        var w = PowerupWorld.Create();
        w.Helicopter.onLevelSceneLoaded();
        Assert.Same(MapConfigSelector.mapConfig, w.Helicopter.mapConfig);
        Assert.Equal(MapConfigSelector.mapConfig!.getHelicopterStartPosition(), w.Helicopter.startPosition);
        Assert.Equal(MapConfigSelector.mapConfig.getHelicopterStopPosition(), w.Helicopter.stopPosition);
    }

    [Theory]
    [InlineData(0, 15f, 1, 1.75f)]
    [InlineData(10, 24.433f, 2, 2.75f)]
    public void HitsComeOnTheFirstRunFrameAndEveryInterval_TheRetreatCheckComesFirst(int level, float damage, int targets, float retreatAt)
    {
        // The start lies 0.05 short of the stop point, so one step is enough to arrive.
        var w = Hovering(Stop + new Vector3(0, 0, -0.05f), level);
        var zombies = new UnitBase[] { w.Zombie(5), w.Zombie(6), w.Zombie(7) };
        w.Helicopter.deploy();
        w.Step();
        Assert.Equal(PowerupStatus.Run, w.Helicopter.status);

        var hits = Hits(w, zombies, out var retreat);
        var dt = PowerupWorld.Dt;
        // With steps of 0.25 s the hits fall at 0.25 and 1.75 s after the arrival. A third would
        // be due at 3.25 s, after the retreat at 2 s on level 0 and at 3 s on level 10.
        Assert.Equal([dt, dt + 1.5f], hits.Select(x => x.At));
        Assert.All(hits, x => Assert.Equal(damage * targets, x.Lost, 2));
        // The rear-most zombies are struck first: level 0 takes 2 × 15 = 30 from the one at 5, and
        // level 10 also reaches the one at 6.
        Assert.Equal(100 - (2 * damage), zombies[0].life, 2);
        Assert.Equal(targets == 2 ? 100 - (2 * damage) : 100, zombies[1].life, 2);
        Assert.Equal(100, zombies[2].life);
        Assert.Equal(retreatAt + dt, retreat);
    }

    [Fact]
    public void ATickWithNoZombieStillRestartsTheInterval()
    {
        var w = Hovering(Stop);
        var h = w.Helicopter;
        h.deploy();
        // The first step arrives and the second is the first run frame, whose tick finds no zombie
        // but still sets lastAttackTime.
        w.Step(2);
        Assert.Equal(PowerupWorld.Clock, h.lastAttackTime);
        var z = w.Zombie(4);
        // Five steps cover 1.25 s of the 1.5 s interval, so the new zombie is untouched until the
        // sixth.
        w.Step(5);
        Assert.Equal(100, z.life);
        w.Step();
        Assert.Equal(85, z.life);
    }

    [Fact]
    public void ADeployDuringAFlightJumpsBackToTheStartWithoutANewFlight()
    {
        var w = Hovering(new Vector3(0, 3, 2));
        var h = w.Helicopter;
        var events = new Recorder(h);
        var zombie = w.Zombie(5);
        h.deploy();
        w.Step(2);
        h.deploy();
        Assert.Equal(h.startPosition, h.Transform.Position);
        Assert.Equal(PowerupStatus.Deploy, h.status);
        Assert.True(w.StepUntil(() => h.status == PowerupStatus.Run));

        // Hovering: back to the start, still in Run, still hitting; the retreat then ends at once.
        w.Step(2);
        h.deploy();
        Assert.Equal(h.startPosition, h.Transform.Position);
        Assert.Equal(PowerupStatus.Run, h.status);
        Assert.True(w.StepUntil(() => h.status == PowerupStatus.Retreat));
        // Both hits of 15 land although the helicopter was moved away from the stop point in
        // between.
        Assert.Equal(70, zombie.life);
        w.Step();
        Assert.Equal(PowerupStatus.Init, h.status);
        // Each deploy call raises its event, but the start and end events belong to the flight, of
        // which there was one.
        Assert.Equal((3, 1, 1), (events.Deploys, events.Starts, events.Ends));
    }

    [Fact]
    public void AnUnloadEndsTheFlightAtOnce()
    {
        var w = Hovering(Stop);
        var h = w.Helicopter;
        var events = new Recorder(h);
        h.deploy();
        w.Step(3);
        // The unload skips Retreat and raises the end event itself; the deploy below shows that a
        // new flight can follow.
        h.onLevelSceneUnloaded(true);
        Assert.Equal(PowerupStatus.Init, h.status);
        Assert.False(h.helicopter!.ActiveSelf);
        Assert.Equal(1, events.Ends);
        h.deploy();
        Assert.Equal(2, events.Starts);
    }

    [Fact]
    public void TheRotorsTurnOnlyWhileTheHelicopterIsOut()
    {
        var w = Hovering(new Vector3(0, 3, -4));
        var h = w.Helicopter;
        var rotors = new[] { h.mainRotor!, h.tailRotor! };
        w.Step(3);
        Assert.All(rotors, r => Assert.Equal(Quaternion.Identity, r.Transform.LocalRotation));

        h.deploy();
        var seen = new HashSet<PowerupStatus>();
        var last = rotors.Select(r => r.Transform.LocalRotation).ToArray();
        while (seen.Count < 3 || h.status != PowerupStatus.Init)
        {
            w.Step();
            // Leave before comparing, as the rotors need not have turned in the step that reaches
            // Init.
            if (h.status == PowerupStatus.Init)
            {
                break;
            }

            seen.Add(h.status);
            var now = rotors.Select(r => r.Transform.LocalRotation).ToArray();
            Assert.NotEqual(last, now);
            last = now;
        }

        // The three are Deploy, Run and Retreat, so no phase of the flight was passed over.
        Assert.Equal(3, seen.Count);
        // The last step may have turned the rotors once more, so the resting pose is read afresh.
        last = rotors.Select(r => r.Transform.LocalRotation).ToArray();
        w.Step(3);
        Assert.Equal(last, rotors.Select(r => r.Transform.LocalRotation));
    }

    [Fact]
    public void TheDrawnRotorsFollowTheRotorObjects()
    {
        var w = PowerupWorld.Create();
        var h = w.Helicopter;
        var pose = h.helicopter!.GetComponent<HelicopterRotorPose>()!;
        Assert.Same(HelicopterModel.Mesh, h.helicopter.GetComponent<Model>()!.Mesh);
        var probe = new FigureProbe(HelicopterModel.Mesh, pose);
        // The blade points along z, at right angles to both turning axes (y for the main rotor, x
        // for the tail). A quarter turn moves a point 1 off the axis by about 1.41, and one 0.5
        // off by about 0.71.
        var blade = new Vector3(0, 0, 1f);
        var main = probe.Point(PartNames.RotorMain, blade);
        var tail = probe.Point(PartNames.RotorTail, blade * 0.5f);
        var body = probe.Centre(PartNames.Body);

        h.mainRotor!.Transform.Rotate(new Vector3(0, 90, 0), Space.Self);
        h.tailRotor!.Transform.Rotate(new Vector3(90, 0, 0), Space.Self);

        Assert.True(Vector3.Distance(main, probe.Point(PartNames.RotorMain, blade)) > 0.5f, "the main rotor did not turn");
        Assert.True(Vector3.Distance(tail, probe.Point(PartNames.RotorTail, blade * 0.5f)) > 0.3f, "the tail rotor did not turn");
        Assert.Equal(body, probe.Centre(PartNames.Body));
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void TheAttackEffectsPlayWholeCyclesOfTheHoverAndNoneWithoutACycleTime(float cycle, int cycles)
    {
        var w = Hovering(Stop);
        var h = w.Helicopter;
        h.durationBase = 2.5f;
        h.durationStep = 0;
        // The duration is worked out in onUpgrade, so the base and step must be set before it.
        h.onUpgrade("any");
        h.attackCycleTime = cycle;
        h.attackEffectDelay = 0;
        h.attackEffectDuration = 0.5f;
        Assert.NotEmpty(h.attackEffects);
        Assert.False(h.attackPosition!.ActiveSelf);
        using var log = new LogCapture(LogLevel.Warn);

        h.deploy();
        var shownFrames = 0;
        for (var i = 0; i < 40; i++)
        {
            w.Step();
            shownFrames += h.attackPosition.ActiveSelf ? 1 : 0;
        }

        // A hover of 2.5 s holds two whole cycles of 1 s; the remaining half second starts no
        // third.
        Assert.All(h.attackEffects, fx => Assert.Equal(cycles, fx.PlayCount));
        // Each cycle shows the effect for 0.5 s, which is two steps of 0.25 s, giving four frames
        // in all.
        Assert.Equal(cycles * 2, shownFrames);
        Assert.False(h.attackPosition.ActiveSelf);
        // A cycle time of zero or less must be reported as an error naming the field, with no
        // effect played and no exception.
        Assert.Equal(cycles == 0, log.Sink.Contains(LogLevel.Error, "attackCycleTime"));
        Assert.DoesNotContain(log.Sink.Lines, l => l.Line.Contains("Exception", StringComparison.Ordinal));
    }
}
