using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>
/// Decides which zombies are due and when. Owns the normal spawn timer, whose interval range shrinks with the
/// wave, and the hulk and tank timers a subclass may switch on for a level. Times are seconds of game clock.
/// </summary>
public abstract partial class ZombieSpawnStrategy : Component
{
    public const float intervalReductionPerWave = 0.004f;
    public const float specialIntervalReductionPerWave = 0.016f;
    public const float specialSingleChance = 0.7f;

    /// <summary>Base range of the normal interval (x lower, y upper); doubled once at start in the tutorial waves.</summary>
    public Vector2 spawnIntervalRangeInit = new(4, 6);

    protected Vector2 spawnIntervalRange;

    protected float spawnInterval;

    public bool hulkEnabled;

    protected string[] hulkSingleIds = [];

    protected string[] hulkDualChargeIds = [];

    public Vector2 spawnHulkIntervalRangeInit = new(30, 40);

    protected Vector2 hulkIntervalRange;

    protected float nextHulkDelay;

    protected float lastHulkTime;

    public bool tankEnabled;

    protected string[] tankSingleIds = [];

    protected string[] tankDualChargeIds = [];

    public Vector2 spawnTankIntervalRangeInit = new(30, 40);

    protected Vector2 tankIntervalRange;

    protected float nextTankDelay;

    protected float lastTankTime;

    protected List<string> specialSpawnList = [];

    protected float lastSpawnTime;

    protected ZombieNameIdConfig? zombieNameIdConfig;

    protected UserSetting? userSetting;

    /// <summary>
    /// What the latest <see cref="spawn"/> returned when it was not the special list; reused by the next call,
    /// so the per-frame ask allocates nothing. The owning spawner copies the ids straight into its queue.
    /// </summary>
    protected readonly List<string> spawnResult = [];

    public Vector2 currentSpawnIntervalRange => spawnIntervalRange;

    public Vector2 currentHulkIntervalRange => hulkIntervalRange;

    public Vector2 currentTankIntervalRange => tankIntervalRange;

    public virtual void init()
    {
        zombieNameIdConfig ??= FindPeer<ZombieNameIdConfig>(Constants.Tag_ZombieSpawnStrategy);
        float w = GameManager.currentWave;
        spawnIntervalRange = spawnIntervalRangeInit - (Vector2.One * intervalReductionPerWave * w);
        spawnInterval = randomIn(spawnIntervalRange);
        hulkIntervalRange = spawnHulkIntervalRangeInit - (Vector2.One * specialIntervalReductionPerWave * w);
        tankIntervalRange = spawnTankIntervalRangeInit - (Vector2.One * specialIntervalReductionPerWave * w);
        hulkEnabled = false;
        tankEnabled = false;
        lastSpawnTime = -spawnInterval;
        if (zombieNameIdConfig != null)
        {
            hulkSingleIds = zombieNameIdConfig.hulkSingleIds;
            hulkDualChargeIds = zombieNameIdConfig.hulkDualChargeIds;
            tankSingleIds = zombieNameIdConfig.tankSingleIds;
            tankDualChargeIds = zombieNameIdConfig.tankDualChargeIds;
        }
        else
        {
            LogError($"init: no {nameof(ZombieNameIdConfig)} on the object tagged \"{Constants.Tag_ZombieSpawnStrategy}\"");
        }

        Log.Trace($"{GetType().Name} init");
    }

    /// <summary>The ids due this frame, most often none. The list is only valid until the next call.</summary>
    public abstract List<string> spawn();

    public virtual void enableHulk()
    {
        hulkEnabled = true;
        nextHulkDelay = randomIn(hulkIntervalRange);
        lastHulkTime = levelClock();
        Log.Trace($"{GetType().Name} enableHulk");
    }

    public virtual void enableTank()
    {
        tankEnabled = true;
        nextTankDelay = randomIn(tankIntervalRange);
        lastTankTime = levelClock();
        Log.Trace($"{GetType().Name} enableTank");
    }

    /// <summary>Both timers are asked; when both come due together the tank wins the list.</summary>
    public virtual bool checkSpecial()
    {
        var hulk = checkHulk();
        var tank = checkTank();
        return hulk || tank;
    }

    public virtual bool checkHulk()
    {
        if (!hulkEnabled || !takeSpecial(ref nextHulkDelay, ref lastHulkTime, hulkIntervalRange))
        {
            return false;
        }

        var id = pickSpecial(hulkSingleIds, hulkDualChargeIds, "hulk single", "hulk dual charge");
        if (id == null)
        {
            return false;
        }

        Log.Trace($"{GetType().Name} checkHulk  spawnedNameId is {id}");
        specialSpawnList = [id];
        return true;
    }

    public virtual bool checkTank()
    {
        if (!tankEnabled || !takeSpecial(ref nextTankDelay, ref lastTankTime, tankIntervalRange))
        {
            return false;
        }

        var id = pickSpecial(tankSingleIds, tankDualChargeIds, "tank single", "tank dual charge");
        if (id == null)
        {
            return false;
        }

        Log.Trace($"{GetType().Name} checkTank spawnedNameId is {id}");
        specialSpawnList = [id];
        return true;
    }

    protected override void Start()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);

        // Decided once for the whole run: a run that starts in a tutorial wave keeps the slower pace.
        if (userSetting.getUserCurrentWave() < Tutorial.tutorial_wave)
        {
            spawnIntervalRangeInit *= 2;
        }
    }

    /// <summary>
    /// The clock a timer stamped now is measured against: the running clock during a level, and 0 before the
    /// level starts, since the clock restarts from 0 then and still reads the previous level's end at load.
    /// </summary>
    protected static float levelClock() =>
        GameManager.gameStatus is GameStatus.Sleep or GameStatus.Loaded or GameStatus.Ready ? 0 : GameManager.gameRunnigTime;

    /// <summary>A uniform float between the ends of the range, both included.</summary>
    protected float randomIn(Vector2 range) => World.Random.Range(range.X, range.Y);

    /// <summary>When a special timer is due: re-arms it and restarts the normal timer from now.</summary>
    private bool takeSpecial(ref float nextDelay, ref float lastTime, Vector2 range)
    {
        var clock = GameManager.gameRunnigTime;
        if (nextDelay > clock - lastTime)
        {
            return false;
        }

        nextDelay = randomIn(range);
        lastTime = clock;
        lastSpawnTime = clock;
        return true;
    }

    /// <summary>r &lt; 0.7 picks a single, otherwise a dual-charge id.</summary>
    private string? pickSpecial(string[] single, string[] dual, string singleName, string dualName)
    {
        var r = World.Random.Value;
        return r < specialSingleChance ? pickId(single, singleName) : pickId(dual, dualName);
    }

    /// <summary>
    /// The id at a uniform random index of the list; for an empty or missing list, an error and no id, so a
    /// gap in the configuration costs one tick's zombie rather than failing every frame.
    /// </summary>
    protected string? pickId(IReadOnlyList<string>? ids, string what)
    {
        if (ids == null || ids.Count == 0)
        {
            LogError($"has no {what} zombie ids to pick from");
            return null;
        }

        return ids[World.Random.Range(0, ids.Count)];
    }
}
