using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Developer;

/// <summary>
/// A developer shortcut to the HUD's screens for looking at them: plays wave 3 with a full deck and some
/// powerup charges from the menu's go button, brings the HUD to the asked state and holds the picture
/// there by stopping time. It writes the stored progress, so it is for a data folder of its own.
/// </summary>
public static class HudPreview
{
    /// <summary>The states: "start", "cooldown", "exit", "win", "fail", "rush".</summary>
    public static readonly IReadOnlyList<string> States = ["start", "cooldown", "exit", "win", "fail", "rush"];

    public const int Wave = 3;

    /// <summary>Energy held during the look, so some buttons are short of it.</summary>
    public const float Energy = 24f;

    public static readonly string[] Deck =
    [
        "Unit1000MeleeAxe", "Unit1100MeleeStaff", "Unit2000InfantryHandgun", "Unit2200InfantryShotgun",
        "Unit3000RobotWorker", "Unit5100LauncherGrenade", "Unit2300InfantryMachinegun",
    ];

    public static bool IsState(string state) => States.Contains(state);

    /// <summary>
    /// Call right after booting, before anything reads progress. With <paramref name="quitWhenHeld"/> the run
    /// ends a few frames after the picture is held (for a screenshot).
    /// </summary>
    public static void Show(World world, string state, bool quitWhenHeld = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var p = world.Services.Preferences;
        p.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        p.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        p.SetInt(UserSetting.Key_user_currentWave, Wave);
        for (var i = 0; i < Deck.Length; i++)
        {
            p.SetString(UserSetting.Key_deck_item_prefix + "1_" + (i + 1), Deck[i]);
        }

        p.SetInt(UserSetting.Key_powerup_own_prefix + PowerupControllerHelicopter.nameId, 2);
        p.SetInt(UserSetting.Key_powerup_own_prefix + PowerupControllerShield.nameId, 1);
        p.SetInt(UserSetting.Key_powerup_own_prefix + PowerupControllerFury.nameId, 0);
        p.Save();
        var step = world.CreateObject("Hud Preview").AddComponent<HudPreviewStep>();
        step.state = state;
        step.quitWhenHeld = quitWhenHeld;
    }
}

/// <summary>Presses go, waits for the game to start, then brings the HUD to the state and stops time.</summary>
internal sealed class HudPreviewStep : Component
{
    /// <summary>Frames drawn after the picture is held, before the run ends.</summary>
    public const int heldFrames = 3;

    public string state = "";
    public bool quitWhenHeld;

    private bool applied;
    private int framesHeld = -1;
    private float holdAt = -1f;

    protected override void Start() => FindPeer<MainMenuUI>(Constants.Tag_MainMenu)?.onMainClick(MainMenuUI.Button_game_go);

    protected override void Update()
    {
        if (framesHeld >= 0)
        {
            if (++framesHeld >= heldFrames && quitWhenHeld)
            {
                World.Services.Application.Quit();
                Enabled = false;
            }

            return;
        }

        if (holdAt >= 0f)
        {
            if (Time.Time >= holdAt)
            {
                Time.TimeScale = 0f;
                framesHeld = 0;
            }

            return;
        }

        if (GameManager.gameStatus != GameStatus.Running || applied)
        {
            return;
        }

        applied = true;
        var hud = FindPeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        var game = FindPeer<GameManager>(Constants.Tag_Manager);
        var energy = FindPeer<EnergySetting>(Constants.Tag_Setting);
        if (hud == null || game == null || energy == null)
        {
            Log.Error($"{nameof(HudPreview)}: the HUD, the game manager or the energy is missing");
            return;
        }

        energy.energy = HudPreview.Energy;
        energy.energyAddPerSecond = 0f;
        var hold = 0.05f;
        switch (state)
        {
            case "cooldown":
                hold = 3f;
                break;
            case "exit":
                hud.onInGameClick(InGameUI.Button_gaming_back);
                break;
            case "win" or "fail":
                GameManager.gameStatus = state == "win" ? GameStatus.Win : GameStatus.Fail;
                game.eventLevelFinish?.Invoke(state == "win" ? GameManager.Game_win : GameManager.Game_fail);
                if (state == "win" && FindPeer<LevelEndUI>(Constants.Tag_MainMenu)?.reward is { } offer && Ad.isRewardAdReady(World.Services.Ads))
                {
                    // The offer comes after about half of the levels; here it always shows.
                    offer.SetActive(true);
                }

                hold = 2.5f;
                break;
            case "rush":
                game.eventEndRushWarn?.Invoke();
                hold = 1f;
                break;
        }

        holdAt = Time.Time + hold;
    }
}
