/*
 * Plays the tutorial from the first hint to the last claim by pressing the pointer where the drawn
 * finger is. The test passes each hint, in the order the tutorial shows them, to Follow with an
 * end condition; Follow waits for the text, checks the hand and the control beneath it, and taps
 * until the condition holds. End forces the level's result between the helicopter hint and the way
 * back, where there is nothing to tap. Waiting and pressing both step the world frame by frame, so
 * the time limits are simulated seconds.
 */
using System.Numerics;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.UI;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Story;

/// <summary>
/// The whole first-run tutorial played on the real game by tapping where its hand taps: every hint with a
/// hand shows it, and the finger lands on a control that is visible and takes the press.
/// </summary>
public class TutorialFlowTests
{
    private const string Back = "Let's get back to main menu";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryHandPointsAtAVisibleControlThatTakesThePressFromTheFirstLevelToTheLastClaim(bool winTheLevel)
    {
        // A new player's progress: the first start's money and the small car.
        using var m = MenuWorld.Returning();
        var tutorial = m.Menu.SceneObject.GetComponentInChildren<Tutorial>(includeInactive: true)!;
        // Read afresh on each call, because the conditions below are evaluated again after every
        // frame.
        string Text() => tutorial.tutorialText!.Text;
        bool MainShown() => m.Menu.mainPanel!.ActiveSelf;
        m.Run(0.3f);

        Follow(m, tutorial, "Click Go to start the game", () => !MainShown());
        Assert.True(RunUntil(m, () => GameManager.gameStatus == GameStatus.Running, 40f), "the level never started");
        Follow(m, tutorial, "Click the icon to deploy a unit", () => Text() != "Click the icon to deploy a unit");
        // The first deploy hint ends on any change of text, but this one keeps its text over more
        // than one deploy, so only the helicopter hint counts as its end.
        Follow(m, tutorial, "Click the icon to deploy another unit", () => Text() == "Click the icon to call a helicopter");
        Follow(m, tutorial, "Click the icon to call a helicopter", () => Text() == "Let's wait for the level to finish");
        End(m, winTheLevel);
        Assert.True(RunUntil(m, () => Text() == Back, 20f), $"no way back after the level: \"{Text()}\"");
        Follow(m, tutorial, Back, MainShown);

        Follow(m, tutorial, "Let's recruit more units", () => !MainShown());
        Follow(m, tutorial, "Click to buy a unit", () => Text() == "Click to equip the unit");
        Follow(m, tutorial, "Click to equip the unit", () => Text() == "Click to upgrade the unit");
        Follow(m, tutorial, "Click to upgrade the unit", () => Text() == Back);
        Follow(m, tutorial, Back, MainShown);

        Follow(m, tutorial, "Let's buy a new vehicle", () => !MainShown());
        Follow(m, tutorial, "Click to buy the vehicle", () => Text() == "Click to upgrade the vehicle");
        Follow(m, tutorial, "Click to upgrade the vehicle", () => Text() == Back);
        Follow(m, tutorial, Back, MainShown);

        Follow(m, tutorial, "Let's claim some rewards", () => !MainShown());
        Follow(m, tutorial, "Click to claim", () => Text() == Back);
        Follow(m, tutorial, Back, MainShown);
        // Ending a step stores the index of the next one, so after the last claim the stored step
        // equals the count of steps.
        Assert.Equal(Tutorial.finishedStepCount, m.Preferences.GetInt(Tutorial.Key_tutorial_current_step));
        Assert.DoesNotContain(m.Logged.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Waits for the hint, then taps where its finger taps until <paramref name="done"/>; each tap checks the hand and the control under it.</summary>
    private static void Follow(MenuWorld m, Tutorial tutorial, string hint, Func<bool> done)
    {
        // The message is built after RunUntil returns, so it quotes the text on screen when the
        // wait ended.
        Assert.True(RunUntil(m, () => tutorial.tutorialText!.Text == hint, 10f), $"no hint \"{hint}\": \"{tutorial.tutorialText!.Text}\"");
        // The condition is checked before each tap, so a hint already dealt with gets no extra
        // press that could hit the next screen.
        for (var taps = 0; taps < 40 && !done(); taps++)
        {
            // The hand alternates between resting off the control and tapping on it, and the
            // effect image is active only while it taps; the tip is worth measuring only then.
            Assert.True(RunUntil(m, () => tutorial.handEffectImage!.ActiveInHierarchy, 1f), $"{hint}: the hand is not seen tapping on {tutorial.hintTargetRect?.SceneObject.Name}");
            Assert.True(tutorial.handImage!.ActiveInHierarchy, $"{hint}: the hand is hidden");
            var tip = TutorialLayoutTests.FingerTip(tutorial.handRect!);
            // Asks the event system what lies under the finger instead of trusting the hint's
            // target, so a different control on top is caught. A handler that is not a Button
            // becomes null and fails the check.
            var control = m.World.EventSystem.HandlerAt<IPointerClickHandler>(tip) as Button;
            Assert.True(control is { IsInteractive: true }, $"{hint}: the finger at {tip} is on {control?.SceneObject.Name ?? "no button"}");
            Tap(m, tip);

            // A deploy button may still be cooling down or short of energy: the next tap comes a little later.
            m.Run(0.5f);
        }

        // The loop also stops after 40 taps, so the condition has to be checked once more.
        Assert.True(done(), $"tapping at \"{hint}\" did nothing");
    }

    /// <summary>
    /// Forces the result without playing the level. A loss only sets the vehicle's life to zero and
    /// returns; the caller's next RunUntil gives the game the frames to react.
    /// </summary>
    private static void End(MenuWorld m, bool win)
    {
        var manager = m.World.FindWithTag(Constants.Tag_Manager)!;
        if (!win)
        {
            manager.GetComponent<PlayerUnitManager>()!.playerVehicle!.life = 0;
            return;
        }

        // Moves the level's clock half a second past the current wave's duration, so the win need
        // not wait for the wave to play out.
        GameManager.gameRunnigTime = manager.GetComponent<GameManager>()!.currentWaveDuration + 0.5f;
        Assert.True(RunUntil(m, () =>
        {
            // Runs at each check, so units added to the list during the wait are marked dead too.
            foreach (var zombie in manager.GetComponent<EnemyUnitManager>()!.allUnits)
            {
                zombie.status = UnitStatus.Dead;
            }

            return GameManager.gameStatus is GameStatus.WinWait or GameStatus.Win;
        }, 20f), $"no win: {GameManager.gameStatus}");
    }

    private static void Tap(MenuWorld m, Vector2 at)
    {
        // A press takes two frames, one with the pointer held and one with it released at the same
        // point.
        foreach (var held in new[] { true, false })
        {
            m.World.Input.BeginFrame();
            m.World.Input.SetPointer(0, at, held);
            m.World.Step(MenuWorld.Frame);
        }
    }

    /// <summary>
    /// Steps the world until the condition holds or the time is used up. A condition that is
    /// already true costs no frame, and the last check lets one met by the final step still count.
    /// </summary>
    private static bool RunUntil(MenuWorld m, Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds && !condition(); t += MenuWorld.Frame)
        {
            m.World.Step(MenuWorld.Frame);
        }

        return condition();
    }
}
