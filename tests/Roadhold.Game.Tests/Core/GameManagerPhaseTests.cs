/*
 * Checks which phase a level is in for a given clock and when the warning before the end rush is
 * raised. Each test boots the fixture, sets a level duration, puts the static clock just before
 * the point of interest and steps over it. A living zombie is added where the level must go on
 * past its normal time, since it would otherwise be won. Warnings are read from the fixture's
 * event list, which notes them with their time.
 */
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Core;

public class GameManagerPhaseTests
{
    /// <summary>
    /// Both limits belong to the earlier phase: 60 is still Normal and 96, which is 1.6 * 60, is
    /// still Extend.
    /// </summary>
    [Theory]
    [InlineData(0f, LevelDurationType.Normal)]
    [InlineData(60f, LevelDurationType.Normal)]
    [InlineData(60.01f, LevelDurationType.Extend)]
    [InlineData(96f, LevelDurationType.Extend)]
    [InlineData(96.01f, LevelDurationType.EndRush)]
    public void PhaseTableForSixtySeconds(float clock, LevelDurationType expected)
    {
        var f = LevelFixture.Boot(storedWave: 5);
        f.Run(duration: 60);
        GameManager.gameRunnigTime = clock;

        Assert.Equal(expected, f.Game.getLevelDurationType());

        // The clock is unchanged, so the status alone makes the phase Undefined.
        GameManager.gameStatus = GameStatus.WinWait;
        Assert.Equal(LevelDurationType.Undefined, f.Game.getLevelDurationType());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void WarningOnceAtTheFirstFrameTenSecondsBeforeTheRushFromTheTutorialWaveOn(int wave, bool warns)
    {
        var f = LevelFixture.Boot(storedWave: wave);
        f.Run(duration: 60);
        f.AliveZombie();
        GameManager.gameRunnigTime = 85f;

        // Steps of 0.125 are exact in binary, so the clock lands on 86 exactly, ten seconds before
        // the rush at 96.
        f.RunUntil(86.2f, 0.125f);
        Assert.Equal(warns ? ["warn 86.00"] : [], f.Events);

        // The flag was set even in a tutorial wave: no warning later in this level.
        GameManager.currentWave = 3;
        f.RunUntil(95f, 0.125f);
        Assert.Equal(warns ? ["warn 86.00"] : [], f.Events);
        Assert.False(GameManager.isInEndRush);
    }

    [Fact]
    public void ShortDurationWarnsInTheFirstExtendedFrame()
    {
        var f = LevelFixture.Boot(storedWave: 3);
        f.Run(duration: 15);
        f.AliveZombie();
        // At the ratio of 1.6 the rush for 15 s would start at 24 and the warning be due at 14,
        // still in normal time. It therefore waits for Extend: 15.00 is Normal and silent, 15.25
        // warns.
        GameManager.gameRunnigTime = 14.75f;

        f.World.Step(0.25f);
        Assert.Empty(f.Events);
        Assert.Equal(LevelDurationType.Normal, f.Game.durationType);

        f.World.Step(0.25f);
        Assert.Equal(["warn 15.25"], f.Events);
        Assert.Equal(LevelDurationType.Extend, f.Game.durationType);
    }

    [Fact]
    public void AFrameJumpingPastTheWarningPointGoesStraightToTheRushWithoutWarning()
    {
        var f = LevelFixture.Boot(storedWave: 10);
        f.Run(duration: 60);
        f.AliveZombie();
        GameManager.gameRunnigTime = 85f;

        // 85 + 12 = 97 is past 96, so no frame falls between the warning point and the rush.
        f.World.Step(12f);
        Assert.Equal(LevelDurationType.EndRush, f.Game.durationType);
        Assert.True(GameManager.isInEndRush);

        f.World.Step(1f);
        Assert.Empty(f.Events);
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
    }

    [Fact]
    public void LevelLoadResetsTheRushAndTheWarningButNotTheClock()
    {
        var f = LevelFixture.Boot(storedWave: 4);
        f.Run(duration: 60);
        f.AliveZombie();
        GameManager.gameRunnigTime = 85f;
        f.RunUntil(100f, 0.5f);
        Assert.True(GameManager.isInEndRush);

        f.LoadLevel("Level_1");

        Assert.False(GameManager.isInEndRush);
        Assert.Equal(GameStatus.Loaded, GameManager.gameStatus);
        // The load leaves the old time in place; it is startGame that sets the clock back to zero.
        Assert.InRange(GameManager.gameRunnigTime, 100f, 100.5f);
        Assert.Same(MapConfigSelector.mapConfig, f.Game.mapConfig);
        Assert.Equal(4, GameManager.currentWave);
        Assert.InRange(f.Game.currentWaveDuration, 101, 119);

        // The clock stands still outside the running and waiting statuses.
        f.World.Step(1f);
        Assert.InRange(GameManager.gameRunnigTime, 100f, 100.5f);

        f.Game.onLevelReady();
        f.Game.startGame();
        // The load chose a duration between 101 and 119; with 60 the warning is due at 86 again.
        f.Game.currentWaveDuration = 60;
        GameManager.gameRunnigTime = 85f;
        f.World.Step(1f);
        // The list still holds events from the first level, so only the last two are compared.
        Assert.Equal(["start", "warn 86.00"], f.Events.Skip(f.Events.Count - 2));
    }
}
