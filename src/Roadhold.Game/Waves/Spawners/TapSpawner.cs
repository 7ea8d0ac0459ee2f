using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>
/// Places the units the player deploys from the HUD at the vehicle's unit spawn point, at once; the player unit
/// manager collects them on its next frame.
/// </summary>
public class TapSpawner : UnitSpawner
{
    /// <summary>The marker object on the player vehicle where deployed units appear.</summary>
    public const string Unit_spawn_position_name = "unitSpawnPosition";

    public List<UnitBase> deployedUnits = [];

    // Handed out by the previous spawn call; refilled in turn so the per-frame ask allocates nothing.
    private List<UnitBase> handedOut = [];

    public void onLevelSceneLoaded()
    {
        mapConfig = MapConfigSelector.mapConfig;
        ensureSpawnParent();
        Init();
    }

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        destroySpawnParent();
    }

    public override void Init()
    {
        base.Init();
        deployedUnits.Clear();
    }

    /// <summary>Places one unit of the id at the vehicle's unit spawn point; without a vehicle or marker, places nothing.</summary>
    public void onUnitDeploy(string nameId)
    {
        Log.Trace($"{nameof(TapSpawner)} onUnitDeploy nameId is {nameId}");
        if (!SceneObject.Exists(spawnParent))
        {
            Log.Error($"{nameof(TapSpawner)} onUnitDeploy {nameId}: no level is loaded; nothing is placed");
            return;
        }

        var vehicle = playerUnitManager != null ? playerUnitManager.playerVehicle : null;
        var marker = Component.Exists(vehicle) ? findMarker(vehicle.Transform) : null;
        if (marker == null)
        {
            Log.Error($"{nameof(TapSpawner)} onUnitDeploy {nameId}: the player vehicle has no {Unit_spawn_position_name}; nothing is placed");
            return;
        }

        var unit = placeUnit(nameId, marker.Position);
        if (unit != null)
        {
            deployedUnits.Add(unit);
        }
    }

    /// <summary>
    /// The units placed since the previous call, in deploy order. The list stays the caller's until the next
    /// call, which hands out the other of the two lists.
    /// </summary>
    public override List<UnitBase> spawn()
    {
        var result = deployedUnits;
        handedOut.Clear();
        deployedUnits = handedOut;
        handedOut = result;
        return result;
    }

    protected override void Start()
    {
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        deployedUnits = [];
    }

    private static Transform? findMarker(Transform root)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == Unit_spawn_position_name)
            {
                return child;
            }

            var deeper = findMarker(child);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }
}
