using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Tests.UI.Hud;

/// <summary>
/// The whole game booted over memory preferences (policy accepted, story seen), with a stored wave and deck;
/// <see cref="Play"/> goes through the menu's go button to a running level. The log is captured.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public const float Frame = 0.02f;

    public readonly MemoryLogSink Logged = new();

    private HudWorld(int wave, string?[] deck, Action<World>? configure, bool adsReady)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        preferences.SetInt(UserSetting.Key_user_currentWave, wave);
        for (var i = 0; i < deck.Length; i++)
        {
            if (deck[i] != null)
            {
                preferences.SetString("Deck_1_" + (i + 1), deck[i]!);
            }
        }

        Log.AddSink(Logged);
        var services = WorldServices.CreateHeadless(preferences);
        services.Settings[ServiceSettings.Key_adServiceAppId] = "1234";
        services.Settings[AdService.AvailableSetting] = adsReady ? "true" : "false";
        World = new World(3, services);
        GameContent.Boot(World);
        configure?.Invoke(World);
        World.Step(Frame);
        var menuObject = World.FindWithTag(Constants.Tag_MainMenu)!;
        Menu = menuObject.GetComponent<MainMenuUI>()!;
        LevelEnd = menuObject.GetComponent<LevelEndUI>()!;
        Follow = menuObject.GetComponent<CameraFollowVehicle>()!;
        Hud = menuObject.GetComponentInChildren<InGameUI>(includeInactive: true)!;
        Game = World.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!;
        var setting = World.FindWithTag(Constants.Tag_Setting)!;
        User = setting.GetComponent<UserSetting>()!;
        Energy = setting.GetComponent<EnergySetting>()!;
        Prices = setting.GetComponent<PriceSetting>()!;
    }

    public World World { get; }

    public MainMenuUI Menu { get; }

    public InGameUI Hud { get; }

    public LevelEndUI LevelEnd { get; }

    public CameraFollowVehicle Follow { get; }

    public GameManager Game { get; }

    public UserSetting User { get; }

    public EnergySetting Energy { get; }

    public PriceSetting Prices { get; }

    public MemoryAnalytics Analytics => (MemoryAnalytics)World.Services.Analytics;

    /// <summary>Booted, the menu started. <paramref name="configure"/> runs before the first frame (before any start step).</summary>
    public static HudWorld Boot(int wave = 3, string?[]? deck = null, Action<World>? configure = null, bool adsReady = false) =>
        new(wave, deck ?? [UserSetting.Default_user_unit], configure, adsReady);

    /// <summary>"game-go", the level loaded and made ready, then the vehicle's drive-in until it starts the game.</summary>
    public HudWorld Play()
    {
        Menu.onMainClick(MainMenuUI.Button_game_go);
        for (var i = 0; i < 3000 && GameManager.gameStatus != GameStatus.Running; i++)
        {
            World.Step(Frame);
        }

        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        Assert.Equal(0f, GameManager.gameRunnigTime);
        return this;
    }

    /// <summary>A sub-panel of the HUD by object name, or the names of those shown.</summary>
    public List<string> ShownHudPanels()
    {
        var shown = new List<string>();
        foreach (var p in new[] { Hud.gamingPanel, Hud.exitPanel, Hud.winPanel, Hud.failPanel, Hud.loadingPanel })
        {
            if (p!.ActiveSelf)
            {
                shown.Add(p.Name);
            }
        }

        return shown;
    }

    public void Run(float seconds, float frame = Frame)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
        {
            World.Step(frame);
        }
    }

    public void Dispose() => Log.RemoveSink(Logged);
}
