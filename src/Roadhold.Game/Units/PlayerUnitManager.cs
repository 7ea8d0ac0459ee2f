using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Units;

/// <summary>The player's side: its units and the level's vehicle; searched by the zombies.</summary>
public class PlayerUnitManager : UnitManager
{
    public UnitVehicle? playerVehicle;
    public MapConfig? mapConfig;

    /// <summary>Raised when the level's vehicle has been placed. The pool raises nothing for a vehicle, so its sound is hooked here.</summary>
    public Action<UnitVehicle>? eventVehiclePlaced;

    private UserSetting? userSetting;
    private UnitSpawner? unitSpawner;

    /// <summary>Registers units made elsewhere; nothing in the game calls it.</summary>
    public void spawnedExternal(List<UnitBase>? units) => onSpawn(units);

    public override UnitBase? findTarget(UnitBase seeker)
    {
        var best = nearest(seeker, null) ?? vehicleFallback();
        logFound("find target", seeker, best);
        return best;
    }

    public override UnitBase? findTarget(UnitBase seeker, List<PowerupType> excludedPowerups)
    {
        var best = nearest(seeker, excludedPowerups) ?? vehicleFallback();
        logFound("find target excludePowerups", seeker, best);
        return best;
    }

    /// <summary>The front-most units first (largest z).</summary>
    public override List<UnitBase> findTarget(PowerupType powerup, int count)
    {
        var result = byDepth(true, count);
        Log.Trace($"{nameof(PlayerUnitManager)} find target for [{powerup}] result size is [{result.Count}]");
        return result;
    }

    /// <summary>Blasts hurt zombies only: nothing on this side.</summary>
    public override List<UnitBase>? findTargetInRange(UnitBase seeker, float range) => null;

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(PlayerUnitManager)} onLevelSceneLoaded");
        mapConfig = MapConfigSelector.mapConfig;
        ensureSpawnedRoot();
    }

    /// <summary>Takes the player's vehicle from the pool and drives it in from the map's start point.</summary>
    public void onLevelReady()
    {
        Log.Trace($"{nameof(PlayerUnitManager)} onLevelReady");
        if (prefabPool == null || userSetting == null || mapConfig == null)
        {
            Log.Error($"{nameof(PlayerUnitManager)} onLevelReady needs the pool, the progress store and a map configuration; no vehicle placed");
            return;
        }

        var obj = prefabPool.from(userSetting.getUserVehicle());
        playerVehicle = obj.GetComponent<UnitVehicle>();
        if (playerVehicle == null)
        {
            Log.Error($"{nameof(PlayerUnitManager)} the template '{obj.Name}' has no {nameof(UnitVehicle)}");
            return;
        }

        var start = mapConfig.vehicleStartPostion;
        playerVehicle.fromPool(new Vector3(start.X, obj.Transform.Position.Y, start.Z));
        ensureSpawnedRoot();
        obj.Transform.SetParent(spawnedRoot!.Transform, true);
        if (GameManager.currentWave <= 2)
        {
            playerVehicle.setTutorialWaveMode();
        }

        eventVehiclePlaced?.Invoke(playerVehicle);
    }

    /// <summary>The living units cheer, staggered by their place in the list in groups of six.</summary>
    public void onGameWin()
    {
        for (var i = 0; i < allUnits.Count; i++)
        {
            if (UnitRules.isActiveStatus(allUnits[i]))
            {
                StartRoutine(WinHappyRoutine(allUnits[i], i));
            }
        }
    }

    private IEnumerator WinHappyRoutine(UnitBase unit, int index)
    {
        yield return new WaitSeconds(World.Random.Range(0.01f, 0.1f) + ((index % 6) * 0.35f));
        unit.setWinHappy();
    }

    protected override void Start()
    {
        nextSequence = Constants.playerStartSequence;
        allUnits = [];
        findCoreComponents();
        unitSpawner = FindPeer<UnitSpawner>(Constants.Tag_Spawner);
        userSetting = FindPeer<UserSetting>(Constants.Tag_Setting);
    }

    /// <summary>The units the deploy spawner placed since the last frame, every frame whatever the game status.</summary>
    protected override void Update()
    {
        if (unitSpawner != null)
        {
            onSpawn(unitSpawner.spawn());
        }
    }

    private UnitVehicle? vehicleFallback() =>
        Component.Exists(playerVehicle) && UnitRules.isIdleOrAttacking(playerVehicle) ? playerVehicle : null;
}
