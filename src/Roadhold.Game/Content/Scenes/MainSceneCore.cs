using Roadhold.Engine;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's template configuration, pool, managers and powerups.</summary>
public static class MainSceneCore
{
    public static void Build(Scene scene)
    {
        var config = scene.CreateObject("Config");
        config.Tag = Constants.Tag_Config;
        config.AddComponent<PrefabConfig>().vehiclePrefabs = GameTemplates.VehicleRecords();
        config.AddComponent<TemplateLinks>();

        var pool = scene.CreateObject("Pool");
        pool.Tag = Constants.Tag_Pool;
        pool.AddComponent<PrefabPool>();

        var manager = scene.CreateObject("Manager");
        manager.Tag = Constants.Tag_Manager;
        manager.AddComponent<GameManager>();
        manager.AddComponent<PlayerUnitManager>();
        manager.AddComponent<EnemyUnitManager>();
        manager.AddComponent<MapConfigSelector>();

        var powerup = scene.CreateObject("Powerup");
        powerup.Tag = Constants.Tag_Powerup;
        scene.CreateObject("Fury", powerup.Transform).AddComponent<PowerupControllerFury>();
    }
}
