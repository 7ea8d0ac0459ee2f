using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Units.Zombies;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Units;

/// <summary>The zombies' side: the registered zombies, whether any still lives, and the front fixed point.</summary>
public class EnemyUnitManager : UnitManager
{
    public MapConfig? mapConfig;

    /// <summary>Set in the scene: the template of the front fixed point.</summary>
    public Template? vehicleFrontPrefab;

    public SceneObject? vehicleFrontGO;

    /// <summary>Game clock of the latest full alive check.</summary>
    public float lastAliveCheckTime;

    public float aliveCheckInterval = 1;

    private readonly List<UnitBase> inRange = [];
    private UnitFixedPoint? frontFixedPoint;
    private EnemySpawner? zombieSpawner;
    private EnemySpawner? endRushSpawner;
    private EnemySpawner? tutorialSpawner;

    /// <summary>The level's front fixed point, once placed.</summary>
    public UnitFixedPoint? fixedPoint => frontFixedPoint;

    public override UnitBase? findTarget(UnitBase seeker)
    {
        var best = nearest(seeker, null) ?? fixedPointFallback(seeker);
        logFound("find target", seeker, best);
        return best;
    }

    public override UnitBase? findTarget(UnitBase seeker, List<PowerupType> excludedPowerups)
    {
        var best = nearest(seeker, excludedPowerups) ?? fixedPointFallback(seeker);
        logFound("find target excludePowerups", seeker, best);
        return best;
    }

    /// <summary>The rear-most zombies first (smallest z).</summary>
    public override List<UnitBase> findTarget(PowerupType powerup, int count) => byDepth(false, count);

    /// <summary>
    /// Every alive zombie strictly nearer than <paramref name="range"/>, in list order. The list is reused by the
    /// next call: every blast asks, so a list of its own each time would be garbage in every fight.
    /// </summary>
    public override List<UnitBase>? findTargetInRange(UnitBase seeker, float range)
    {
        var result = inRange;
        result.Clear();
        var from = seeker.Transform.Position;
        for (var i = 0; i < allUnits.Count; i++)
        {
            var zombie = allUnits[i];
            if (!UnitRules.isActiveStatus(zombie))
            {
                continue;
            }

            var d = MathUtil.flatDistance(from, zombie.Transform.Position);
            Log.Trace($"{nameof(EnemyUnitManager)} findTargetInRange for [{seeker.nameId} {seeker.sequence}] to [{zombie.nameId} {zombie.sequence}] distance is {d}");
            if (d < range)
            {
                result.Add(zombie);
            }
        }

        Log.Trace($"{nameof(EnemyUnitManager)} find target in range for [{seeker.nameId} {seeker.sequence}] result size is [{result.Count}]");
        return result;
    }

    /// <summary>
    /// Whether a registered zombie is alive. Looks at most once per interval of game clock;
    /// in between it answers true without looking.
    /// </summary>
    public bool hasAliveUnit()
    {
        var now = GameManager.gameRunnigTime;
        if (now - lastAliveCheckTime < aliveCheckInterval)
        {
            return true;
        }

        lastAliveCheckTime = now;
        for (var i = 0; i < allUnits.Count; i++)
        {
            if (UnitRules.isActiveStatus(allUnits[i]))
            {
                return true;
            }
        }

        return false;
    }

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(EnemyUnitManager)} onLevelSceneLoaded");
        mapConfig = MapConfigSelector.mapConfig;
        ensureSpawnedRoot();
        lastAliveCheckTime = 0;
    }

    /// <summary>Places the front fixed point at the origin under this side's root.</summary>
    public void onLevelReady()
    {
        Log.Trace($"{nameof(EnemyUnitManager)} onLevelReady");
        if (vehicleFrontPrefab == null)
        {
            Log.Error($"{nameof(EnemyUnitManager)} has no front fixed point template; none placed");
            return;
        }

        ensureSpawnedRoot();
        vehicleFrontGO = World.Instantiate(vehicleFrontPrefab);
        vehicleFrontGO.Transform.Position = System.Numerics.Vector3.Zero;
        vehicleFrontGO.Transform.Rotation = System.Numerics.Quaternion.Identity;
        frontFixedPoint = vehicleFrontGO.GetComponent<UnitFixedPoint>();
        if (frontFixedPoint == null)
        {
            Log.Error($"{nameof(EnemyUnitManager)} the front template '{vehicleFrontGO.Name}' has no {nameof(UnitFixedPoint)}");
        }

        vehicleFrontGO.Transform.SetParent(spawnedRoot!.Transform, true);
    }

    protected override void Start()
    {
        nextSequence = Constants.enemyStartSequence;
        allUnits = [];
        aliveCheckInterval = 1;
        findCoreComponents();
        zombieSpawner = FindPeer<ZombieSpawner>(Constants.Tag_Spawner);
        endRushSpawner = FindPeer<ZombieEndRushSpawner>(Constants.Tag_Spawner);
        tutorialSpawner = FindPeer<ZombieTutorialSpawner>(Constants.Tag_Spawner);
    }

    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Running || gameManager == null)
        {
            return;
        }

        var spawner = spawnerOf(gameManager.getLevelDurationType(), GameManager.currentWave);
        if (spawner != null)
        {
            onSpawn(spawner.spawn());
        }
    }

    /// <summary>
    /// The end-rush spawner in the end rush from the tutorial wave on; in the normal phase the tutorial
    /// spawner in a tutorial wave, else the zombie spawner; none in the extended phase.
    /// </summary>
    private EnemySpawner? spawnerOf(LevelDurationType phase, int wave) => phase switch
    {
        LevelDurationType.EndRush => wave >= Tutorial.tutorial_wave ? endRushSpawner : null,
        LevelDurationType.Normal => wave < Tutorial.tutorial_wave ? tutorialSpawner : zombieSpawner,
        _ => null,
    };

    /// <summary>Soldiers and launchers walk to the front when no zombie is left; robots and others wait.</summary>
    private UnitBase? fixedPointFallback(UnitBase seeker) =>
        seeker.unitCategory is UnitCategory.Melee or UnitCategory.Infantry or UnitCategory.Launcher && Component.Exists(frontFixedPoint) ? frontFixedPoint : null;
}
