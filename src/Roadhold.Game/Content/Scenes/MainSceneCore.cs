/*
 * Creates the tagged root objects that the rest of the main scene leans on, running after the
 * settings and before effects, menu and hubs. Template records go into the configuration first,
 * then come the pool, the managers, the spawners, the powerups and the blood pool. As creation
 * order is also start and update order, moving a block changes which component runs first in a
 * frame.
 */
using Roadhold.Engine;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's template configuration, pool, managers, spawners and powerups.</summary>
public static class MainSceneCore
{
    public static void Build(Scene scene)
    {
        var config = scene.CreateObject("Config");
        config.Tag = Constants.Tag_Config;
        // The four record lists are filled in before the pool and the managers are created, so
        // they are in place by the time those start.
        var prefabs = config.AddComponent<PrefabConfig>();
        prefabs.vehiclePrefabs = GameTemplates.VehicleRecords();
        prefabs.unitPrefabs = PlayerUnitTemplates.Records();
        prefabs.throwablePrefabs = ProjectileTemplates.Records();
        prefabs.enemyPrefabs = ZombieTemplates.Records();
        config.AddComponent<TemplateLinks>();

        var pool = scene.CreateObject("Pool");
        pool.Tag = Constants.Tag_Pool;
        pool.AddComponent<PrefabPool>();

        var manager = scene.CreateObject("Manager");
        // MainSceneHubs later finds this object by its tag, among the root objects only, to add
        // the light cycle; keep it tagged and without a parent.
        manager.Tag = Constants.Tag_Manager;
        manager.AddComponent<GameManager>();
        manager.AddComponent<PlayerUnitManager>();
        manager.AddComponent<EnemyUnitManager>();
        manager.AddComponent<MapConfigSelector>();

        // After the managers: the enemy manager asks for the zombies queued up to the previous frame.
        var spawner = scene.CreateObject("Spawner");
        spawner.Tag = Constants.Tag_Spawner;
        spawner.AddComponent<TapSpawner>();
        spawner.AddComponent<ZombieSpawner>();
        spawner.AddComponent<ZombieEndRushSpawner>();
        spawner.AddComponent<ZombieTutorialSpawner>();

        var powerup = scene.CreateObject("Powerup");
        powerup.Tag = Constants.Tag_Powerup;
        powerup.AddComponent<PowerupLinks>();
        var helicopter = scene.CreateObject("Helicopter", powerup.Transform);
        // The controller is added while the arguments are evaluated, so it already exists when the
        // template builds the helicopter around it.
        PowerupTemplates.BuildHelicopter(helicopter, helicopter.AddComponent<PowerupControllerHelicopter>());
        var fury = scene.CreateObject("Fury", powerup.Transform).AddComponent<PowerupControllerFury>();
        // Effects hang on a child of their own, apart from the object that carries the controller;
        // the shield is laid out the same way.
        fury.powerupParent = scene.CreateObject("Fury Effects", fury.Transform);
        var shield = scene.CreateObject("Shield", powerup.Transform).AddComponent<PowerupControllerShield>();
        shield.powerupParent = scene.CreateObject("Shield Effects", shield.Transform);

        // Zombies bleed wherever they fight, so the blood pool comes with the core objects.
        var blood = scene.CreateObject("BloodEffectPool");
        blood.Tag = Constants.Tag_BloodEffectPool;
        blood.AddComponent<BloodEffectPool>();
    }
}
