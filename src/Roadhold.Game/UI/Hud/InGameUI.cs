using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// The screen seen while a level runs: the deploy deck with costs and cooldown masks, the energy bar,
/// the wave, the end-rush warning and the playing, exit, win and fail panels. On the player's command it
/// unloads the level scene and loads it again, loads the next one or returns to the menu.
/// </summary>
public partial class InGameUI : Component
{
    // The commands its buttons carry.
    public const string Button_gaming_back = "gaming-back";
    public const string Button_exit_cancel = "exit-cancel";
    public const string Button_exit_confirm = "exit-confirm";
    public const string Button_win_back = "win-back";
    public const string Button_fail_back = "fail-back";
    public const string Button_win_next = "win-next";
    public const string Button_fail_retry = "fail-retry";

    public const string Panel_name = "InGame";

    /// <summary>The deck read from the progress store.</summary>
    public const int deckIndex = 1;

    /// <summary>Seconds the end-rush warning stays up beyond the warning's own lead.</summary>
    public const float endRushWarnExtra = 6f;

    public SceneObject? loadingPanel;
    public SceneObject? gamingPanel;
    public SceneObject? winPanel;
    public SceneObject? failPanel;
    public SceneObject? exitPanel;
    public SceneObject? endRushWarn;
    public SceneObject? reward;
    public SceneObject? rewardError;
    public SceneObject? deployDeck;
    public SceneObject? energyBar;
    public SceneObject? notEnoughEnergy;
    public UIText? waveValue;

    /// <summary>Every HUD command, always with no kind (the plain click sound).</summary>
    public Action<ClickSoundKind?>? eventButtonClick;

    /// <summary>Never raised here; the main menu listens.</summary>
    public Action<string, string>? eventPanelClose;

    /// <summary>True when another load follows at once (retry, next level), false when going back to the menu.</summary>
    public Action<bool>? eventLevelSceneUnloaded;

    public Action? eventLevelSceneLoaded;
    public Action? eventLevelReady;

    /// <summary>A unit was deployed from the deck, with its name id.</summary>
    public Action<string>? eventDeployUnit;

    private readonly List<SceneObject?> panels = [];
    private readonly List<ParticleEffect> endRushParticles = [];
    private ProgressBar? loadingBar;
    private UIText? loadingText;
    private AppSetting? appSetting;
    private UserSetting? userSetting;
    private EnergySetting? energySetting;
    private CooldownSetting? cooldownSetting;
    private ProgressBar? energyProgress;
    private UIText? energyText;
    private string levelSceneName = "";
    private bool endRushParticlesFound;

    /// <summary>The name of the level scene that is loaded.</summary>
    public string getLevelSceneName() => levelSceneName;

    /// <summary>The main menu's answer to the game start: fill the deck, start every slot's cooldown, show the playing panel.</summary>
    public void gameStart()
    {
        Log.Trace($"{nameof(InGameUI)} gameStart");
        fillDeployDeck();
        for (var i = 0; i < deployCount; i++)
        {
            deployItems[i].deployTime = GameManager.gameRunnigTime;
        }

        gamingPanel?.SetActive(true);
    }

    /// <summary>The HUD's buttons: the click sound, all four panels hidden, then the command.</summary>
    public void onInGameClick(string command)
    {
        Log.Trace($"{nameof(InGameUI)} onInGameClick {command}");
        eventButtonClick?.Invoke(null);
        hidePanels();
        switch (command)
        {
            case Button_gaming_back:
                exitPanel?.SetActive(true);
                break;
            case Button_exit_cancel:
                gamingPanel?.SetActive(true);
                break;
            case Button_exit_confirm or Button_win_back or Button_fail_back:
                beginReload(UnloadToMenuRoutine());
                break;
            case Button_win_next:
                beginReload(LoadNextLevelRoutine());
                break;
            case Button_fail_retry:
                beginReload(ReloadLevelRoutine());
                break;
        }
    }

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(InGameUI)} onLevelSceneLoaded");
        if (!endRushParticlesFound)
        {
            collectEndRushParticles();
        }

        endRushWarn?.SetActive(false);
        stopEndRushParticles();
        hidePanels();
    }

    public void onLevelReady()
    {
        Log.Trace($"{nameof(InGameUI)} onLevelReady");
        if (userSetting != null)
        {
            levelSceneName = userSetting.getLevelSceneName();
        }

        loadingPanel?.SetActive(false);
        if (waveValue != null)
        {
            waveValue.Text = "Wave " + GameManager.currentWave.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Swaps the panels for the result's. Every sub-panel is hidden first, so a result never shows over an
    /// open exit question; a result that is neither a win nor a fail is ignored.
    /// </summary>
    public void onLevelFinish(int result)
    {
        Log.Trace($"{nameof(InGameUI)} onLevelFinish");
        if (result != GameManager.Game_win && result != GameManager.Game_fail)
        {
            Log.Warn($"{nameof(InGameUI)} onLevelFinish: result {result} is neither a win nor a fail; ignored");
            return;
        }

        hidePanels();
        (result == GameManager.Game_win ? winPanel : failPanel)?.SetActive(true);
    }

    public void onEndRushWarn()
    {
        Log.Trace($"{nameof(InGameUI)} onEndRushWarn");
        endRushWarn?.SetActive(true);
        foreach (var p in endRushParticles)
        {
            p.Play();
        }

        StartRoutine(HideEndRushWarnRoutine());
    }

    protected override void Start()
    {
        panels.Clear();
        panels.Add(gamingPanel);
        panels.Add(winPanel);
        panels.Add(failPanel);
        panels.Add(exitPanel);
        loadingBar = loadingPanel?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        loadingText = loadingBar?.SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        energySetting = RequirePeer<EnergySetting>(Constants.Tag_Setting);
        cooldownSetting = RequirePeer<CooldownSetting>(Constants.Tag_Setting);
        energyProgress = energyBar?.GetComponentInChildren<ProgressBar>(includeInactive: true);
        energyText = energyBar?.GetComponentInChildren<UIText>(includeInactive: true);
        collectEndRushParticles();
        endRushWarn?.SetActive(false);
        stopEndRushParticles();
        notEnoughEnergy?.SetActive(false);
        collectDeployItems();
        hidePanels();
        levelSceneName = userSetting.getLevelSceneName();
    }

    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Running)
        {
            return;
        }

        refreshDeployButtons();
        refreshEnergyBar();
    }

    private void hidePanels()
    {
        foreach (var p in panels)
        {
            p?.SetActive(false);
        }
    }

    private void collectEndRushParticles()
    {
        endRushParticles.Clear();
        endRushWarn?.GetComponentsInChildren(includeInactive: true, endRushParticles);
        endRushParticlesFound = endRushWarn != null;
    }

    private void stopEndRushParticles()
    {
        foreach (var p in endRushParticles)
        {
            p.Stop();
        }
    }

    private IEnumerator HideEndRushWarnRoutine()
    {
        yield return new WaitSeconds(GameManager.endRushWarningWait + endRushWarnExtra);
        endRushWarn?.SetActive(false);
        stopEndRushParticles();
    }
}
