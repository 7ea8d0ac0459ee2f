/*
 * Builds a scene holding the main menu and its sub-screens in a headless world, then calls the
 * screens' handlers directly while the test subscribes to none of their events. The memory sink
 * joins the static Log when the test object is constructed and leaves it on Dispose, so the final
 * assertion can judge what the handlers logged. The run passes when no unexpected error was
 * written and Level_0 is loaded at the end.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI;

/// <summary>Every screen event is raised null-safely: with no listener at all, nothing fails.</summary>
public sealed class UnheardEventsTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Log is static and outlives this object, so the sink added here has to be removed in Dispose
    /// or later tests would go on writing to it.
    /// </summary>
    public UnheardEventsTests() => Log.AddSink(log);

    [Fact]
    public void ScreensWithNoListenersRunEveryHandlerWithoutAFailure()
    {
        var world = new World(1, WorldServices.CreateHeadless());
        LevelScenes.Register(world);
        world.Scenes.Register("Fixture", scene =>
        {
            MainSceneSettings.BuildSetting(scene);
            var menuObject = scene.CreateObject("Menu");
            menuObject.Tag = Constants.Tag_MainMenu;
            var menu = menuObject.AddComponent<MainMenuUI>();
            menu.mainPanel = scene.CreateObject("Main", menuObject.Transform);
            menu.loadingPanel = scene.CreateObject("Loading", menuObject.Transform);
            scene.CreateObject("Settings", menuObject.Transform).AddComponent<AppSettingUI>();
            scene.CreateObject("Units", menuObject.Transform).AddComponent<UnitUI>();
            menu.achievementPanel = scene.CreateObject("Achievements", menuObject.Transform);
            menu.achievementPanel.AddComponent<Achievement>();
            menu.cutscenePanel = scene.CreateObject("Cutscene", menuObject.Transform);
            menu.cutscenePanel.AddComponent<CutsceneUI>();
        });
        world.Scenes.Load("Fixture");
        world.Step(0.02f);
        var ui = world.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;
        // Drops the lines from building and starting the scene, so only what the handlers log is
        // judged.
        log.Clear();

        ui.onMainClick("privacy-policy-accept");
        world.Step(0.5f);
        ui.onMainClick("game-go");
        // Twenty steps of 0.05 s give the start of the game one second to load its level before
        // the remaining handlers are called.
        for (var i = 0; i < 20; i++)
        {
            world.Step(0.05f);
        }

        ui.onExitClick("exit-back");
        ui.appSettingUI!.onSettingClick("setting-back");
        ui.unitUI!.onUnitClick("unit-back");
        ui.achievement!.onButtonClick("achievement-back");
        ui.achievement.claim(Achievement.Achievement_zombieKill);
        ui.achievement.onPowerupDeploy("Powerup_Fury");
        ui.cutsceneUI!.onButtonClick("Other");
        ui.onLevelSceneUnloaded(false);

        // Two kinds of error are let through, since the panels here are bare objects without the
        // controls a real menu would carry.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error && !l.Line.Contains("is not set", StringComparison.Ordinal) && !l.Line.Contains("missing a control", StringComparison.Ordinal));
        Assert.NotNull(world.Scenes.GetLoaded("Level_0"));
    }

    public void Dispose() => Log.RemoveSink(log);
}
