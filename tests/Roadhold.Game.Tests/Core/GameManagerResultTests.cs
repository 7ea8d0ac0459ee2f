/*
 * Checks how a level ends: when a win or a fail is detected, what is paid for it, how long the
 * waiting status lasts and what is stored at the finish. The tests set the duration, waits,
 * vehicle life and clock, then step in quarter seconds, which floats hold exactly, so results can
 * be tied to one frame. A result first gives WinWait or FailWait, and only after the wait Win or
 * Fail with the finish event. The fixture's result list shows the events in order.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Core;

public class GameManagerResultTests
{
    [Fact]
    public void NoWinInNormalTimeEvenWithNoZombieAlive()
    {
        var f = LevelFixture.Boot(storedWave: 4);
        f.Run(duration: 60);
        f.AliveZombie().status = UnitStatus.Dead;

        // With no zombie alive the win is held back by time alone: 60.00 is still normal time and
        // 60.25 is the first frame past it.
        f.RunUntil(60f, 0.25f);
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);

        f.World.Step(0.25f);
        Assert.Equal(GameStatus.WinWait, GameManager.gameStatus);
        Assert.Equal(["win"], f.Results);
    }

    [Fact]
    public void LivingZombieHoldsTheWinUntilItsDeathIsSeenAtTheNextFullCheck()
    {
        var f = LevelFixture.Boot(storedWave: 4);
        f.Run(duration: 10);
        var zombie = f.AliveZombie();
        // Twice the duration has passed, so only the living zombie holds the win back.
        f.RunUntil(20f, 0.25f);
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);


        // A full check saw it alive at 20.25; its death is noticed one second of game clock later.
        f.World.Step(0.25f);
        zombie.status = UnitStatus.Dead;
        // At 21.00 only 0.75 s have gone by since the full check at 20.25, so the death is not yet
        // seen; at 21.25 the second is complete.
        f.RunUntil(21f, 0.25f);
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        f.World.Step(0.25f);
        Assert.Equal(GameStatus.WinWait, GameManager.gameStatus);
    }

    /// <summary>
    /// The clock of 30 lies in normal time and 70 beyond it, so the last two rows differ only in
    /// life: 0.001 wins and 0 fails.
    /// </summary>
    [Theory]
    [InlineData(30f, true, 0.001f, GameStatus.Running)]
    [InlineData(30f, true, 0f, GameStatus.FailWait)]
    [InlineData(30f, true, -5f, GameStatus.FailWait)]
    [InlineData(70f, false, 0.001f, GameStatus.WinWait)]
    [InlineData(70f, false, 0f, GameStatus.FailWait)] // a win holds too: the fail is tested first
    public void LifeExactlyZeroIsAFailAndBeatsAWin(float clock, bool zombieAlive, float life, GameStatus expected)
    {
        var f = LevelFixture.Boot(storedWave: 1);
        var vehicle = f.Run(duration: 60);
        if (zombieAlive)
        {
            f.AliveZombie();
        }

        GameManager.gameRunnigTime = clock;
        vehicle.life = life;
        f.World.Step(0.25f);

        Assert.Equal(expected, GameManager.gameStatus);
        Assert.Equal(expected switch
        {
            GameStatus.FailWait => ["fail"],
            GameStatus.WinWait => ["win"],
            _ => [],
        }, f.Results);
    }

    /// <summary>
    /// Money is the rate times the wave plus one, since waves count from 0: 10 * (4 + 1) = 50, 20 *
    /// 5 = 100 and 1500 * 1 = 1500. Crystals are a flat amount whatever the wave.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 10, 3, 50, 3)]
    [InlineData(false, 4, 20, 5, 100, 5)]
    [InlineData(false, 0, 1500, 5, 1500, 5)]
    public void RewardIsPaidWhenTheResultIsDetected(bool fail, int wave, int perWave, int crystals, int moneyGain, int crystalGain)
    {
        var f = LevelFixture.Boot(storedWave: wave);
        var vehicle = f.Run(duration: 10, failWait: 5, winWait: 5);
        // The rates of the other outcome are set to 999, so paying from the wrong pair gives a sum
        // that cannot match.
        f.Prices.earnPerFailWave = fail ? perWave : 999;
        f.Prices.earnCrystalFailWave = fail ? crystals : 999;
        f.Prices.earnPerWinWave = fail ? 999 : perWave;
        f.Prices.earnCrystalWinWave = fail ? 999 : crystals;
        var money = f.User.getUserMoney();
        var gems = f.User.getUserMoneyCrystal();
        if (fail)
        {
            vehicle.life = -3;
        }

        using var log = new LogCapture(LogLevel.Trace);
        GameManager.gameRunnigTime = 10.5f;
        f.World.Step(0.25f);

        // The gains are already stored while the status is still waiting, before the finish.
        Assert.Equal(fail ? GameStatus.FailWait : GameStatus.WinWait, GameManager.gameStatus);
        Assert.Equal(money + moneyGain, f.User.getUserMoney());
        Assert.Equal(gems + crystalGain, f.User.getUserMoneyCrystal());
        var lines = log.Sink.Lines.Select(l => l.Line).ToList();
        // The comma after the key keeps this search from matching the UserMoneyCrystal line, which
        // begins with the same letters.
        var moneyAt = lines.FindIndex(l => l.Contains("saveValue key : UserMoney,", StringComparison.Ordinal));
        var crystalAt = lines.FindIndex(l => l.Contains("saveValue key : UserMoneyCrystal,", StringComparison.Ordinal));
        // Money must be saved before crystals. A missing line gives index -1 and fails this range
        // as well.
        Assert.InRange(moneyAt, 0, crystalAt - 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitsOfZeroEndInTheNextFrame(bool fail)
    {
        var f = LevelFixture.Boot(storedWave: 4);
        var vehicle = f.Run(duration: 10, failWait: 0, winWait: 0);
        GameManager.gameRunnigTime = 12f;
        if (fail)
        {
            vehicle.life = 0;
        }

        // Even with a wait of zero the waiting status lasts until the next frame; one step never
        // goes from Running straight to the end.
        f.World.Step(0.25f);
        Assert.Equal(fail ? GameStatus.FailWait : GameStatus.WinWait, GameManager.gameStatus);

        f.World.Step(0.25f);
        Assert.Equal(fail ? GameStatus.Fail : GameStatus.Win, GameManager.gameStatus);
        // Only a win moves the stored wave on, here from 4 to 5, and it has already moved when the
        // finish is noted.
        Assert.Equal(fail ? ["fail", "finish 0 stored wave 4"] : ["win", "finish 1 stored wave 5"], f.Results);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitsEndAtTheFirstFrameAtOrPastTheirLength(bool fail)
    {
        var f = LevelFixture.Boot(storedWave: 6);
        var vehicle = f.Run(duration: 10, failWait: 1, winWait: 1);
        GameManager.gameRunnigTime = 12f;
        if (fail)
        {
            vehicle.life = 0;
        }

        // The result is detected at 12.25, so a wait of 1 s ends at 13.25 and the frame at 13.00
        // still waits.
        f.World.Step(0.25f);
        f.RunUntil(13f, 0.25f);
        Assert.Equal(fail ? GameStatus.FailWait : GameStatus.WinWait, GameManager.gameStatus);

        f.World.Step(0.25f);
        Assert.Equal(fail ? GameStatus.Fail : GameStatus.Win, GameManager.gameStatus);
        Assert.Equal(13.25f, GameManager.gameRunnigTime);

        // The clock stands still once the level is over.
        f.World.Step(0.25f);
        Assert.Equal(13.25f, GameManager.gameRunnigTime);
    }

    [Fact]
    public void StatusSequenceOfAWonLevelAndTheWaveAdvancingBeforeTheFinish()
    {
        var f = LevelFixture.Boot(storedWave: 7);
        var seen = new List<GameStatus>();
        // Adds the status only when it differs from the last one noted, so many frames in one
        // status leave a single entry.
        void Note()
        {
            if (seen.Count == 0 || seen[^1] != GameManager.gameStatus)
            {
                seen.Add(GameManager.gameStatus);
            }
        }

        Note();
        f.LoadLevel();
        Note();
        f.Durations.winWaitDuration = 0.5f;
        f.Game.onLevelReady();
        Note();
        // The vehicle is taken from the pool and assigned by hand before the game starts, as this
        // test does not use the fixture's Run.
        var vehicle = f.Pool.from(UserSetting.Default_user_vehicle).GetComponent<UnitVehicle>()!;
        vehicle.fromPool(Vector3.Zero);
        f.Players.playerVehicle = vehicle;
        // A leftover time is planted here to show that startGame clears it.
        GameManager.gameRunnigTime = 42f;
        f.Game.startGame();
        Note();
        f.Game.currentWaveDuration = 5;
        Assert.Equal(0f, GameManager.gameRunnigTime);
        Assert.NotNull(f.Game.powerupControllerFury);
        // 40 steps of 0.25 make 10 s, enough for the 5 s duration and the 0.5 s wait.
        for (var i = 0; i < 40; i++)
        {
            f.World.Step(0.25f);
            Note();
        }

        f.Game.onLevelSceneUnloaded(true);
        Note();

        Assert.Equal([GameStatus.Sleep, GameStatus.Loaded, GameStatus.Ready, GameStatus.Running, GameStatus.WinWait, GameStatus.Win, GameStatus.Sleep], seen);
        Assert.Equal(["start", "win", "finish 1 stored wave 8"], f.Results);
        // The wave being played stays 7 until the end; only the stored one has advanced to 8.
        Assert.Equal(7, GameManager.currentWave);
        Assert.Equal(8, f.User.getUserCurrentWave());
    }
}
