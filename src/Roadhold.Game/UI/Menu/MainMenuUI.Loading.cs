/*
 * Wires the menu together and runs its two scene loads as routines. Start fills the panel and
 * backdrop lists, finds the child screens, subscribes to their close events and shows the first
 * panel, so later showPanel calls rely on what it gathered. A showing of the main screen starts a
 * delayed check that may begin the cutscene load, while startGame begins the level load. The two
 * Routine fields are shared state: the check looks at both, startGame at the level's. Either load
 * goes back to the main panel when LoadAsync returns null.
 */
using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.UI.Menu;

/// <summary>Start, and the loads of the level scene and of the story-cutscene scene.</summary>
public partial class MainMenuUI
{
    /// <summary>Seconds after a showing of the main screen before the story cutscene is looked at.</summary>
    public const float cutsceneCheckWait = 0.3f;

    /// <summary>Seconds between the level scene's loaded event and its ready event.</summary>
    public const float levelReadyWait = 0.2f;

    /// <summary>The share the loading displays end on, just before the level or the cutscene is ready.</summary>
    public const float loadingEndProgress = 0.95f;

    private Routine? levelLoad;
    private Routine? cutsceneLoad;

    /// <summary>"game-go": the level scene of the stored wave, loaded behind the loading panel.</summary>
    public void startGame()
    {
        if (levelLoad is { IsRunning: true })
        {
            Log.Warn($"{nameof(MainMenuUI)} startGame: a level scene is loading already");
            return;
        }

        // The panel goes up and levelSceneName is set before the routine starts, because the
        // routine reads that field for the scene to load. Without a progress store the name is
        // empty.
        showPanel(Panel_name_loading);
        levelSceneName = userSetting?.getLevelSceneName() ?? "";
        levelLoad = StartRoutine(levelSceneLoad());
    }

    protected override void Start()
    {
        // Filled before the first showPanel, which hides whatever these lists hold: a panel left
        // out here would stay visible behind the next one. Null entries may remain, since the
        // hiding loops skip them.
        panels = [mainPanel, loadingPanel, settingPanel, vehiclePanel, unitPanel, powerupPanel, exitPanel, privacyPanel, inGamePanel, shopPanel, achievementPanel, cutscenePanel];
        scenes = [mainScene, vehicleSelectScene, unitSelectScene];
        reportMissing(panels, "panel");
        reportMissing(scenes, "backdrop");

        // A bar or text assigned beforehand is kept. Otherwise both are searched for, inactive
        // objects included, and the text is looked for under the bar, so the bar has to be settled
        // first.
        loadingBar ??= loadingPanel?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        loadingText ??= loadingBar?.SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        appSettingUI = GetComponentInChildren<AppSettingUI>(includeInactive: true);
        powerupUI = GetComponentInChildren<PowerupUI>(includeInactive: true);
        unitUI = GetComponentInChildren<UnitUI>(includeInactive: true);
        vehicleUI = GetComponentInChildren<VehicleUI>(includeInactive: true);
        inGameUI = GetComponentInChildren<InGameUI>(includeInactive: true);
        achievement = achievementPanel?.GetComponentInChildren<Achievement>(includeInactive: true);
        cutsceneUI = cutscenePanel?.GetComponentInChildren<CutsceneUI>(includeInactive: true);

        vehicleDisplays.Clear();
        if (vehicleParent != null)
        {
            foreach (var child in vehicleParent.Transform.Children)
            {
                // Children without a SelectItem are passed over; if two share a nameId, the later
                // one replaces the earlier.
                if (child.SceneObject.GetComponent<SelectItem>() is { } item)
                {
                    vehicleDisplays[item.nameId] = child.SceneObject;
                }
            }
        }

        // Reads both userSetting and the filled vehicleDisplays, so it cannot move above the loop.
        showUserVehicle();

        appSettingUI?.eventPanelClose += onPanelClose;
        powerupUI?.eventPanelClose += onPanelClose;
        unitUI?.eventPanelClose += onPanelClose;
        vehicleUI?.eventPanelClose += onPanelClose;
        inGameUI?.eventPanelClose += onPanelClose;
        achievement?.eventPanelClose += onPanelClose;
        cutsceneUI?.eventPanelClose += onPanelClose;
        // A skip runs the unload handler, which switches the main backdrop on again; the change of
        // panel comes separately, through eventPanelClose.
        cutsceneUI?.eventCutsceneSkip += onCutsceneUnloaded;
        achievement?.init();

        // Stays after achievement.init, because showing the main panel asks the achievements
        // whether any are unclaimed.
        showPanel(userSetting.isPrivacyPolicyAccepted() ? Panel_name_main : Panel_name_privacy);
    }

    private static void reportMissing(List<SceneObject?> list, string what)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // The logged index counts from zero in list order: a missing loadingPanel is reported
            // as panel 1 of 12.
            if (list[i] == null)
            {
                Log.Error($"{nameof(MainMenuUI)}: {what} {i} of {list.Count} is not set; it is left out");
            }
        }
    }

    private void startCutsceneCheck() => StartRoutine(cutsceneCheck());

    private IEnumerator cutsceneCheck()
    {
        yield return new WaitSeconds(cutsceneCheckWait);

        // Only from the main screen, and only once: quick panel changes or a "game-go" within the wait
        // must not load the cutscene's scene a second time.
        if (userSetting == null || userSetting.isCutsceneFinished(CutsceneStart.Cutcene_name)
            || cutsceneLoad is { IsRunning: true } || levelLoad is { IsRunning: true }
            || !World.Scenes.IsRegistered(CutsceneStart.Scene_name) || World.Scenes.GetLoaded(CutsceneStart.Scene_name) != null
            || mainPanel == null || !mainPanel.ActiveSelf)
        {
            yield break;
        }

        // Keeping the routine lets checks still waiting from earlier showings see that a load is
        // running and end.
        cutsceneLoad = StartRoutine(cutsceneSceneLoad());
    }

    private IEnumerator levelSceneLoad()
    {
        var op = World.Scenes.LoadAsync(levelSceneName);
        if (op == null)
        {
            showPanel(Panel_name_main);
            yield break;
        }

        while (!op.IsDone)
        {
            LoadingDisplay.show(loadingBar, loadingText, op.Progress);
            yield return null;
        }

        // Listeners get two signals: this one once the operation is done, with the loading panel
        // still up, and eventLevelReady 0.2 seconds later, when the in-game panel has been shown.
        eventLevelSceneLoaded?.Invoke();
        yield return new WaitSeconds(levelReadyWait);
        LoadingDisplay.show(loadingBar, loadingText, loadingEndProgress);
        // For the in-game panel showPanel leaves the backdrops alone, so the main one is switched
        // off here.
        mainScene?.SetActive(false);
        loadingPanel?.SetActive(false);
        showPanel(InGameUI.Panel_name);
        eventLevelReady?.Invoke();
    }

    private IEnumerator cutsceneSceneLoad()
    {
        showPanel(Panel_name_loading);
        var op = World.Scenes.LoadAsync(CutsceneStart.Scene_name);
        if (op == null)
        {
            showPanel(Panel_name_main);
            yield break;
        }

        while (!op.IsDone)
        {
            LoadingDisplay.show(loadingBar, loadingText, op.Progress);
            yield return null;
        }

        LoadingDisplay.show(loadingBar, loadingText, loadingEndProgress);
        yield return new WaitSeconds(levelReadyWait);
        // The loading case of showPanel does not touch the money panel, so it is hidden here. The
        // main backdrop and the loading panel stay up until onCutsceneReady switches them off.
        moneyPanel?.SetActive(false);
        eventCutsceneLoaded?.Invoke();
    }
}
