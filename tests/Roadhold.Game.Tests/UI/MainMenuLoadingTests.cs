/*
 * Drives the fully booted game through MenuWorld and checks the two scene loads that the menu
 * starts: the level after "game-go", and the cutscene scene on a run where the story is still
 * unseen. A test sends a command or lets the wait run out, steps the world in frames of 0.02 s,
 * and reads the panels, loading text and events. Game time moves only through those steps, so
 * every wait here is a count of frames. The level's outcome is read from static members of
 * GameManager and MapConfigSelector, not from the world.
 */
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;

namespace Roadhold.Game.Tests.UI;

public class MainMenuLoadingTests
{
    [Fact]
    public void GameGoLoadsTheLevelWithItsPercentagesThenLoadedThenReadyAfterAFifthOfASecond()
    {
        // Eighteen load frames: the first frame's progress is 0.05.
        using var m = MenuWorld.Returning(loadFrames: 18, stored: p => p.SetInt(UserSetting.Key_user_currentWave, 4));
        // Each entry carries the game time as its second word, as in "loaded 0.40", which the
        // Split calls below rely on. The ready entry also captures text, panels and backdrop at
        // the moment of the event, before later steps can change them.
        var events = new List<string>();
        m.Menu.eventLevelSceneLoaded += () => events.Add("loaded " + m.World.Time.Time.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        m.Menu.eventLevelReady += () => events.Add("ready " + m.World.Time.Time.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)
            + " " + m.Menu.loadingText!.Text + " " + string.Join(",", m.ShownPanels()) + " backdrop " + m.Menu.mainScene!.ActiveSelf);

        m.Menu.onMainClick("game-go");
        Assert.Equal(["Loading Panel"], m.ShownPanels());
        Assert.Equal("Level_1", m.Menu.levelSceneName);
        Assert.Equal("00%", m.Menu.loadingText!.Text);

        var shown = new List<string>();
        // Forty frames are 0.8 s, enough for the 18 load frames plus about 10 for the fifth of a
        // second; the loop stops early once both events are in.
        for (var i = 0; i < 40 && events.Count < 2; i++)
        {
            m.World.Step(MenuWorld.Frame);
            shown.Add(m.Menu.loadingText.Text);
        }

        Assert.Equal("05%", shown.Find(s => s != "00%"));
        var figures = shown.ConvertAll(s => int.Parse(s.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
        // Equal neighbours are allowed because a figure may stand for several frames; only a step
        // backwards fails.
        for (var i = 1; i < figures.Count; i++)
        {
            Assert.True(figures[i] >= figures[i - 1], string.Join(" ", shown));
        }

        Assert.Equal(2, events.Count);
        var loadedAt = float.Parse(events[0].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        var readyAt = float.Parse(events[1].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        // The wait can end only on a frame, so it may run up to 0.02 s over; the 0.001 below 0.2
        // absorbs float rounding.
        Assert.InRange(readyAt - loadedAt, 0.2f - 1e-3f, 0.2f + MenuWorld.Frame);
        Assert.EndsWith("95% InGame Panel backdrop False", events[1]);
        Assert.Equal(0.95f, m.Menu.loadingBar!.Value, 3);
        Assert.False(m.Menu.moneyPanel!.ActiveSelf);

        // The level's own first steps ran: the map of Level_1 was chosen and the game manager stands ready.
        Assert.NotNull(m.World.Scenes.GetLoaded("Level_1"));
        Assert.NotNull(MapConfigSelector.mapConfig);
        Assert.Equal(4, GameManager.currentWave);
        Assert.Equal(GameStatus.Ready, GameManager.gameStatus);
    }

    [Fact]
    public void AFirstRunLoadsTheCutsceneSceneOnceWithNinetyFivePercentHeldBeforeItIsAnnounced()
    {
        using var m = MenuWorld.Returning(cutsceneSeen: false);
        var loadedAt = new List<string>();
        // Drops the handlers already attached, so the announcement reaches only this test and the
        // Loading Panel stays until onCutsceneReady is called by hand below.
        m.Menu.eventCutsceneLoaded = null;
        m.Menu.eventCutsceneLoaded += () => loadedAt.Add(m.Menu.loadingText!.Text + " money " + m.Menu.moneyPanel!.ActiveSelf + " " + string.Join(",", m.ShownPanels()));

        // Quick panel changes while the check waits: still one load.
        m.Menu.onMainClick("Setting");
        m.Menu.onMainClick("Main");
        m.Menu.onMainClick("Main");
        m.Run(0.32f);
        Assert.Equal(["Loading Panel"], m.ShownPanels());

        // Counts the frames that end with 95% showing, the announcing one included: 10 or 11
        // frames of 0.02 s make the fifth of a second.
        var ninetyFive = 0;
        for (var i = 0; i < 60 && loadedAt.Count == 0; i++)
        {
            m.World.Step(MenuWorld.Frame);
            ninetyFive += m.Menu.loadingText!.Text == "95%" ? 1 : 0;
        }

        Assert.Equal(["95% money False Loading Panel"], loadedAt);
        Assert.InRange(ninetyFive, 10, 11);
        // Another second gives a second load time to appear, which Assert.Single would then catch.
        m.Run(1f);
        Assert.Single(m.World.Scenes.Loaded, s => s.Name == CutsceneStart.Scene_name);
        Assert.Equal(["Loading Panel"], m.ShownPanels());

        m.Menu.onCutsceneReady("");
        Assert.Equal(["Cutscene Panel"], m.ShownPanels());
        Assert.False(m.Menu.mainScene!.ActiveSelf);
    }

    [Fact]
    public void GameGoWithinTheWaitKeepsTheCutsceneSceneFromLoading()
    {
        using var m = MenuWorld.Returning(cutsceneSeen: false, stored: p => p.SetInt(UserSetting.Key_user_currentWave, 3));

        // Sent one frame after boot, while the cutscene check is still waiting.
        m.Menu.onMainClick("game-go");
        m.Run(1f);

        Assert.Null(m.World.Scenes.GetLoaded(CutsceneStart.Scene_name));
        Assert.NotNull(m.World.Scenes.GetLoaded("Level_1"));
        Assert.Equal(["InGame Panel"], m.ShownPanels());
    }

    [Fact]
    public void TheTutorialIsAnnouncedAtEveryMainScreenOnceTheCutsceneIsSeen()
    {
        using var seen = MenuWorld.Returning();
        var turnedOn = 0;
        // Attached after boot, so the main screen shown at start is not counted, only the two
        // "Main" commands.
        seen.Menu.eventTurnOnTutorial += () => turnedOn++;
        seen.Menu.onMainClick("Main");
        seen.Menu.onMainClick("Setting");
        seen.Menu.onMainClick("Main");
        Assert.Equal(2, turnedOn);

        using var unseen = MenuWorld.Returning(cutsceneSeen: false);
        unseen.Menu.eventTurnOnTutorial += () => turnedOn++;
        unseen.Menu.onMainClick("Main");
        Assert.Equal(2, turnedOn);
    }

    [Fact]
    public void TheStoryIsTypedThenTheOverlayStoresItSeenUnloadsItsSceneAndReturnsToTheMainScreen()
    {
        using var m = MenuWorld.Returning(cutsceneSeen: false);
        // The director exists before the cutscene scene is loaded, so the short paragraphs are in
        // place before typing starts and the whole story fits the run below.
        var director = m.World.FindWithTag(Constants.Tag_Cutscene)!.GetComponent<CutsceneStart>()!;
        director.storyParagraph1 = "Hold the road.";
        director.storyParagraph2 = "Save them.";
        director.storyParagraph3 = "Go!";

        // The zombie column takes 40 frames and half a second before the overlay opens.
        m.Run(2.5f);
        Assert.Equal(["Cutscene Panel"], m.ShownPanels());
        m.Run(1.5f);
        Assert.Equal(" Hold the road.", director.storyText!.Text);

        m.Run(35f);
        Assert.True(m.User.isCutsceneFinished(CutsceneStart.Cutcene_name));
        Assert.Null(m.World.Scenes.GetLoaded(CutsceneStart.Scene_name));
        Assert.Equal(["Main Panel"], m.ShownPanels());
        Assert.True(m.Menu.mainScene!.ActiveSelf);
    }

    [Fact]
    public void SkippingTheCutsceneClosesItOnce()
    {
        using var m = MenuWorld.Returning(cutsceneSeen: false);
        m.Run(2.8f);
        var ui = m.Menu.cutsceneUI!;
        var skipped = 0;
        ui.eventCutsceneSkip += _ => skipped++;

        // The button and the direct "Skip" both ask to close, yet the event may fire only once;
        // "Other" must add nothing. The seen flag is checked before any further frame, so it has
        // to be stored by the click itself.
        MainMenuPanelTests.FindButton(m.Menu.cutscenePanel!, "Skip Button").Click();
        ui.onButtonClick("Skip");
        ui.onButtonClick("Other");
        Assert.True(m.User.isCutsceneFinished(CutsceneStart.Cutcene_name));
        m.Run(1.5f);

        Assert.Equal(1, skipped);
        Assert.Equal(["Main Panel"], m.ShownPanels());
        Assert.Null(m.World.Scenes.GetLoaded(CutsceneStart.Scene_name));
    }
}
