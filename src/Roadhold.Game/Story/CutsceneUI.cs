using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.Story;

/// <summary>
/// The panel "Cutscene" over the story: a skip button; when the story ends or is skipped it stores the
/// cutscene as seen, unloads its scene with the progress shown, and closes.
/// </summary>
public class CutsceneUI : Component
{
    // The command its skip button carries.
    public const string Button_skip = "Skip";

    public const string Panel_name = "Cutscene";

    public SceneObject? loadingPanel;
    public ProgressBar? loadingBar;
    public UIText? loadingText;
    public SceneObject? ashEffect;
    public UserSetting? userSetting;

    /// <summary>Raised with "Cutscene" and "" when the overlay is done.</summary>
    public Action<string, string>? eventPanelClose;

    public Action<ClickSoundKind?>? eventButtonClickSound;

    /// <summary>The cutscene scene has been unloaded; carries "".</summary>
    public Action<string>? eventCutsceneSkip;

    private bool closing;

    // The overlay's panel first activates as the cutscene reports ready, so this start comes after that
    // report: hiding the ash then would hide it for the whole first cutscene.
    private bool ashShown;

    public void onButtonClick(string button)
    {
        eventButtonClickSound?.Invoke(null);
        if (button == Button_skip)
        {
            closeCutscene();
        }
    }

    public void onCutsceneReady(string name)
    {
        _ = name;
        closing = false;
        ashShown = true;
        ashEffect?.SetActive(true);
    }

    public void onCutSceneFinish(string name)
    {
        _ = name;
        closeCutscene();
    }

    protected override void Awake() => ashEffect?.SetActive(false);

    protected override void Start()
    {
        if (!ashShown)
        {
            ashEffect?.SetActive(false);
        }

        loadingBar ??= loadingPanel?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        loadingText ??= loadingBar?.SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
    }

    // A skip pressed while the overlay already closes would unload the scene twice: the closing runs once.
    private void closeCutscene()
    {
        if (closing)
        {
            return;
        }

        closing = true;

        // A skip in the very frame the overlay opens comes before this component's start.
        userSetting ??= FindPeer<UserSetting>(Constants.Tag_Setting);
        loadingBar ??= loadingPanel?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        loadingText ??= loadingBar?.SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        userSetting?.finishCutscene(CutsceneStart.Cutcene_name);
        StartRoutine(sceneUnloadRoutine());
    }

    private void onCutsceneUnloaded(SceneOperation op) => eventCutsceneSkip?.Invoke("");

    private IEnumerator sceneUnloadRoutine()
    {
        Log.Trace($"{nameof(CutsceneUI)} unload cutscene");
        loadingPanel?.SetActive(true);
        var op = World.Scenes.UnloadAsync(CutsceneStart.Scene_name);
        if (op == null)
        {
            eventCutsceneSkip?.Invoke("");
        }
        else
        {
            // Told in the scene step that removes the stage, so the menu can show its own in that same frame.
            op.Completed += onCutsceneUnloaded;
        }

        while (op != null && !op.IsDone)
        {
            LoadingDisplay.show(loadingBar, loadingText, op.Progress);
            yield return null;
        }

        yield return new WaitSeconds(1f);
        eventPanelClose?.Invoke(Panel_name, "");
        ashShown = false;
        ashEffect?.SetActive(false);
    }
}
