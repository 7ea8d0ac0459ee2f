/*
 * Checks that menu clicks and the events of the shops, achievements and level reach the tutorial,
 * and that the right preferences are written at start. The tests click through the menu or invoke
 * the senders' event delegates directly, then read the hint text, the panel or the stored values
 * to see which step was reached. A hint comes only some time after the main screen is announced,
 * so the world must run for a moment before the hint is read. Where a test needs a different
 * starting step, it builds another world instead of rewinding the first.
 */
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Hubs;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.UI;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.Story;

public class TutorialHubTests
{
    private const string Helicopter = "PowerupOwn_Powerup_Helicopter";
    /// <summary>
    /// The stored key in literal form: the seeds and reads here depend on the name in the
    /// preferences, not on the Tutorial constant.
    /// </summary>
    private const string Step = "TutorialCurrentStep";

    /// <summary>
    /// Includes inactive objects, so the lookup works while the overlay is hidden.
    /// </summary>
    private static Tutorial TutorialOf(MenuWorld m) => m.Menu.SceneObject.GetComponentInChildren<Tutorial>(includeInactive: true)!;

    /// <summary>
    /// Reads the panel's own flag, so a hidden parent does not change the answer.
    /// </summary>
    private static bool Shown(MenuWorld m) => TutorialOf(m).tutorialPanel!.ActiveSelf;

    [Fact]
    public void AReturningPlayerSeesTheDueHintAFifthOfASecondAfterTheMainScreenAndTheStartingSelectionsAreWritten()
    {
        using var m = MenuWorld.Returning();
        Assert.Equal(1, m.Preferences.GetInt(Helicopter));
        Assert.Equal(TutorialHub.Selected_unit, m.Preferences.GetString(UserSetting.Key_ui_selected_unit));
        Assert.Equal(TutorialHub.Selected_vehicle, m.Preferences.GetString(UserSetting.Key_ui_selected_vehicle));

        // Leaves the main screen and returns, so that the wait below is measured from a fresh
        // announcement.
        m.Menu.onMainClick(AppSettingUI.Panel_name);
        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        // The two runs bracket the delay of 0.2 seconds: after 0.16 the panel is still hidden,
        // after 0.26 in total it is shown.
        m.Run(0.16f);
        Assert.False(Shown(m));
        m.Run(0.1f);
        Assert.True(Shown(m));
        Assert.Equal("Click Go to start the game", TutorialOf(m).tutorialText!.Text);
        Assert.Equal("Play Button", TutorialOf(m).handImage!.Transform.Parent!.SceneObject.Name);
    }

    /// <summary>
    /// A count of 0 becomes 1, while a stored 2 stays 2: the grant fills an empty stock and does
    /// not add to an existing one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void TheHelicopterChargeIsGrantedOnlyWhenThereIsNone(int owned, int after)
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Helicopter, owned));
        Assert.Equal(after, m.Preferences.GetInt(Helicopter));
    }

    [Fact]
    public void WithTheTutorialOffAtStartTheHubWiresNothingGrantsNothingAndWritesNoSelection()
    {
        // A stored wave equal to tutorial_wave is already past the limit, so the tutorial is off
        // when the hub starts.
        using var m = MenuWorld.Returning(stored: p => p.SetInt(UserSetting.Key_user_currentWave, Tutorial.tutorial_wave));
        Assert.Equal(0, m.Preferences.GetInt(Helicopter));
        Assert.Equal("", m.Preferences.GetString(UserSetting.Key_ui_selected_unit, ""));

        // With the wave back at 0 the preferences alone would allow the tutorial again. The panel
        // staying hidden shows that the hub decided at start and does not look again.
        m.Preferences.SetInt(UserSetting.Key_user_currentWave, 0);
        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        m.Run(0.5f);
        Assert.False(Shown(m));
        var achievement = m.Menu.SceneObject.GetComponentInChildren<Achievement>(includeInactive: true)!;
        // A wired hub would record step 3 on a claim, as the skip test below shows; the mark
        // staying 0 proves nothing listens.
        achievement.eventClaim?.Invoke("x");
        Assert.Equal(0, m.Preferences.GetInt("TutorialFinished_3"));
    }

    /// <summary>
    /// None of these commands belongs to step 0, so the press ends it: the stored step goes from 0
    /// to 1 and the panel closes at once, with no frame run in between.
    /// </summary>
    [Theory]
    [InlineData("Setting")]
    [InlineData("Powerup")]
    [InlineData("Unit")]
    public void AMenuPressOutsideTheStepEndsIt(string command)
    {
        using var m = MenuWorld.Returning();
        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        m.Run(0.3f);
        Assert.True(Shown(m));
        m.Menu.onMainClick(command);
        Assert.Equal(1, m.Preferences.GetInt(Step));
        Assert.False(Shown(m));
    }

    [Fact]
    public void TheMenuShopAndGameEventsReachTheirSteps()
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Step, 1));
        var tutorial = TutorialOf(m);
        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        m.Run(0.3f);
        Assert.Equal("Let's recruit more units", tutorial.tutorialText!.Text);
        m.Menu.onMainClick(UnitUI.Panel_name);
        Assert.Equal("Click to buy a unit", tutorial.tutorialText.Text);

        // Another panel's name does nothing; the unit shop's own close ends the step with back.
        var unitUI = m.Menu.SceneObject.GetComponentInChildren<UnitUI>(includeInactive: true)!;
        unitUI.eventPanelClose?.Invoke("Shop", "");
        Assert.Equal(1, tutorial.currentStep);
        unitUI.eventPanelClose?.Invoke(UnitUI.Panel_name, "");
        Assert.Equal(2, m.Preferences.GetInt(Step));

        // Game start and level finish belong to step 0, so they need a world that has not moved
        // past it.
        using var level = MenuWorld.Returning();
        var levelTutorial = TutorialOf(level);
        level.Menu.onMainClick(MainMenuUI.Panel_name_main);
        level.Run(0.3f);
        var gameManager = level.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!;
        // The Go button was not pressed here: the level's start alone carries the step from the Go
        // hint to the first deploy hint. The null-conditional call passes silently if nobody
        // subscribed, so the text check is what proves the wiring.
        gameManager.eventGameStart?.Invoke();
        Assert.Equal("Click the icon to deploy a unit", levelTutorial.tutorialText!.Text);
        gameManager.eventLevelFinish?.Invoke(GameManager.Game_win);
        Assert.Equal("Let's get back to main menu", levelTutorial.tutorialText.Text);
    }

    [Fact]
    public void OnceASkipTurnsTheTutorialOffTheActionsRecordTheirStepsAndTheNextTurnOnPassesOverThem()
    {
        // Traced: the skip at step 2 moves the stored step to 3 and turns the tutorial off, the
        // claim then marks step 3 as finished, and the next main screen passes over it, storing 4
        // with no hint left to show.
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Step, 2));
        var tutorial = TutorialOf(m);
        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        m.Run(0.3f);
        tutorial.onButtonClick("Skip");
        Assert.False(tutorial.isTutorialOn);

        var achievement = m.Menu.SceneObject.GetComponentInChildren<Achievement>(includeInactive: true)!;
        achievement.eventClaim?.Invoke("Achievement_kill");
        Assert.Equal(1, m.Preferences.GetInt("TutorialFinished_3"));

        m.Menu.onMainClick(MainMenuUI.Panel_name_main);
        m.Run(0.3f);
        Assert.Equal((4, false), (m.Preferences.GetInt(Step), Shown(m)));
    }

    /// <summary>
    /// No menu click is sent: the main screen shown by the start itself must bring the hint.
    /// </summary>
    [Fact]
    public void AReturningPlayersFirstMainScreenAtStartShowsTheHint()
    {
        using var m = MenuWorld.Returning();
        m.Run(0.3f);
        Assert.True(Shown(m));
    }

    [Fact]
    public void EveryHintPointsAtAControlOfTheGamesScreens()
    {
        using var m = MenuWorld.Returning();
        var tutorial = TutorialOf(m);
        foreach (var name in TutorialWorld.TargetNames)
        {
            // Looks up each target by its field name. A null field, or an object without a
            // RectTransform, fails with that name in the message.
            var target = typeof(Tutorial).GetField(name)!.GetValue(tutorial) as Roadhold.Engine.SceneObject;
            Assert.True(target?.GetComponent<Roadhold.Engine.UI.RectTransform>() != null, name);
        }
    }

    [Fact]
    public void TheShopAndLevelSendersReachTheTutorialInStepOrder()
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Step, 1));
        var tutorial = TutorialOf(m);
        m.Run(0.3f);
        var units = m.Menu.SceneObject.GetComponentInChildren<UnitUI>(includeInactive: true)!;
        m.Menu.onMainClick(UnitUI.Panel_name);
        // The shop's events are raised by hand, so no money or stock is involved; only the order
        // of the hints is tested.
        units.eventBuyUnit?.Invoke();
        Assert.Equal("Click to equip the unit", tutorial.tutorialText!.Text);
        units.eventUseUnit?.Invoke();
        Assert.Equal("Click to upgrade the unit", tutorial.tutorialText.Text);
        units.eventUpgrade?.Invoke(null);
        Assert.Equal("Let's get back to main menu", tutorial.tutorialText.Text);

        // Step 0 after a skip: the vehicle shop's actions record step 2 as done.
        using var v = MenuWorld.Returning();
        v.Run(0.3f);
        TutorialOf(v).onButtonClick("Skip");
        var vehicles = v.Menu.SceneObject.GetComponentInChildren<VehicleUI>(includeInactive: true)!;
        vehicles.eventBuyVehicle?.Invoke();
        Assert.Equal(1, v.Preferences.GetInt("TutorialFinished_2"));

        using var level = MenuWorld.Returning();
        level.Run(0.3f);
        var hud = level.Menu.SceneObject.GetComponentInChildren<Roadhold.Game.UI.Hud.InGameUI>(includeInactive: true)!;
        var powerups = level.Menu.SceneObject.GetComponentInChildren<Roadhold.Game.UI.Hud.InGamePowerupUI>(includeInactive: true)!;
        var levelTutorial = TutorialOf(level);
        level.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!.eventGameStart?.Invoke();
        // One deploy leads to the second deploy hint, not yet to the helicopter.
        hud.eventDeployUnit?.Invoke("Unit1000MeleeAxe");
        Assert.Equal("Click the icon to deploy another unit", levelTutorial.tutorialText!.Text);
        // A powerup deployed at this point goes straight to the waiting hint, passing over the
        // helicopter hint, and it need not be the helicopter.
        powerups.eventPowerupDeploy?.Invoke("Powerup_Fury");
        Assert.Equal("Let's wait for the level to finish", levelTutorial.tutorialText.Text);
        // The level's unloading ends step 0 without a press on the back button, so step 1 is
        // stored as due.
        hud.eventLevelSceneUnloaded?.Invoke(false);
        Assert.Equal(1, level.Preferences.GetInt(Step));
    }

    [Fact]
    public void AFirstRunGoesFromThePrivacyPanelThroughTheSkippedCutsceneToTheMainScreensFirstHint()
    {
        using var m = MenuWorld.FirstRun();
        m.Run(0.5f);
        Assert.Equal(["Privacy Panel"], m.ShownPanels());
        Assert.False(Shown(m));

        // Accepting leads to the cutscene, and the tutorial must stay hidden behind it until the
        // main screen comes up.
        m.Menu.onMainClick("privacy-policy-accept");
        var ready = m.RunUntilShown("Cutscene Panel", 5f);
        Assert.True(ready, string.Join(",", m.ShownPanels()));
        Assert.False(Shown(m));

        // Skipped in the very frame the overlay opens, before the overlay's own start: still stored as seen.
        m.Menu.cutsceneUI!.onButtonClick("Skip");
        Assert.True(m.User.isCutsceneFinished(CutsceneStart.Cutcene_name));
        // Leaves time for the cutscene's scene to unload and for the hint's delay after the main
        // screen appears.
        m.Run(2f);
        Assert.Equal(["Main Panel"], m.ShownPanels());
        Assert.Null(m.World.Scenes.GetLoaded(CutsceneStart.Scene_name));
        Assert.True(Shown(m));
        Assert.Equal("Click Go to start the game", TutorialOf(m).tutorialText!.Text);
    }
}
