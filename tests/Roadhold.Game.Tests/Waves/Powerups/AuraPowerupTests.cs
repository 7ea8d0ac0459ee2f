/*
 * Checks the two aura powerups, Fury and Shield, from deploy to the return of their effects. Most
 * tests run once per side: Pick yields the controller and its effect list, the level is set and
 * read in by onUpgrade, units are placed, and the world is stepped until the status is back at
 * Init. AssertAllBackHidden then confirms the effects are home again. One case unloads the level
 * in the middle of a use.
 */
using Roadhold.Engine;
using Roadhold.Game.Tests.Units;
using LogCapture = Roadhold.Game.Tests.Units.LogCapture;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Game.Tests.Waves.Powerups;

public class AuraPowerupTests
{
    public static TheoryData<bool> Sides => [false, true];

    /// <summary>
    /// The list is the controller's own, not a copy, so effects remade after an unload must go into
    /// this same list for the later checks to see them.
    /// </summary>
    private static (PowerupControllerAura Controller, List<SceneObject> Effects) Pick(PowerupWorld w, bool shield) =>
        shield ? (w.Shield, w.Shield.shieldEffects) : (w.Fury, w.Fury.furyEffects);

    private static void AssertAllBackHidden(PowerupControllerAura controller, List<SceneObject> effects)
    {
        // Ten effects exist whatever the level, enough for the ten targets of level 90.
        Assert.Equal(10, effects.Count);
        Assert.All(effects, e =>
        {
            Assert.True(SceneObject.Exists(e));
            Assert.False(e.ActiveSelf);
            Assert.Same(controller.powerupParent!.Transform, e.Transform.Parent);
        });
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void ThreeLivingUnitsAndFiveTargetsGiveThreeEffectsForTheDurationThenAllIsTakenBack(bool shield)
    {
        var w = PowerupWorld.Create();
        var (controller, effects) = Pick(w, shield);
        // Setting the level changes no figures until onUpgrade reads it. Level 40 gives 1 + 40/10
        // = 5 targets and 2 + 40 × 0.1 = 6 s.
        w.SetLevel(controller.getNameId(), 40);
        controller.onUpgrade("any");
        Assert.Equal(5, controller.targetCount);
        Assert.Equal(6f, controller.duration, 4);
        AssertAllBackHidden(controller, effects);
        var units = new[] { w.Player(1), w.Player(2), w.Player(3) };
        var deploys = new List<string>();
        controller.eventDeploy += deploys.Add;

        controller.deploy();
        w.Step();
        Assert.Equal(PowerupStatus.Run, controller.status);
        // The duration counts from the step that enters Run, not from the deploy call.
        Assert.Equal(PowerupWorld.Clock, controller.deployTime);
        Assert.All(units, u => Assert.Equal(1, u.powerupStatus[controller.powerupType]));
        var shown = effects.FindAll(e => e.ActiveSelf);
        Assert.Equal(3, shown.Count);
        // Players are taken front-most first, so the first effect hangs on the unit at 3 and the
        // last on the unit at 1.
        Assert.Equal(units.Select(u => u.Transform).Reverse(), shown.Select(e => e.Transform.Parent));
        Assert.Equal(System.Numerics.Vector3.Zero, shown[0].Transform.LocalPosition);

        // Deployed again mid-use: the event only; a unit deployed now is not taken in.
        var started = controller.deployTime;
        w.Step(4);
        var late = w.Player(9);
        controller.deploy();
        Assert.Equal([controller.getNameId(), controller.getNameId()], deploys);
        Assert.Equal(PowerupStatus.Run, controller.status);
        Assert.True(w.StepUntil(() => controller.status == PowerupStatus.Init));
        Assert.Equal(started + 6f, PowerupWorld.Clock, 4);
        Assert.Equal(0, late.powerupStatus[controller.powerupType]);
        Assert.All(units, u => Assert.Equal(0, u.powerupStatus[controller.powerupType]));
        AssertAllBackHidden(controller, effects);
    }

    [Fact]
    public void WithNoLivingUnitTheUseStillRunsItsFullDuration()
    {
        var w = PowerupWorld.Create();
        // A dead unit is no target, which leaves the list empty; the level 0 duration of 2 s must
        // still pass.
        w.Player(4).status = UnitStatus.Dead;
        w.Fury.deploy();
        w.Step();
        Assert.Empty(w.Fury.targetUnits);
        var deployed = w.Fury.deployTime;
        Assert.True(w.StepUntil(() => w.Fury.status == PowerupStatus.Init));
        Assert.Equal(deployed + 2f, PowerupWorld.Clock, 4);
        AssertAllBackHidden(w.Fury, w.Fury.furyEffects);
    }

    [Fact]
    public void FuryRaisesTheBlowsOfTheUnitsItActsOn()
    {
        var w = PowerupWorld.Create();
        var soldier = w.Units.Soldier(0, 0);
        w.Step(2);
        var plain = soldier.getDamage();
        w.Fury.deploy();
        w.Step();
        Assert.Equal([soldier], w.Fury.targetUnits);
        // Fury's level 0 damage of 0.1 is a share added to the unit's own, so a blow of 20 would
        // become 22.
        Assert.Equal(plain * 1.1f, soldier.getDamage(), 3);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void AUseSpanningALevelUnloadSkipsTheGoneUnitsRemakesTheirEffectsAndTheNextUseWorks(bool shield)
    {
        var w = PowerupWorld.Create();
        var (controller, effects) = Pick(w, shield);
        // Level 20 allows three targets for 4 s, so both units below get an effect.
        w.SetLevel(controller.getNameId(), 20);
        controller.onUpgrade("any");
        var level = w.World.Scenes.GetLoaded("Level_0")!;
        w.Player(1, level);
        w.Player(2, level);
        w.Step(2);
        controller.deploy();
        w.Step();
        var deployed = controller.deployTime;
        Assert.Equal(2, effects.Count(e => e.ActiveSelf));

        // The level goes, with its units and the effects hanging on them; the next level's clock starts at 0.
        using var log = new LogCapture(LogLevel.Warn);
        w.Units.Players.onLevelSceneUnloaded(true);
        w.Units.Level.Game.onLevelSceneUnloaded(true);
        w.World.Scenes.Unload(level);
        w.Step();
        // The two effects parented to the units were destroyed with the level, leaving 10 - 2 = 8.
        Assert.Equal(8, effects.Count(SceneObject.Exists));
        w.Units.Level.LoadLevel();
        w.Units.Players.onLevelSceneLoaded();
        w.Units.Level.Game.startGame();
        w.Units.Level.Game.currentWaveDuration = 1000;
        // The use is still under way, so this deploy must neither restart it nor take in new
        // units.
        controller.deploy();
        Assert.Equal(PowerupStatus.Run, controller.status);

        Assert.True(w.StepUntil(() => controller.status == PowerupStatus.Init));
        // The deploy time from the old level is kept and compared with the new clock, so the use
        // ends at that time plus 4 s, counted from the new start.
        Assert.Equal(deployed + controller.duration, PowerupWorld.Clock, 4);
        Assert.Empty(log.Sink.Lines);
        // The lost effects must be remade by the end of the use, since the count has to be ten
        // existing objects again.
        AssertAllBackHidden(controller, effects);

        var next = new[] { w.Player(5), w.Player(6) };
        controller.deploy();
        w.Step();
        Assert.All(next, u => Assert.Equal(1, u.powerupStatus[controller.powerupType]));
        Assert.All(next, u => Assert.Contains(effects, e => e.ActiveSelf && e.Transform.Parent == u.Transform));
        Assert.True(w.StepUntil(() => controller.status == PowerupStatus.Init));
        AssertAllBackHidden(controller, effects);
    }
}
