/*
 * Checks the energy pool of a level, from its wave-dependent start through refill and spending,
 * and the cooldown table. The Start helper stores a wave, builds the settings object and calls
 * onLevelSceneLoaded, which sets the pool. Tests then set the static GameManager clock and status
 * and step the world, so a refill depends on those values and not on the step length passed in.
 */
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI;

namespace Roadhold.Game.Tests.Progress;

public class EnergySettingTests
{
    /// <summary>
    /// Wave 3 gives 100 + 3 * 2.5 = 107.5, cut to 107. The start is half of that cut maximum, 53.5,
    /// and the refill is 3 + 3 * 0.2 = 3.6.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50f, 3f)]
    [InlineData(3, 107, 53.5f, 3.6f)]
    // A hand-edited negative wave plays as wave 0.
    [InlineData(-2, 100, 50f, 3f)]
    public void ALevelLoadSetsMaximumRefillAndStartFromTheWave(int wave, int max, float start, float refill)
    {
        var (_, energy) = Start(wave, ratio: 0.5f);

        Assert.Equal(max, energy.maxEnergy);
        Assert.Equal(start, energy.energy);
        Assert.Equal(refill, energy.energyAddPerSecond, 4);
    }

    [Fact]
    public void EnergyTicksOncePerFullSecondOfRunningClockAndDriftsWithTheFrame()
    {
        var (w, energy) = Start(0, ratio: 0.5f);
        GameManager.gameStatus = GameStatus.Running;

        var ticks = new List<float>();
        var last = energy.energy;
        // A tick needs strictly more than one second since the last one, so 1.0 gives nothing and
        // 1.3 ticks. The next second counts from 1.3, not from 1.0: 2.2 would otherwise tick, but
        // the energy waits for 2.31. From there 3.31 is again too early and 3.4 ticks.
        foreach (var clock in new[] { 0.5f, 1.0f, 1.3f, 2.2f, 2.3f, 2.31f, 3.31f, 3.4f })
        {
            GameManager.gameRunnigTime = clock;
            w.World.Step(0.02f);
            if (energy.energy != last)
            {
                ticks.Add(clock);
                Assert.Equal(last + 3f, energy.energy, 4);
                last = energy.energy;
            }
        }

        Assert.Equal(new[] { 1.3f, 2.31f, 3.4f }, ticks);
    }

    [Fact]
    public void ATickNeverGoesAboveTheMaximumAndCutsAStartAboveIt()
    {
        // The load does not limit the start to the maximum, so a ratio of 1.5 gives 150. The first
        // tick then cuts it to 100 instead of adding 3.
        var (w, energy) = Start(0, ratio: 1.5f);
        Assert.Equal(150f, energy.energy);
        GameManager.gameStatus = GameStatus.Running;

        GameManager.gameRunnigTime = 1.5f;
        w.World.Step(0.02f);

        Assert.Equal(100f, energy.energy);
    }

    [Theory]
    [InlineData(GameStatus.Loaded)]
    [InlineData(GameStatus.Ready)]
    [InlineData(GameStatus.Pause)]
    [InlineData(GameStatus.WinWait)]
    [InlineData(GameStatus.FailWait)]
    public void NothingRefillsOutsideRunning(GameStatus status)
    {
        var (w, energy) = Start(0, ratio: 0.2f);
        GameManager.gameStatus = status;
        // With both debug flags on, the test also shows that the status check holds back the debug
        // refill, not just the normal tick.
        DebugUI.DEBUG = true;
        DebugUI.DEBUG_SET_DATA = true;
        try
        {
            for (var i = 1; i <= 5; i++)
            {
                // Each step moves the clock by 1.5 seconds, enough for a tick if the status were
                // Running.
                GameManager.gameRunnigTime = i * 1.5f;
                w.World.Step(0.02f);
            }
        }
        finally
        {
            // The flags are static and would otherwise stay on for later tests.
            DebugUI.DEBUG = false;
            DebugUI.DEBUG_SET_DATA = false;
        }

        Assert.Equal(20f, energy.energy);
    }

    [Fact]
    public void BothDebugFlagsKeepTheEnergyFullWhileRunning()
    {
        var (w, energy) = Start(0, ratio: 0.2f);
        GameManager.gameStatus = GameStatus.Running;
        DebugUI.DEBUG = true;
        try
        {
            // DEBUG alone changes nothing; the refill to the maximum needs DEBUG_SET_DATA too.
            w.World.Step(0.02f);
            Assert.Equal(20f, energy.energy);

            DebugUI.DEBUG_SET_DATA = true;
            w.World.Step(0.02f);
            Assert.Equal(100f, energy.energy);
        }
        finally
        {
            DebugUI.DEBUG = false;
            DebugUI.DEBUG_SET_DATA = false;
        }
    }

    [Fact]
    public void ACostEqualToTheEnergyIsAffordableAndLeavesNothing()
    {
        var (_, energy) = Start(0, ratio: 0.25f);

        Assert.True(energy.isEnergyEnoughToSpawn("Exact"));
        energy.useEnergy("Exact");
        Assert.Equal(0f, energy.energy);
        Assert.False(energy.isEnergyEnoughToSpawn("Cheap"));
        // Spending does not check the balance, so callers must ask isEnergyEnoughToSpawn first;
        // here 0 - 5 leaves -5.
        energy.useEnergy(5);
        Assert.Equal(-5f, energy.energy);
        Assert.Throws<KeyNotFoundException>(() => energy.isEnergyEnoughToSpawn("Unit9999Missing"));
    }

    [Fact]
    public void CooldownsComeFromTheTableWithLaterRowsWinning()
    {
        var w = SettingWorld.Start(SettingWorld.SettingObject(o =>
            o.AddComponent<CooldownSetting>().cooldownTimes = [new("A", 2f), new("Powerup_Fury", 30f), new("A", 4.5f)]));
        var cooldowns = w.Get<CooldownSetting>();

        Assert.Equal(4.5f, cooldowns.cooldownByNameId("A"));
        Assert.Equal(30f, cooldowns.cooldownByNameId("Powerup_Fury"));
        Assert.Throws<KeyNotFoundException>(() => cooldowns.cooldownByNameId("B"));
    }

    private static (SettingWorld World, EnergySetting Energy) Start(int wave, float ratio)
    {
        var prefs = new MemoryPreferences();
        // The wave must be stored before the world starts. No level scene is loaded here, so
        // onLevelSceneLoaded is called by hand below, after the inspector-like fields have their
        // values.
        prefs.SetInt("UserCurrentWave", wave);
        var w = SettingWorld.Start(
            SettingWorld.SettingObject(o =>
            {
                o.AddComponent<UserSetting>();
                var e = o.AddComponent<EnergySetting>();
                e.maxEnergyInit = 100;
                e.maxEnergyAddPerWave = 2.5f;
                e.energyAddPerSecondInit = 3f;
                e.energyAddAddPerWave = 0.2f;
                e.maxEnergyInitRatio = ratio;
                e.energyCosts = [new("Exact", 25), new("Cheap", 1)];
            }),
            prefs);
        var energy = w.Get<EnergySetting>();
        energy.onLevelSceneLoaded();
        return (w, energy);
    }
}
