/*
 * Checks the smoke, fire and explosion shown on a damaged vehicle and the celebration shown for a
 * shop upgrade. Running brings a real level to the running state and hands back the fixture, the
 * effect manager and the vehicle. The damage tests then set the vehicle's life and step a frame,
 * since the manager reacts to life during the step. The upgrade test calls the manager's show and
 * stop methods directly.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Core.Effects;

public class EffectManagerTests
{
    /// <summary>
    /// The limits for smoke and fire are exclusive, so exactly 0.6 and 0.3 do not yet show them,
    /// while the explosion already shows at exactly 0.1. The stages add up: at 0.1 all three are
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, false, false)]
    [InlineData(0.599f, true, false, false)]
    [InlineData(0.3f, true, false, false)]
    [InlineData(0.299f, true, true, false)]
    [InlineData(0.1f, true, true, true)]
    public void TheVehiclesDamageShowsBelowSixtyThirtyAndAtTenPercentOfItsInitialLife(float share, bool smoke, bool fire, bool explosion)
    {
        var (f, effects, vehicle) = Running();

        // Of lifeInit, not of the level-scaled life the vehicle started with.
        vehicle.life = share * vehicle.lifeInit;
        // Read before the step, so the smoke is expected where the vehicle stood when the frame
        // began.
        var at = vehicle.Transform.Position;
        f.World.Step(0.02f);

        Assert.Equal((smoke, fire, explosion), (effects.vehicleSmoke!.ActiveSelf, effects.vehicleFire!.ActiveSelf, effects.vehicleExplosion!.ActiveSelf));
        if (smoke)
        {
            Assert.Equal(at + new Vector3(0, 1, 0), effects.vehicleSmoke.Transform.Position);
            Assert.True(effects.vehicleSmoke.GetComponent<ParticleEffect>()!.IsPlaying);
        }
    }

    [Fact]
    public void EffectsStayWhereTheyWerePlacedAndOnUntilTheNextLevelReadyOrUnload()
    {
        var (f, effects, vehicle) = Running();
        vehicle.life = 0.5f * vehicle.lifeInit;
        f.World.Step(0.02f);
        var placed = effects.vehicleSmoke!.Transform.Position;

        // Moving and fully healing the vehicle would hide or shift the smoke if the manager
        // followed it each frame; both must leave it as it was.
        vehicle.Transform.Position += new Vector3(0, 0, 5);
        vehicle.life = vehicle.lifeInit;
        f.World.Step(0.02f);
        Assert.True(effects.vehicleSmoke.ActiveSelf);
        Assert.Equal(placed, effects.vehicleSmoke.Transform.Position);

        effects.onLevelSceneUnloaded(true);
        Assert.False(effects.vehicleSmoke.ActiveSelf);
        // The unload also puts the effect back to the origin, so no position is carried over from
        // the old level.
        Assert.Equal(Vector3.Zero, effects.vehicleSmoke.Transform.Position);
    }

    [Fact]
    public void RunningWithoutAVehicleLogsOneErrorAndShowsNothing()
    {
        using var log = new LogCapture(LogLevel.Warn);
        var (f, effects, _) = Running();
        // The vehicle is removed after the level was already running, and onLevelReady is called
        // again so the manager starts afresh without one.
        f.Players.playerVehicle = null;
        effects.onLevelReady();

        f.World.Step(0.02f);
        f.World.Step(0.02f);
        f.World.Step(0.02f);

        // Three frames pass without a vehicle, yet the error may appear only once and not once per
        // frame.
        Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains(nameof(EffectManager), StringComparison.Ordinal));
        Assert.False(effects.vehicleSmoke!.ActiveSelf);
    }

    /// <summary>
    /// For an item at (3, 1, -2), a unit id puts the confetti at (3, 8, -2) and a vehicle id at (3,
    /// 10, -2). A powerup id shows no zone and uses a fixed point, so its scale and height here are
    /// unused.
    /// </summary>
    [Theory]
    [InlineData("Unit1000MeleeAxe", true, 1f, 7f)]
    [InlineData("Vehicle4000SmallCar", true, 2f, 9f)]
    [InlineData("Powerup_Shield", false, 0f, 0f)]
    public void TheUpgradeCelebrationIsSizedAndPlacedByTheKindItsIdNames(string id, bool zone, float scale, float above)
    {
        var (f, effects, _) = Running();
        var item = f.World.CreateObject("Item");
        item.Transform.Position = new Vector3(3, 1, -2);
        // The item carries nothing but its id, so the id alone has to tell the manager what kind
        // it is.
        item.AddComponent<SelectItem>().nameId = id;

        effects.onShowUpgradeEffect(item);

        Assert.Equal(zone, effects.upgradeZone!.ActiveSelf);
        var confetti = effects.upgradeConfetti!;
        Assert.True(confetti.GetComponent<ParticleEffect>()!.IsPlaying);
        if (zone)
        {
            Assert.Equal(new Vector3(scale), effects.upgradeZone.Transform.LocalScale);
            Assert.Equal(item.Transform.Position, effects.upgradeZone.Transform.Position);
            Assert.Equal(item.Transform.Position + new Vector3(0, above, 0), confetti.Transform.Position);
            Assert.True(effects.upgradeZone.GetComponent<ParticleEffect>()!.IsPlaying);
        }
        else
        {
            Assert.Equal(EffectManager.powerupConfettiPoint, confetti.Transform.Position);
        }

        // The same first argument is passed for all three ids, and the zone and confetti must go
        // off each time.
        effects.onStopUpgradeEffect("unit", id);
        Assert.False(effects.upgradeZone.ActiveSelf);
        Assert.False(confetti.ActiveSelf);
    }

    /// <summary>The main scene with its effect manager, a level made ready with its vehicle, and the game running.</summary>
    private static (LevelFixture F, EffectManager Effects, UnitVehicle Vehicle) Running()
    {
        var f = LevelFixture.Boot(storedWave: 5, extraLevel: null);
        var scene = f.World.Scenes.ActiveScene!;
        // The effects are built into the main scene and stepped once before the level loads, so
        // the manager can be found by its tag below.
        MainSceneEffects.Build(scene);
        f.World.Step(0.02f);
        f.LoadLevel();
        f.Players.onLevelSceneLoaded();
        f.Players.onLevelReady();
        var effects = f.World.FindWithTag(Constants.Tag_EffectManager)!.GetComponent<EffectManager>()!;
        // Called after the players' own onLevelReady, which is what provides the vehicle read in
        // the next line.
        effects.onLevelReady();
        var vehicle = f.Players.playerVehicle!;
        f.Game.startGame();
        f.World.Step(0.02f);
        return (f, effects, vehicle);
    }
}
