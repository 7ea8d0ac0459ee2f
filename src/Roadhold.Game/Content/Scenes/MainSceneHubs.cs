/*
 * Finishes the main scene by tying together objects that earlier builders made. It finds the
 * manager and the main menu by tag among the root objects, then creates the sound object and the
 * hubs object. A missing manager or menu raises no error: the parts that depend on it are simply
 * left out.
 */
using Roadhold.Engine;
using Roadhold.Game.Content.Audio;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Hubs;
using Roadhold.Game.Core.Lighting;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Content.Scenes;

/// <summary>
/// The main scene's sound object, the light cycle on the managers' object, the shadow control over the
/// three menu lights, and the hubs that connect the senders to their listeners. Built last, so every
/// sender and listener the hubs look up exists when they start.
/// </summary>
public static class MainSceneHubs
{
    /// <summary>
    /// Name under which the light of each of the three menu scenes is looked up; whoever creates
    /// those lights has to use the same text.
    /// </summary>
    public const string MenuLightName = "Menu Light";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Taken before the sound and hubs objects are created; only the manager and the menu are
        // looked up in it.
        var roots = scene.GetRootObjects();
        if (Tagged(roots, Constants.Tag_Manager) is { } manager)
        {
            manager.AddComponent<LightCycle>().heightRadius = 10f;
        }

        BuildSound(scene);

        var hubs = scene.CreateObject("Hubs");
        var shadows = hubs.AddComponent<ShadowController>();
        if (Tagged(roots, Constants.Tag_MainMenu)?.GetComponent<MainMenuUI>() is { } menu)
        {
            // Each step may yield null, so a menu scene without such a light leaves its field null
            // and the other two are still set.
            shadows.mainSceneLight = menu.mainScene?.Transform.Find(MenuLightName)?.SceneObject;
            shadows.vehicleSceneLight = menu.vehicleSelectScene?.Transform.Find(MenuLightName)?.SceneObject;
            shadows.unitSceneLight = menu.unitSelectScene?.Transform.Find(MenuLightName)?.SceneObject;
        }

        hubs.AddComponent<UIGameEventHub>();
        hubs.AddComponent<AchievementHub>();
        hubs.AddComponent<CutsceneEventHub>();
        hubs.AddComponent<PowerupEventHub>();
        hubs.AddComponent<UISoundEventHub>();
        hubs.AddComponent<UnitSoundEventHub>();
        hubs.AddComponent<AdHub>();
        hubs.AddComponent<TutorialHub>();
    }

    /// <summary>
    /// Sets up the sound object without needing anything else in the scene, and returns it to the
    /// caller; Build ignores the result.
    /// </summary>
    public static SceneObject BuildSound(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sound = scene.CreateObject("Sound");
        sound.Tag = Constants.Tag_Sound;
        var ui = sound.AddComponent<SoundUI>();
        ui.themeBgm = SoundIds.MusicMenu;
        ui.button = SoundIds.Button;
        ui.buy = SoundIds.Buy;
        ui.upgrade = SoundIds.Upgrade;
        ui.useUnit = SoundIds.UseUnit;
        ui.claimReward = SoundIds.ClaimReward;
        ui.rewardAdSound = SoundIds.Reward;

        var game = sound.AddComponent<SoundGame>();
        game.gamingThemeDay = SoundIds.MusicDay;
        game.gamingThemeNight = SoundIds.MusicNight;
        game.gameEndFail = SoundIds.MusicLevelFail;
        game.gameEndWin = SoundIds.MusicLevelEnd;
        game.helicopterRun = SoundIds.Helicopter;
        // Unlike the single ids above, these three come from SoundTable, so sounds per unit,
        // zombie or throwable are changed there.
        game.unitAttackSounds = SoundTable.UnitAttackSounds();
        game.zombieAttackSounds = SoundTable.ZombieAttackSounds();
        game.throwableBlastSounds = SoundTable.ThrowableBlastSounds();
        return sound;
    }

    /// <summary>
    /// Gives the first root with the tag, or null; children are not searched, so a tagged object
    /// placed under a parent is not found.
    /// </summary>
    private static SceneObject? Tagged(List<SceneObject> roots, string tag) => roots.Find(o => o.Tag == tag);
}
