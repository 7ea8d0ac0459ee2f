/*
 * Links menu, cutscene and overlay once, in Start: the menu's load event goes to CutsceneStart,
 * whose ready and finish events drive the screens, while a skip from the overlay goes back to
 * CutsceneStart.
 */
using Roadhold.Engine;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Hubs;

/// <summary>Connects the menu, the story cutscene and its overlay, in the order the listeners run.</summary>
public class CutsceneEventHub : Component
{
    private MainMenuUI? mainMenuUI;
    private CutsceneUI? cutsceneUI;
    private CutsceneStart? cutsceneStart;

    protected override void Start()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        cutsceneUI = RequirePeerInChildren<CutsceneUI>(Constants.Tag_MainMenu, includeInactive: true);
        cutsceneStart = RequirePeer<CutsceneStart>(Constants.Tag_Cutscene);
        cutsceneUI.ashEffect?.SetActive(false);
        mainMenuUI.eventCutsceneLoaded += cutsceneStart.onCutsceneLoaded;
        // Handlers run in the order they are added, so the menu reacts to the ready cutscene
        // before the overlay does.
        cutsceneStart.eventCutsceneReady += mainMenuUI.onCutsceneReady;
        cutsceneStart.eventCutsceneReady += cutsceneUI.onCutsceneReady;
        cutsceneStart.eventCutsceneFinish += cutsceneUI.onCutSceneFinish;
        cutsceneUI.eventCutsceneSkip += cutsceneStart.onCutsceneSkip;
    }
}
