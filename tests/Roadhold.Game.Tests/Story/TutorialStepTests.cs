/*
 * Checks the tutorial's own step logic, without menu or hub, by sending it event names and reading
 * back the text, the hand's control and the stored step. TutorialWorld supplies the overlay and
 * one control per target, and its TurnOn must come before events count. Progress lives in two
 * places: the preferences, which init reads, and the tutorial's current step, which the events
 * advance. The tests cover the normal run of each step, the ways a step ends early, skipping, and
 * the loop that moves the hand.
 */
using Roadhold.Engine.UI;
using Roadhold.Game.Story;

namespace Roadhold.Game.Tests.Story;

public class TutorialStepTests
{
    private const string Step = "TutorialCurrentStep";

    /// <summary>
    /// The rows sit on both sides of each limit: one skip leaves it on and two turn it off, step 3
    /// is on and 4 off, wave 2 is on and 3 off. In each case init loads the stored step unchanged
    /// and shows nothing yet.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(0, 3, 0, true)]
    [InlineData(0, 4, 0, false)]
    [InlineData(0, 0, 2, true)]
    [InlineData(0, 0, 3, false)]
    [InlineData(0, 1, 7, false)]
    public void InitTurnsTheTutorialOnUnlessSkippedTwiceDoneOrPastTheTutorialWaves(int skips, int step, int wave, bool on)
    {
        var w = TutorialWorld.Start(p =>
        {
            p.SetInt("TutorialSkipCount", skips);
            p.SetInt(Step, step);
            p.SetInt("UserCurrentWave", wave);
        });
        w.Tutorial.init();
        Assert.Equal(on, w.Tutorial.isTutorialOn);
        Assert.Equal(step, w.Tutorial.currentStep);
        Assert.False(w.PanelShown);
        Assert.False(w.HandShown);
    }

    [Fact]
    public void StepZeroLeadsThroughTheFirstLevelHintByHint()
    {
        var w = TutorialWorld.Start();
        w.TurnOn();
        Assert.True(w.PanelShown);
        Assert.Equal(("Click Go to start the game", "gameGo", true), (w.Text, w.HandOn, w.HandShown));

        // Pressing Go hides the text box and the hand but leaves the panel active, so the step is
        // still open while the level loads.
        w.Send("gameGo");
        Assert.False(w.TextBoxShown);
        Assert.False(w.HandShown);
        Assert.True(w.PanelShown);

        w.Send("levelReady");
        Assert.Equal(("Click the icon to deploy a unit", "unitDeploy", true, true), (w.Text, w.HandOn, w.HandShown, w.TextBoxShown));
        w.Send("unitDeploy");
        Assert.Equal(("Click the icon to deploy another unit", "unitDeploy"), (w.Text, w.HandOn));
        // The deploys are counted: the first changes the text, the second leaves it as it is, and
        // the third brings the helicopter hint.
        w.Send("unitDeploy");
        Assert.Equal(("Click the icon to deploy another unit", "unitDeploy"), (w.Text, w.HandOn));
        w.Send("unitDeploy");
        Assert.Equal(("Click the icon to call a helicopter", "helicopterDeploy"), (w.Text, w.HandOn));
        // A further deploy is still accepted here: it neither changes the hint nor ends the step,
        // as an event the step does not list would.
        w.Send("unitDeploy");
        Assert.Equal(("Click the icon to call a helicopter", "helicopterDeploy", 0), (w.Text, w.HandOn, w.Tutorial.currentStep));

        w.Send("helicopterDeploy");
        Assert.Equal(("Let's wait for the level to finish", true, false), (w.Text, w.TextBoxShown, w.HandShown));
        w.Send("levelFinish");
        Assert.Equal(("Let's get back to main menu", "finishBack", true), (w.Text, w.HandOn, w.HandShown));
        w.Send("levelBack");
        Assert.Equal(("", false, false, false), (w.Text, w.TextBoxShown, w.PanelShown, w.HandShown));
        Assert.Equal((1, 1), (w.Preferences.GetInt(Step), w.Tutorial.currentStep));
        Assert.True(w.Tutorial.isTutorialOn);
    }

    /// <summary>
    /// Each entry reads "event:hint/target", giving what must show after the event is sent. Nothing
    /// after the colon means the event ends the step.
    /// </summary>
    [Theory]
    [InlineData(1, "Let's recruit more units/unit", "unit:Click to buy a unit/buyUnit", "buyUnit:Click to equip the unit/useUnit",
        "useUnit:Click to upgrade the unit/upgradeUnit", "upgradeUnit:Let's get back to main menu/unitBack", "unitBack:")]
    [InlineData(2, "Let's buy a new vehicle/vehicle", "vehicle:Click to buy the vehicle/buyVehicle",
        "buyVehicle:Click to upgrade the vehicle/upgradeVehicle", "upgradeVehicle:Let's get back to main menu/vehicleBack", "vehicleBack:")]
    [InlineData(3, "Let's claim some rewards/reward", "reward:Click to claim/rewardClaim",
        "rewardClaim:Let's get back to main menu/rewardClose", "rewardBack:")]
    public void TheShopAndRewardStepsShowEachHintOnItsControlAndEndWithBack(int step, string first, params string[] sequence)
    {
        var w = TutorialWorld.Start(p => p.SetInt(Step, step));
        w.TurnOn();
        Assert.Equal(first, w.Text + "/" + w.HandOn);
        foreach (var entry in sequence)
        {
            var parts = entry.Split(':');
            w.Send(parts[0]);
            // The ending event clears the text and stores the next step; the events before it must
            // leave the current step alone.
            if (parts[1].Length == 0)
            {
                Assert.Equal(("", false), (w.Text, w.PanelShown));
                Assert.Equal(step + 1, w.Preferences.GetInt(Step));
            }
            else
            {
                Assert.Equal(parts[1], w.Text + "/" + w.HandOn);
                Assert.Equal(step, w.Tutorial.currentStep);
            }
        }
    }

    /// <summary>
    /// An event that belongs to another step, or "error", closes the current one. For example,
    /// "unit" during step 0 stores 1.
    /// </summary>
    [Theory]
    [InlineData(0, "unit")]
    [InlineData(0, "error")]
    [InlineData(1, "error")]
    [InlineData(2, "buyUnit")]
    [InlineData(3, "error")]
    public void AnUnlistedEventOrErrorEndsTheStepAndStoresTheNext(int step, string unlisted)
    {
        var w = TutorialWorld.Start(p => p.SetInt(Step, step));
        w.TurnOn();
        w.Send(unlisted);
        Assert.Equal((step + 1, false, false), (w.Preferences.GetInt(Step), w.PanelShown, w.HandShown));
    }

    [Fact]
    public void StartInAHalfDoneStepShowsItsFirstHintAgain()
    {
        var w = TutorialWorld.Start(p => p.SetInt(Step, 1));
        w.TurnOn();
        w.Send("unit", "buyUnit");
        Assert.Equal("Click to equip the unit", w.Text);
        // Start goes back to the first hint of the same step; the two events already handled are
        // forgotten.
        w.Send("Start");
        Assert.Equal(("Let's recruit more units", "unit", 1), (w.Text, w.HandOn, w.Tutorial.currentStep));
    }

    [Fact]
    public void OneSkipEndsOnlyTheCurrentStepAndASecondTurnsTheTutorialOffForGood()
    {
        var w = TutorialWorld.Start(p => p.SetInt(Step, 1));
        w.TurnOn();
        // Only the "Skip" command counts; another button name leaves the panel open.
        w.Tutorial.onButtonClick("Other");
        Assert.True(w.PanelShown);
        w.Tutorial.onButtonClick("Skip");
        Assert.Equal((1, 2, false, false), (w.Preferences.GetInt("TutorialSkipCount"), w.Preferences.GetInt(Step), w.PanelShown, w.Tutorial.isTutorialOn));
        // After a skip the tutorial stays off until it is turned on again, so even Start shows
        // nothing.
        w.Send("Start", "vehicle");
        Assert.False(w.PanelShown);

        // TurnOn runs init again, which reads one skip from the preferences, still below the
        // limit, and resumes at the stored step 2.
        w.TurnOn();
        Assert.Equal(("Let's buy a new vehicle", 2, true), (w.Text, w.Tutorial.currentStep, w.PanelShown));
        // The second skip stores step 3 and a count of 2, so the init inside the following TurnOn
        // leaves the tutorial off.
        w.Tutorial.onButtonClick("Skip");
        w.TurnOn();
        Assert.Equal((2, false, false), (w.Preferences.GetInt("TutorialSkipCount"), w.Tutorial.isTutorialOn, w.PanelShown));
        Assert.Equal(3, w.Preferences.GetInt(Step));
    }

    [Fact]
    public void TurnOnPassesOverFinishedStepsAndMarksTheTutorialDoneAfterTheLast()
    {
        var w = TutorialWorld.Start(p =>
        {
            p.SetInt(Step, 1);
            p.SetInt("TutorialFinished_1", 1);
        });
        w.TurnOn();
        Assert.Equal(("Let's buy a new vehicle", 2), (w.Text, w.Tutorial.currentStep));

        var done = TutorialWorld.Start(p =>
        {
            for (var s = 0; s < 4; s++)
            {
                // A mark of 7 counts as finished just as 1 does.
                p.SetInt("TutorialFinished_" + s, 7);
            }
        });
        done.TurnOn();
        // With steps 0 to 3 marked there is nothing left to show, so turning on stores 4 and
        // switches the tutorial off.
        Assert.Equal((4, false, false), (done.Preferences.GetInt(Step), done.Tutorial.isTutorialOn, done.PanelShown));
    }

    [Fact]
    public void FinishStepRecordsTheStepAndHidesThePanel()
    {
        var w = TutorialWorld.Start();
        w.TurnOn();
        // Records the step passed in, not the current one: step 2 gets its mark while the current
        // step stays 0.
        w.Tutorial.finishStep(2);
        Assert.Equal((1, false, 0), (w.Preferences.GetInt("TutorialFinished_2"), w.PanelShown, w.Tutorial.currentStep));
    }

    [Fact]
    public void StepEventsBeforeTheStepIsShownAreIgnoredSoARetryDoesNotLoseTheNextSteps()
    {
        var w = TutorialWorld.Start();
        w.TurnOn();
        // levelBack is not expected right after a deploy, so it ends step 0 early and step 1
        // becomes due.
        w.Send("gameGo", "levelReady", "unitDeploy", "levelBack");
        Assert.Equal(1, w.Preferences.GetInt(Step));

        // The retried level comes back and the player deploys: step 1 has not been shown, so it stays due.
        w.Send("levelReady", "unitDeploy", "unitDeploy", "unitDeploy", "levelFinish", "levelBack");
        Assert.Equal((1, 1, false), (w.Preferences.GetInt(Step), w.Tutorial.currentStep, w.PanelShown));

        w.TurnOn();
        Assert.Equal(("Let's recruit more units", "unit"), (w.Text, w.HandOn));
    }

    [Fact]
    public void TheHandRestsThenTapsAtTheThreeScalesAndOnlyOneLoopRunsAfterRepeatedTurnOns()
    {
        var w = TutorialWorld.Start();
        for (var i = 0; i < 3; i++)
        {
            w.TurnOn();
            // A second Start on top of the one inside TurnOn, so each pass asks for the hand loop
            // twice; still only one routine may remain.
            w.Send("Start");
            w.Run(0.1f);
        }

        Assert.Equal(1, w.World.Routines.Count);
        Assert.True(w.Tutorial.isHandLoopRunning);

        // Restarts the loop so that the recording below begins at the rest phase.
        w.TurnOn();
        var t = w.Tutorial;
        var hand = t.handImage!.GetComponent<RectTransform>()!;
        var effect = t.handEffectImage!.GetComponent<RectTransform>()!;
        var seen = new List<string>();
        // 64 frames of 0.02 seconds make 1.28 seconds, enough for a whole cycle and the start of
        // the next tap.
        for (var f = 0; f < 64; f++)
        {
            var state = t.handEffectImage.ActiveSelf ? $"tap {effect.Scale.X:F2}" : "rest";
            // The position must agree with the state in each frame: handOffset1 at rest,
            // handOffset2 while tapping.
            Assert.Equal(state == "rest" ? t.handOffset1 : t.handOffset2, hand.AnchoredPosition);
            // Keeps only changes of state, so the list shows the order of the phases and not how
            // long each lasts.
            if (seen.Count == 0 || seen[^1] != state)
            {
                seen.Add(state);
            }

            w.World.Step(0.02f);
        }

        // The three components are not axes here but the ring's scales at successive moments of a
        // tap.
        var s = t.handEffectScale;
        Assert.Equal(["rest", $"tap {s.X:F2}", $"tap {s.Y:F2}", $"tap {s.Z:F2}", "rest", $"tap {s.X:F2}"], seen);
        Assert.Equal(t.handEffecOffset, effect.AnchoredPosition);
        Assert.Equal(1, w.World.Routines.Count);

        w.Send("gameGo");
        // Gives the routine a few frames to leave the world's list before it is counted.
        w.Run(0.1f);
        Assert.Equal((0, false), (w.World.Routines.Count, t.isHandLoopRunning));
    }
}
