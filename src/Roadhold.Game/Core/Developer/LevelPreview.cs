using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Developer;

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
/// Runs after the main scene's components have started: loads the scene and raises the main menu's level-loaded
/// event, then a frame later its level-ready one, so the level's listeners run as for a level the menu loads.
/// </summary>
internal sealed class LevelPreviewLoader : Component
{
    public string sceneName = "";

    protected override void Start()
    {
        World.Scenes.Load(sceneName);
        var menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        menu.eventLevelSceneLoaded?.Invoke();
        World.CreateObject("Level Preview Ready").AddComponent<LevelPreviewReady>();
        World.Destroy(SceneObject);
    }
}

/// <summary>The level-ready event: the vehicle is placed and drives in, the front fixed point stands, the game waits for the vehicle.</summary>
internal sealed class LevelPreviewReady : Component
{
    protected override void Start()
    {
        var menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        menu.eventLevelReady?.Invoke();
        World.Destroy(SceneObject);
    }
}
