using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Lighting;

/// <summary>
/// Applies the shadow setting to the three menu-scene lights (at start and on every settings save) and
/// to the level light (at each level-scene load), so weak machines can switch shadows off.
/// </summary>
public class ShadowController : Component
{
    public SceneObject? mainSceneLight;
    public SceneObject? vehicleSceneLight;
    public SceneObject? unitSceneLight;

    private Light? levelLight;
    private readonly List<Light?> sceneLights = [];
    private AppSetting? appSetting;
    private MainMenuUI? mainMenuUI;
    private InGameUI? inGameUI;

    public void onLevelSceneLoaded()
    {
        levelLight = FindPeer<Light>(Constants.Tag_LevelLight);
        applyShadow(levelLight);
        Log.Trace($"{nameof(ShadowController)} onLevelSceneLoaded");
    }

    /// <summary>Only the menu lights follow at once; a running level keeps its shadows until the next load.</summary>
    public void onShadowValueSave()
    {
        foreach (var light in sceneLights)
        {
            applyShadow(light);
        }
    }

    protected override void Start()
    {
        sceneLights.Clear();
        sceneLights.Add(mainSceneLight?.GetComponent<Light>());
        sceneLights.Add(vehicleSceneLight?.GetComponent<Light>());
        sceneLights.Add(unitSceneLight?.GetComponent<Light>());
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        onShadowValueSave();
        mainMenuUI.eventLevelSceneLoaded += onLevelSceneLoaded;
        inGameUI.eventLevelSceneLoaded += onLevelSceneLoaded;
        appSetting.eventShadowValueSave += onShadowValueSave;
    }

    private void applyShadow(Light? light)
    {
        var on = appSetting!.shadowOn;
        if (Component.Exists(light))
        {
            light.Shadows = on ? LightShadows.Soft : LightShadows.None;
        }

        Log.Trace($"{nameof(ShadowController)} applyShadow shadowOn {on}");
    }
}
