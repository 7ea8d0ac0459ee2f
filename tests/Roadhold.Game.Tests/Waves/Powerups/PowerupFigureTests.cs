/*
 * Checks what the three powerup controllers share: figures derived from the level, the refresh on
 * an upgrade, the status switches and the choice of targets. Levels are stored per controller id
 * and take effect when onUpgrade runs. The tests then read the controller's fields, its trace log
 * or the result of findTargets directly.
 */
using Roadhold.Engine;
using Roadhold.Game.Tests.Units;
using LogCapture = Roadhold.Game.Tests.Units.LogCapture;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Game.Tests.Waves.Powerups;

public class PowerupFigureTests
{
    /// <summary>
    /// The rows follow 1 + level / 10 targets in whole numbers, 2 + 0.1 × level seconds up to 10,
    /// Fury 0.1 + 0.03 × level and helicopter 15 × 1.05^level. Levels 9 and 10 show the step in
    /// targets, and level 90 would give 11 s without the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2f, 0.1f, 15f)]
    [InlineData(9, 1, 2.9f, 0.37f, 23.27f)]
    [InlineData(10, 2, 3f, 0.4f, 24.433f)]
    [InlineData(80, 9, 10f, 2.5f, 743.42f)]
    [InlineData(90, 10, 10f, 2.8f, 1210.96f)]
    public void FiguresFollowTheLevelAndTheShieldDoesNoDamage(int level, int targets, float duration, float fury, float helicopter)
    {
        var w = PowerupWorld.Create();
        PowerupControllerBase[] all = [w.Fury, w.Shield, w.Helicopter];
        foreach (var c in all)
        {
            w.SetLevel(c.getNameId(), level);
            c.onUpgrade(c.getNameId());
            Assert.Equal(level, c.powerupLevel);
            Assert.Equal(targets, c.targetCount);
            Assert.Equal(duration, c.duration, 4);
        }

        Assert.Equal(fury, w.Fury.damage, 4);
        Assert.Equal(0f, w.Shield.damage);
        // The tolerance is relative, because the damage grows from 15 to over 1200.
        Assert.Equal(helicopter, w.Helicopter.damage, helicopter * 1e-4);
    }

    [Fact]
    public void OneUpgradeRefreshesAllThreeFromTheirOwnLevels()
    {
        var w = PowerupWorld.Create();
        Action<string>? shopUpgrade = null;
        shopUpgrade += w.Fury.onUpgrade;
        shopUpgrade += w.Shield.onUpgrade;
        shopUpgrade += w.Helicopter.onUpgrade;
        w.SetLevel(PowerupControllerFury.nameId, 10);
        w.SetLevel(PowerupControllerShield.nameId, 20);
        w.SetLevel(PowerupControllerHelicopter.nameId, 30);

        // The id passed does not limit the refresh: Fury and the helicopter must also read their
        // new levels, each under its own id.
        shopUpgrade(PowerupControllerShield.nameId);

        Assert.Equal(0.4f, w.Fury.damage, 4);
        Assert.Equal(2, w.Fury.targetCount);
        Assert.Equal(3, w.Shield.targetCount);
        Assert.Equal(4f, w.Shield.duration, 4);
        Assert.Equal(4, w.Helicopter.targetCount);
        Assert.Equal(15 * MathF.Pow(1.05f, 30), w.Helicopter.damage, 2);
    }

    [Fact]
    public void SetUpLeavesEveryControllerInInitAndADeployLogsItsSwitch()
    {
        var w = PowerupWorld.Create();
        Assert.All(new PowerupControllerBase[] { w.Fury, w.Shield, w.Helicopter }, c => Assert.Equal(PowerupStatus.Init, c.status));
        Assert.Equal(PowerupType.Powerup_Fury, w.Fury.powerupType);
        Assert.Equal(PowerupType.Powerup_Shield, w.Shield.powerupType);
        Assert.Equal(PowerupType.Powerup_Helicopter, w.Helicopter.powerupType);

        using var log = new LogCapture(LogLevel.Trace);
        w.Shield.deploy();
        Assert.Equal(PowerupStatus.Deploy, w.Shield.status);
        // The log text is matched literally, so rewording the message in the controller breaks
        // this test.
        Assert.True(log.Sink.Contains(LogLevel.Trace, "PowerupControllerShield switch status form Init to Deploy"));
        Assert.True(log.Sink.Contains(LogLevel.Trace, "PowerupControllerShield deploying Shield"));
        w.Step();
        Assert.True(log.Sink.Contains(LogLevel.Trace, "PowerupControllerShield switch status form Deploy to Run"));
    }

    [Fact]
    public void TargetsAreZombiesRearMostFirstOrPlayersFrontMostFirstAndACountAboveTheLivingGivesThemAll()
    {
        var w = PowerupWorld.Create();
        var z5 = w.Zombie(5);
        var z2 = w.Zombie(2);
        var z8 = w.Zombie(8);
        // The dead zombie at 1 and the dead player at 9 would come first in their lists if they
        // were not left out.
        w.Zombie(1).status = UnitStatus.Dead;
        var p1 = w.Player(1);
        var p3 = w.Player(3);
        w.Player(9).status = UnitStatus.Dead;

        // A first argument of 1 selects players, while 0 and 7 select zombies, whichever
        // controller is asked. The zombie at 5 was created first, so the order comes from
        // position.
        Assert.Equal([z2, z5], w.Helicopter.findTargets(0, 2));
        Assert.Equal([z2, z5, z8], w.Fury.findTargets(7, 10));
        Assert.Equal([p3, p1], w.Shield.findTargets(1, 5));
        Assert.Equal([p3], w.Fury.findTargets(1, 1));
    }
}
