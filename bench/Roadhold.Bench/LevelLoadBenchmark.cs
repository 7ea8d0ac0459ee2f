using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Bench;

/// <summary>
/// A level-scene load as the player starts it: the menu's go, the additive load spread over its frames, the
/// sixteen scene-loaded listeners, the ready wait and the six ready listeners, until the level is Ready.
/// Frames are stepped at 60 per second; the time is the host's work, not the 0.2 s of game time waited.
/// Each invocation leaves back to the menu outside the measurement.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30, invocationCount: 1)]
public class LevelLoadBenchmark
{
    private World world = null!;
    private MainMenuUI menu = null!;
    private InGameUI hud = null!;

    // Level_0, Level_2 and Level_4: the plainest, a middle and a busy layout.
    [Params(0, 7, 13)]
    public int Wave { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        preferences.SetInt(UserSetting.Key_game_boot_count, 1);
        preferences.SetInt(UserSetting.Key_user_currentWave, Wave);
        world = new World(3, WorldServices.CreateHeadless(preferences));
        GameContent.Boot(world);
        world.Step(1 / 60f);
        var menuObject = world.FindWithTag(Constants.Tag_MainMenu)!;
        menu = menuObject.GetComponent<MainMenuUI>()!;
        hud = menuObject.GetComponentInChildren<InGameUI>(includeInactive: true)!;
    }

    [Benchmark(Description = "go to level ready")]
    public GameStatus LoadLevel()
    {
        menu.onMainClick(MainMenuUI.Button_game_go);
        for (var i = 0; i < 600 && GameManager.gameStatus != GameStatus.Ready; i++)
        {
            world.Step(1 / 60f);
        }

        return GameManager.gameStatus;
    }

    [IterationCleanup]
    public void BackToMenu()
    {
        hud.onInGameClick("exit-confirm");
        for (var i = 0; i < 60; i++)
        {
            world.Step(1 / 60f);
        }

        GameManager.gameStatus = GameStatus.Sleep;
    }
}
