using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>The player's side: its units and the level's vehicle.</summary>
public class PlayerUnitManager : UnitManager
{
    public UnitVehicle? playerVehicle;
    public MapConfig? mapConfig;

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(PlayerUnitManager)} onLevelSceneLoaded");
        mapConfig = MapConfigSelector.mapConfig;
        ensureSpawnedRoot();
    }

    protected override void Start()
    {
        findCoreComponents();
        nextSequence = Constants.playerStartSequence;
        allUnits = [];
    }
}
