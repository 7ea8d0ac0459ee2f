using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Content;

/// <summary>Loads a level scene on its own for looking at it (the desktop's --scene and --wave flags).</summary>
public static class LevelPreview
{
    /// <summary>
    /// Stores <paramref name="wave"/> as the wave to play, then, once the main scene has started, loads the
    /// named scene and lays it out for that wave as a level-scene load would. False when the name is not a
    /// registered scene or no main scene is loaded. Call it right after booting, before anything reads progress.
    /// </summary>
    public static bool Load(World world, string sceneName, int wave)
    {
        if (!world.Scenes.IsRegistered(sceneName) || world.Scenes.ActiveScene == null)
        {
            Log.Error($"{nameof(LevelPreview)} cannot show '{sceneName}': not a registered scene, or nothing is booted");
            return false;
        }

        var preferences = world.Services.Preferences;
        preferences.SetInt(UserSetting.Key_user_currentWave, wave);
        preferences.Save();
        var loader = world.CreateObject("Level Preview").AddComponent<LevelPreviewLoader>();
        loader.sceneName = sceneName;
        MenuPreview.SetAside(world);
        return true;
    }
}

/// <summary>
/// Runs after the main scene's components have started: the load with the level-loaded listeners, then a
/// frame later the level-ready ones, in the order a level load from the menu runs them.
/// </summary>
internal sealed class LevelPreviewLoader : Component
{
    public string sceneName = "";

    protected override void Start()
    {
        World.Scenes.Load(sceneName);
        var manager = World.FindWithTag(Constants.Tag_Manager);
        var setting = World.FindWithTag(Constants.Tag_Setting);
        var spawner = World.FindWithTag(Constants.Tag_Spawner);
        var menu = World.FindWithTag(Constants.Tag_MainMenu);
        manager?.GetComponent<MapConfigSelector>()?.onLevelSceneLoaded();
        manager?.GetComponent<PlayerUnitManager>()?.onLevelSceneLoaded();
        manager?.GetComponent<EnemyUnitManager>()?.onLevelSceneLoaded();
        manager?.GetComponent<GameManager>()?.onLevelSceneLoaded();
        World.FindWithTag(Constants.Tag_Powerup)?.GetComponentInChildren<PowerupControllerHelicopter>(includeInactive: true)?.onLevelSceneLoaded();
        setting?.GetComponent<UserSetting>()?.onLevelSceneLoaded();
        menu?.GetComponentInChildren<InGameUI>(includeInactive: true)?.onLevelSceneLoaded();
        menu?.GetComponentInChildren<InGameScroll>(includeInactive: true)?.onLevelSceneLoaded();
        spawner?.GetComponent<TapSpawner>()?.onLevelSceneLoaded();
        spawner?.GetComponent<ZombieSpawner>()?.onLevelSceneLoaded();
        spawner?.GetComponent<ZombieEndRushSpawner>()?.onLevelSceneLoaded();
        spawner?.GetComponent<ZombieTutorialSpawner>()?.onLevelSceneLoaded();
        setting?.GetComponent<EnergySetting>()?.onLevelSceneLoaded();
        World.CreateObject("Level Preview Ready").AddComponent<LevelPreviewReady>();
        World.Destroy(SceneObject);
    }
}

/// <summary>The level-ready listeners: the vehicle is placed and drives in, the front fixed point stands, the game waits for the vehicle.</summary>
internal sealed class LevelPreviewReady : Component
{
    protected override void Start()
    {
        var manager = World.FindWithTag(Constants.Tag_Manager);
        var menu = World.FindWithTag(Constants.Tag_MainMenu);
        manager?.GetComponent<PlayerUnitManager>()?.onLevelReady();
        manager?.GetComponent<EnemyUnitManager>()?.onLevelReady();
        manager?.GetComponent<GameManager>()?.onLevelReady();
        World.FindWithTag(Constants.Tag_EffectManager)?.GetComponent<EffectManager>()?.onLevelReady();
        menu?.GetComponentInChildren<InGameUI>(includeInactive: true)?.onLevelReady();
        menu?.GetComponentInChildren<CameraFollowVehicle>(includeInactive: true)?.onLevelReady();
        World.Destroy(SceneObject);
    }
}
