/*
 * Checks the commands of the in-game HUD: which panel each one shows, and how retry, next level
 * and back to the menu unload and load scenes. Tests boot a HudWorld, call Play and pass command
 * strings to onInGameClick, then step frames, because scene changes spread over several of them.
 * Listeners write down the loaded scenes, the time or the loading text at the moment an event is
 * raised, so the order of the steps can be checked afterwards. The helpers at the end produce
 * those notes.
 */
using System.Globalization;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Tests.UI.Hud;

public class HudCommandTests
{
    [Fact]
    public void TheWaveLabelReadsTheWaveAndGameStartShowsThePlayingPanel()
    {
        using var h = HudWorld.Boot(wave: 7).Play();
        Assert.Equal("Wave 7", h.Hud.waveValue!.Text);
        Assert.Equal(["Gaming Panel"], h.ShownHudPanels());
        Assert.Equal("Level_2", h.Hud.getLevelSceneName());
    }

    [Fact]
    public void PauseShowsTheExitQuestionWithoutChangingTheStatusAndCancelReturnsToPlay()
    {
        using var h = HudWorld.Boot().Play();
        var clicks = 0;
        // The clicks made here pass null as the kind, and the listener is called for the unknown
        // command too, hence three clicks at the end.
        h.Hud.eventButtonClick += kind =>
        {
            Assert.Null(kind);
            clicks++;
        };

        h.Hud.onInGameClick("gaming-back");
        Assert.Equal(["Exit Panel"], h.ShownHudPanels());
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        h.Hud.onInGameClick("exit-cancel");
        Assert.Equal(["Gaming Panel"], h.ShownHudPanels());
        // An unknown command hides the open panel and puts none in its place.
        h.Hud.onInGameClick("no-such-command");
        Assert.Empty(h.ShownHudPanels());
        Assert.Equal(3, clicks);
    }

    // As written a result could show over an open exit question, whose cancel then led back to the playing panel.
    [Theory]
    [InlineData(GameManager.Game_win, "Win Panel")]
    [InlineData(GameManager.Game_fail, "Fail Panel")]
    public void ALevelFinishHidesEverySubPanelBeforeTheResultShows(int result, string panel)
    {
        using var h = HudWorld.Boot().Play();
        // The exit question is left open so that the result has something to hide.
        h.Hud.onInGameClick("gaming-back");

        h.Hud.onLevelFinish(result);

        Assert.Equal([panel], h.ShownHudPanels());
    }

    [Fact]
    public void AResultThatIsNeitherWinNorFailLeavesThePanelsAsTheyAre()
    {
        using var h = HudWorld.Boot().Play();
        h.Hud.onLevelFinish(7);
        Assert.Equal(["Gaming Panel"], h.ShownHudPanels());
    }

    [Fact]
    public void TheEndRushWarningHidesSixteenSecondsAfterItShowed()
    {
        using var h = HudWorld.Boot().Play();
        h.Hud.onEndRushWarn();
        Assert.True(h.Hud.endRushWarn!.ActiveInHierarchy);
        // 15.9 s and then 16.1 s after the warning enclose the sixteen.
        h.Run(15.9f, 0.1f);
        Assert.True(h.Hud.endRushWarn.ActiveSelf);
        h.Run(0.2f, 0.1f);
        Assert.False(h.Hud.endRushWarn.ActiveSelf);
    }

    [Fact]
    public void RetryUnloadsFromZeroToFiftyLoadsFromFiftyThenShowsNinetyFiveBeforeReady()
    {
        using var h = HudWorld.Boot(wave: 4).Play();
        // Eight frames for a load give the loading text time to show values between 50 and 95.
        h.World.Scenes.LoadFrames = 8;
        var events = new List<string>();
        h.Hud.eventLevelSceneUnloaded += more => events.Add("unloaded " + more + " " + Loaded(h));
        h.Hud.eventLevelSceneLoaded += () => events.Add("loaded " + Loaded(h) + " at " + Now(h));
        h.Hud.eventLevelReady += () => events.Add("ready " + LoadingText(h) + " at " + Now(h));
        h.Hud.onLevelFinish(GameManager.Game_fail);
        // Switched on by hand so that the retry has something to hide; the check after the click
        // needs it.
        h.LevelEnd.reward!.SetActive(true);

        h.Hud.onInGameClick("fail-retry");
        Assert.Equal(["Level Loading Panel"], h.ShownHudPanels());
        Assert.False(h.LevelEnd.reward.ActiveSelf);
        var shown = new List<int>();
        // The text is read before each step, so the first entry is what the click itself left on
        // screen. Forty frames is the limit, so the loop ends even if ready is never raised.
        for (var i = 0; i < 40 && !events.Exists(e => e.StartsWith("ready", StringComparison.Ordinal)); i++)
        {
            shown.Add(int.Parse(LoadingText(h).TrimEnd('%'), CultureInfo.InvariantCulture));
            h.World.Step(HudWorld.Frame);
        }

        Assert.Equal(3, events.Count);
        // The empty end of this entry means no level scene was loaded any more when the event
        // came.
        Assert.Equal("unloaded True ", events[0]);
        Assert.StartsWith("loaded Level_1", events[1]);
        Assert.StartsWith("ready 95%", events[2]);
        var loadedAt = float.Parse(events[1].Split(" at ")[1], CultureInfo.InvariantCulture);
        var readyAt = float.Parse(events[2].Split(" at ")[1], CultureInfo.InvariantCulture);
        // Ready follows 0.2 s after the load. Time moves in whole frames, so it may come up to one
        // frame late, and the lower bound allows for rounding.
        Assert.InRange(readyAt - loadedAt, 0.2f - 1e-3f, 0.2f + HudWorld.Frame);

        // The unload takes one frame and shows 0 (its share runs to 50); loading shows from 50 on, never downward.
        Assert.Equal(0, shown[0]);
        // After the leading zeros of the unload the text must go straight to 50 or more. The next
        // check asks for a value strictly inside the range, so a jump from 50 to 95 would not
        // pass.
        Assert.All(shown.SkipWhile(p => p == 0), p => Assert.InRange(p, 50, 95));
        Assert.Contains(shown, p => p > 50 && p < 95);
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] >= shown[i - 1], string.Join(" ", shown));
        }

        // The loading panel stays up during the ready event and goes one frame later.
        h.World.Step(HudWorld.Frame);
        Assert.Empty(h.ShownHudPanels());
        Assert.Equal(GameStatus.Ready, GameManager.gameStatus);
    }

    [Fact]
    public void NextLevelTakesTheSceneNameAgainAfterTheUnloadFromTheAdvancedWave()
    {
        using var h = HudWorld.Boot(wave: 5).Play();
        var loadedScenes = new List<string>();
        h.Hud.eventLevelSceneLoaded += () => loadedScenes.Add(Loaded(h));
        Assert.Equal("Level_1", h.Hud.getLevelSceneName());
        // Moves the stored wave from 5 to 6 before the click. Wave 5 plays in Level_1 and wave 6
        // in Level_2, so a name kept from before the unload would load the wrong scene.
        h.User.userCurrentWaveFinish();

        h.Hud.onInGameClick("win-next");
        h.Run(1f);

        Assert.Equal(["Level_2"], loadedScenes);
        Assert.Equal("Level_2", h.Hud.getLevelSceneName());
        Assert.Equal(6, GameManager.currentWave);
        Assert.Equal("Wave 6", h.Hud.waveValue!.Text);
    }

    [Theory]
    [InlineData("exit-confirm")]
    [InlineData("win-back")]
    [InlineData("fail-back")]
    public void BackToTheMenuShowsZeroToAHundredAndRaisesOnlyTheUnloadedEventWithFalse(string command)
    {
        using var h = HudWorld.Boot().Play();
        var events = new List<string>();
        h.Hud.eventLevelSceneUnloaded += more => events.Add("unloaded " + more + " " + LoadingText(h));
        h.Hud.eventLevelSceneLoaded += () => events.Add("loaded");
        h.Hud.eventLevelReady += () => events.Add("ready");

        h.Hud.onInGameClick(command);
        Assert.Equal("00%", LoadingText(h));
        h.Run(1f);

        // The single entry also shows that neither the loaded nor the ready event came, and False
        // tells listeners that no further level follows.
        Assert.Equal(["unloaded False 00%"], events);
        Assert.Null(h.World.Scenes.GetLoaded("Level_1"));
        Assert.Equal(GameStatus.Sleep, GameManager.gameStatus);
        Assert.True(h.Menu.mainPanel!.ActiveSelf);
    }

    /// <summary>
    /// Halves round up, so 2.5 gives 03 and not the 02 of rounding to even. A single digit gets a
    /// leading zero, while 99.6 becomes 100 with three digits.
    /// </summary>
    [Theory]
    [InlineData(5.2f, "05%")]
    [InlineData(50f, "50%")]
    [InlineData(2.5f, "03%")]
    [InlineData(99.6f, "100%")]
    public void APercentageIsAWholeNumberOfAtLeastTwoDigits(float p, string text) =>
        Assert.Equal(text, InGameUI.percentText(p));

    /// <summary>
    /// Only scenes with the level prefix are listed, which leaves out the main scene. The result is
    /// empty when no level is loaded, and two names would show that an old level had stayed.
    /// </summary>
    private static string Loaded(HudWorld h) => string.Join(",", h.World.Scenes.Loaded.Where(s => s.Name.StartsWith(UserSetting.Level_scene_name_prefix, StringComparison.Ordinal)).Select(s => s.Name));

    /// <summary>
    /// Written with the invariant culture because the retry test parses the figure back out of its
    /// note.
    /// </summary>
    private static string Now(HudWorld h) => h.World.Time.Time.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Inactive objects are searched too, so the text can be read whether or not the loading panel
    /// is on show.
    /// </summary>
    private static string LoadingText(HudWorld h) => h.Hud.loadingPanel!.GetComponentInChildren<ProgressBar>(includeInactive: true)!.SceneObject.GetComponentInChildren<UIText>(includeInactive: true)!.Text;
}
