using Roadhold.Engine;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core;

/// <summary>
/// Runs one level at a time: the game status every component consults, the game clock, the wave and
/// the level phase (normal, extended, end rush); decides fail and win, pays the reward, advances the
/// stored wave after a win and raises the level events.
/// </summary>
public class GameManager : Component
{
    /// <summary>Seconds before the end rush at which the warning is raised.</summary>
    public const float endRushWarningWait = 10f;

    public const int Game_fail = 0;
    public const int Game_win = 1;

    /// <summary>Seconds of game clock since the level started.</summary>
    public static float gameRunnigTime;

    /// <summary>From the first running frame of the end rush until the next level-scene load.</summary>
    public static bool isInEndRush;

    public static int currentWave;
    public static GameStatus gameStatus;

    public PrefabConfig? prefabConfig;
    public UserSetting? userSetting;
    public PriceSetting? priceSetting;
    public PrefabPool? prefabPool;
    public MapConfig? mapConfig;
    public PowerupControllerFury? powerupControllerFury;
    public float currentWaveDuration;

    /// <summary>The phase of the latest running frame.</summary>
    public LevelDurationType durationType;

    /// <summary>Raised when the win or fail wait is over, with <see cref="Game_win"/> or <see cref="Game_fail"/>.</summary>
    public Action<int>? eventLevelFinish;

    public Action? eventGameWin;

    /// <summary>Raised when a fail is detected, with the clock at that moment.</summary>
    public Action<float>? eventGameFail;

    public Action? eventGameStart;

    /// <summary>Raised once per level, <see cref="endRushWarningWait"/> seconds before the end rush.</summary>
    public Action? eventEndRushWarn;

    private PlayerUnitManager? playerUnitManager;
    private EnemyUnitManager? enemyUnitManager;
    private LevelDurationSetting? levelDurationSetting;
    private float failTime;
    private float winTime;
    private bool endRushWarned;

    /// <summary>Called by the vehicle when its drive-in ends.</summary>
    public void startGame()
    {
        gameRunnigTime = 0;
        gameStatus = GameStatus.Running;
        Log.Trace($"{nameof(GameManager)} startGame wave {currentWave}");
        eventGameStart?.Invoke();
    }

    /// <summary>Normal up to the wave's duration D, extended up to 1.6 D, then the end rush.</summary>
    public LevelDurationType getLevelDurationType()
    {
        if (gameStatus != GameStatus.Running)
        {
            return LevelDurationType.Undefined;
        }

        var t = gameRunnigTime;
        var d = currentWaveDuration;
        if (t <= d)
        {
            return LevelDurationType.Normal;
        }

        var rushAt = (float)(1.6f * d);
        if (t > rushAt)
        {
            return LevelDurationType.EndRush;
        }

        if (!endRushWarned && rushAt - t <= endRushWarningWait)
        {
            // Set in tutorial waves too, so no warning comes later in that level.
            endRushWarned = true;
            if (currentWave >= Tutorial.tutorial_wave)
            {
                Log.Trace($"{nameof(GameManager)} end rush warning at {t}");
                eventEndRushWarn?.Invoke();
            }
        }

        return LevelDurationType.Extend;
    }

    public void onLevelSceneLoaded()
    {
        gameStatus = GameStatus.Loaded;
        mapConfig = MapConfigSelector.mapConfig;
        currentWave = userSetting!.getUserCurrentWave();
        currentWaveDuration = levelDurationSetting!.getLevelDuratioin(currentWave);
        isInEndRush = false;
        endRushWarned = false;
        Log.Trace($"{nameof(GameManager)} onLevelSceneLoaded wave {currentWave} duration {currentWaveDuration}");
    }

    public void onLevelReady()
    {
        gameStatus = GameStatus.Ready;
        Log.Trace($"{nameof(GameManager)} onLevelReady");
    }

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        gameStatus = GameStatus.Sleep;
        Log.Trace($"{nameof(GameManager)} onLevelSceneUnloaded");
    }

    /// <summary>The class-wide fields as a fresh process has them (called through <see cref="GameStatics.reset"/>).</summary>
    public static void resetStatics()
    {
        gameStatus = GameStatus.Sleep;
        gameRunnigTime = 0;
        currentWave = 0;
        isInEndRush = false;
    }

    protected override void Awake() => gameStatus = GameStatus.Sleep;

    protected override void Start()
    {
        prefabConfig = RequirePeer<PrefabConfig>(Constants.Tag_Config);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        prefabPool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        enemyUnitManager = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        levelDurationSetting = RequirePeer<LevelDurationSetting>(Constants.Tag_Setting);
        powerupControllerFury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
    }

    protected override void Update()
    {
        switch (gameStatus)
        {
            case GameStatus.Running:
                gameRunnigTime += Time.DeltaTime;
                RunningFrame();
                break;
            case GameStatus.FailWait:
                gameRunnigTime += Time.DeltaTime;
                if (gameRunnigTime - failTime >= levelDurationSetting!.failWaitDuration)
                {
                    gameStatus = GameStatus.Fail;
                    using (userSetting!.moment())
                    {
                        Log.Trace($"{nameof(GameManager)} level finish fail");
                        eventLevelFinish?.Invoke(Game_fail);
                    }
                }

                break;
            case GameStatus.WinWait:
                gameRunnigTime += Time.DeltaTime;
                if (gameRunnigTime - winTime >= levelDurationSetting!.winWaitDuration)
                {
                    gameStatus = GameStatus.Win;

                    // The wave advance and what the finish's listeners store (achievement counters, tutorial
                    // steps) reach the disk together.
                    using (userSetting!.moment())
                    {
                        userSetting.userCurrentWaveFinish();
                        Log.Trace($"{nameof(GameManager)} level finish win");
                        eventLevelFinish?.Invoke(Game_win);
                    }
                }

                break;
        }
    }

    private void RunningFrame()
    {
        durationType = getLevelDurationType();
        if (durationType == LevelDurationType.EndRush && !isInEndRush)
        {
            isInEndRush = true;
        }

        // Fail before win: a frame in which both hold is a fail. No vehicle (none placed yet) is no fail.
        var vehicle = playerUnitManager!.playerVehicle;
        if (Component.Exists(vehicle) && vehicle.life <= 0)
        {
            gameStatus = GameStatus.FailWait;
            failTime = gameRunnigTime;
            using var batch = userSetting!.moment();
            payReward(win: false);
            Log.Trace($"{nameof(GameManager)} game fail at {failTime}");
            eventGameFail?.Invoke(failTime);
        }
        else if ((durationType == LevelDurationType.Extend || durationType == LevelDurationType.EndRush) && !enemyUnitManager!.hasAliveUnit())
        {
            gameStatus = GameStatus.WinWait;
            winTime = gameRunnigTime;
            using var batch = userSetting!.moment();
            payReward(win: true);
            Log.Trace($"{nameof(GameManager)} game win at {winTime}");
            eventGameWin?.Invoke();
        }
    }

    // The level's one payment, money before crystals, stored at once (the level-end screen only counts it
    // up). The caller's batch stays open over the result's event, so its listeners' keys join the save.
    private void payReward(bool win)
    {
        userSetting!.changeUserMoney(priceSetting!.levelMoney(win, currentWave));
        userSetting.changeUserMoneyCrystal(priceSetting.levelCrystal(win));
    }
}
