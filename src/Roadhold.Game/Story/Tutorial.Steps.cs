/*
 * Turns named game events into tutorial hints and decides when a step is over. An event enters
 * through onTutorialEvent, which filters it by the tutorial's state and hands it to the handler of
 * currentStep. The handler either points the hint box and hand at the next control, through
 * showHint and transitToShowHand, or reports the event as not its own, which ends the step. A step
 * must be opened by its "Start" event before other events except a skip count. Ending it in
 * transitToEnd saves the advanced step number, so the next step waits for its own "Start".
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Story;

/// <summary>The four steps' event tables and the hand's transitions.</summary>
public partial class Tutorial
{
    /// <summary>The per-step event handler: each listed event shows its hint; any other ends the step.</summary>
    public void onTutorialEvent(string tutorialEvent)
    {
        if (!isTutorialOn)
        {
            return;
        }

        // Checked ahead of the range and isStepActive tests, so a skip also advances the step
        // number when no hint has been shown yet.
        if (tutorialEvent == Tutorial_event_Skip)
        {
            isTutorialOn = false;
            transitToEnd();
            return;
        }

        Log.Trace($"{nameof(Tutorial)} onTutorialEvent {tutorialEvent} currentStep is {currentStep}");
        // After step 3 ends, currentStep is 4 while isTutorialOn can still be true; this test then
        // keeps late events from reaching the switch, whose default arm would treat them as the
        // reward step.
        if (currentStep is < 0 or >= finishedStepCount)
        {
            return;
        }

        if (tutorialEvent == Tutorial_event_Start)
        {
            isStepActive = true;
        }
        else if (!isStepActive)
        {
            return;
        }

        var handled = currentStep switch
        {
            Step_gameGo => stepGameGo(tutorialEvent),
            Step_unit => stepUnit(tutorialEvent),
            Step_vehicle => stepVehicle(tutorialEvent),
            _ => stepReward(tutorialEvent),
        };
        if (!handled)
        {
            transitToEnd();
        }
    }

    /// <summary>
    /// Cases follow the event, not a stored position, so a listed event arriving early jumps
    /// straight to its hint. True means the step goes on or has already ended itself; false makes
    /// the caller end it.
    /// </summary>
    private bool stepGameGo(string tutorialEvent)
    {
        switch (tutorialEvent)
        {
            case Tutorial_event_Start:
                showHint("Click Go to start the game", gameGo);
                return true;
            case Tutorial_event_gameGo:
                transitToHideHand(true);
                return true;
            case Tutorial_event_levelReady:
                unitDeployCount = 0;
                showHint("Click the icon to deploy a unit", unitDeploy);
                return true;
            case Tutorial_event_unitDeploy:
                // The count runs from 0 at levelReady: deploys one and two make it 1 and 2 and ask
                // for another unit, the third makes it 3 and points at the helicopter. Later
                // deploys change nothing but still return true, since false would end the step in
                // mid-level.
                if (unitDeployCount < 2)
                {
                    unitDeployCount++;
                    showHint("Click the icon to deploy another unit", unitDeploy);
                }
                else if (unitDeployCount == 2)
                {
                    unitDeployCount = 3;
                    showHint("Click the icon to call a helicopter", helicopterDeploy);
                }

                return true;
            case Tutorial_event_helicopterDeploy:
                // The hand goes but the box stays, because this text has no control to press and
                // must remain readable until levelFinish.
                setText("Let's wait for the level to finish");
                transitToHideHand(false);
                return true;
            case Tutorial_event_levelFinish:
                showHint("Let's get back to main menu", finishBack);
                return true;
            case Tutorial_event_levelBack:
                endWithBack();
                return true;
            default:
                return false;
        }
    }

    private bool stepUnit(string tutorialEvent)
    {
        switch (tutorialEvent)
        {
            case Tutorial_event_Start: showHint("Let's recruit more units", unit); return true;
            case Tutorial_event_unit: showHint("Click to buy a unit", buyUnit); return true;
            case Tutorial_event_buyUnit: showHint("Click to equip the unit", useUnit); return true;
            case Tutorial_event_useUnit: showHint("Click to upgrade the unit", upgradeUnit); return true;
            case Tutorial_event_upgradeUnit: showHint("Let's get back to main menu", unitBack); return true;
            case Tutorial_event_unitBack: endWithBack(); return true;
            default: return false;
        }
    }

    private bool stepVehicle(string tutorialEvent)
    {
        switch (tutorialEvent)
        {
            case Tutorial_event_Start: showHint("Let's buy a new vehicle", vehicle); return true;
            case Tutorial_event_vehicle: showHint("Click to buy the vehicle", buyVehicle); return true;
            case Tutorial_event_buyVehicle: showHint("Click to upgrade the vehicle", upgradeVehicle); return true;
            case Tutorial_event_upgradeVehicle: showHint("Let's get back to main menu", vehicleBack); return true;
            case Tutorial_event_vehicleBack: endWithBack(); return true;
            default: return false;
        }
    }

    private bool stepReward(string tutorialEvent)
    {
        switch (tutorialEvent)
        {
            case Tutorial_event_Start: showHint("Let's claim some rewards", reward); return true;
            case Tutorial_event_reward: showHint("Click to claim", rewardClaim); return true;
            case Tutorial_event_rewardClaim: showHint("Let's get back to main menu", rewardClose); return true;
            case Tutorial_event_rewardBack: endWithBack(); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Without a target the text still shows, but the hand keeps its former parent and the box its
    /// usual place.
    /// </summary>
    private void showHint(string text, SceneObject? target)
    {
        setText(text);
        hintTargetRect = target?.GetComponent<RectTransform>();
        transitToShowHand();
    }

    private void endWithBack()
    {
        setText("");
        textBox()?.SetActive(false);
        transitToEnd();
    }

    private void setText(string text)
    {
        if (tutorialText != null)
        {
            tutorialText.Text = text;
        }
    }

    private SceneObject? textBox() => tutorialText?.Transform.Parent?.SceneObject;

    private void transitToShowHand()
    {
        Log.Trace($"{nameof(Tutorial)} transitToShowHand");
        stopHandLoop();
        textBox()?.SetActive(true);
        // Parenting comes before placeHintBox and placeHand: the hand's offsets are relative to
        // the control, and placeHand measures its screen position under that parent.
        if (hintTargetRect != null)
        {
            handEffectImage?.Transform.SetParent(hintTargetRect.Transform, keepWorld: false);
            handImage?.Transform.SetParent(hintTargetRect.Transform, keepWorld: false);
        }

        placeHintBox();
        placeHand();

        handImage?.SetActive(true);
        if (handEffectRect != null)
        {
            handEffectRect.AnchoredPosition = handEffecOffset;
        }

        if (handLoopRoutine != null)
        {
            // The same enumerator is started again for each hint, so the loop resumes at the pause
            // where it was stopped; init must have created it, otherwise the hand stays still.
            handLoop = StartRoutine(handLoopRoutine);
            isHandLoopRunning = true;
        }
    }

    private void transitToHideHand(bool hideTextBox)
    {
        Log.Trace($"{nameof(Tutorial)} transitToHideHand");
        stopHandLoop();
        handImage?.SetActive(false);
        handEffectImage?.SetActive(false);
        if (hideTextBox)
        {
            textBox()?.SetActive(false);
        }
    }

    private void transitToEnd()
    {
        Log.Trace($"{nameof(Tutorial)} transitToEnd");
        handImage?.SetActive(false);
        handEffectImage?.SetActive(false);
        stopHandLoop();
        isStepActive = false;
        // Saved before the field moves on, so both end at the same number: ending step 3 stores 4,
        // which init reads as finished.
        store(Key_tutorial_current_step, currentStep + 1);
        currentStep++;
        tutorialPanel?.SetActive(false);
    }
}
