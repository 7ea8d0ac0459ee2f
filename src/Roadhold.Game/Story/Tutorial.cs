using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.UI;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Story;

/// <summary>
/// The first-run guide: four steps of hints (play the first level, the unit shop, the vehicle shop, the
/// achievements), each a text and a hand tapping the control to press next. Driven by tutorial events; its
/// progress lives straight in the preferences, saved after every write.
/// </summary>
public partial class Tutorial : Component
{
    /// <summary>The first wave that is not a tutorial wave: waves 0 to 2 are guided.</summary>
    public const int tutorial_wave = 3;

    public const string Tutorial_event_Skip = "Skip";

    /// <summary>The command of the hint box's skip button: pressing it is the skip event.</summary>
    public const string Button_skip = Tutorial_event_Skip;
    public const string Tutorial_event_Start = "Start";
    public const string Tutorial_event_gameGo = "gameGo";
    public const string Tutorial_event_levelReady = "levelReady";
    public const string Tutorial_event_levelFinish = "levelFinish";
    public const string Tutorial_event_levelBack = "levelBack";
    public const string Tutorial_event_unitDeploy = "unitDeploy";
    public const string Tutorial_event_helicopterDeploy = "helicopterDeploy";
    public const string Tutorial_event_unit = "unit";
    public const string Tutorial_event_buyUnit = "buyUnit";
    public const string Tutorial_event_useUnit = "useUnit";
    public const string Tutorial_event_upgradeUnit = "upgradeUnit";
    public const string Tutorial_event_unitBack = "unitBack";
    public const string Tutorial_event_vehicle = "vehicle";
    public const string Tutorial_event_buyVehicle = "buyVehicle";
    public const string Tutorial_event_upgradeVehicle = "upgradeVehicle";
    public const string Tutorial_event_vehicleBack = "vehicleBack";
    public const string Tutorial_event_reward = "reward";
    public const string Tutorial_event_rewardClaim = "rewardClaim";
    public const string Tutorial_event_rewardBack = "rewardBack";
    public const string Tutorial_event_error = "error";

    public const int finishedStepCount = 4;
    public const string Key_tutorial_skip_count = "TutorialSkipCount";
    public const string Key_tutorial_current_step = "TutorialCurrentStep";
    public const string Key_tutorial_finished_prefix = "TutorialFinished_";

    public const int Step_gameGo = 0;
    public const int Step_unit = 1;
    public const int Step_vehicle = 2;
    public const int Step_reward = 3;

    public SceneObject? tutorialPanel;
    public UIText? tutorialText;
    public SceneObject? handImage;
    public SceneObject? handEffectImage;
    public Vector2 handOffset1;
    public Vector2 handOffset2;
    public Vector2 handEffecOffset;
    public Vector3 handEffectScale = Vector3.One;

    public SceneObject? gameGo;
    public SceneObject? unitDeploy;
    public SceneObject? helicopterDeploy;
    public SceneObject? finishBack;
    public SceneObject? unit;
    public SceneObject? buyUnit;
    public SceneObject? useUnit;
    public SceneObject? upgradeUnit;
    public SceneObject? unitBack;
    public SceneObject? vehicle;
    public SceneObject? buyVehicle;
    public SceneObject? upgradeVehicle;
    public SceneObject? vehicleBack;
    public SceneObject? reward;
    public SceneObject? rewardClaim;
    public SceneObject? rewardClose;

    public int currentStep;
    public RectTransform? hintTargetRect;
    public RectTransform? handRect;
    public RectTransform? handEffectRect;
    public bool isHandLoopRunning;
    public int unitDeployCount;
    public float handRestTime = 0.3f;
    public float tapCycleTime = 0.6f;

    private IEnumerator? handLoopRoutine;
    private Routine? handLoop;

    // Set when "Start" shows a step's hint, cleared when the step ends: events of a step that was never shown
    // (a reload's "levelReady" right after the previous step ended) would otherwise consume it unseen.
    private bool isStepActive;

    /// <summary>Whether the tutorial reacts to events.</summary>
    public bool isTutorialOn { get; private set; }

    public bool stepActive => isStepActive;

    /// <summary>Reads the stored state and decides whether the tutorial is on; resets the hand.</summary>
    public void init()
    {
        tutorialPanel?.SetActive(false);
        var preferences = World.Services.Preferences;
        currentStep = preferences.GetInt(Key_tutorial_current_step, 0);
        isTutorialOn = preferences.GetInt(Key_tutorial_skip_count, 0) <= 1
            && currentStep < finishedStepCount
            && preferences.GetInt(UserSetting.Key_user_currentWave, 0) < tutorial_wave;
        handImage?.SetActive(false);
        handEffectImage?.SetActive(false);
        handRect = handImage?.GetComponent<RectTransform>();
        handEffectRect = handEffectImage?.GetComponent<RectTransform>();
        stopHandLoop();
        handLoopRoutine = createHandLoopRoutine();
        isStepActive = false;
        Log.Trace($"{nameof(Tutorial)} init isTutorialOn {isTutorialOn}");
    }

    /// <summary>Moves past the steps already done and shows the panel, or marks the whole tutorial done.</summary>
    public void turnOnTutorial()
    {
        var preferences = World.Services.Preferences;
        while (currentStep < finishedStepCount && preferences.GetInt(finishedKey(currentStep), 0) != 0)
        {
            currentStep++;
        }

        if (currentStep < finishedStepCount)
        {
            if (isTutorialOn)
            {
                tutorialPanel?.SetActive(true);
                stopHandLoop();
            }

            return;
        }

        store(Key_tutorial_current_step, finishedStepCount);
        isTutorialOn = false;
    }

    /// <summary>Records a step as done while the tutorial is off, so the next turn-on passes over it.</summary>
    public void finishStep(int step)
    {
        Log.Trace($"{nameof(Tutorial)} finishStep {step}");
        store(finishedKey(step), 1);
        tutorialPanel?.SetActive(false);
    }

    /// <summary>The panel's buttons: "Skip" ends the current step and counts the skip.</summary>
    public void onButtonClick(string button)
    {
        if (button != Button_skip)
        {
            return;
        }

        var preferences = World.Services.Preferences;
        store(Key_tutorial_skip_count, preferences.GetInt(Key_tutorial_skip_count, 0) + 1);
        store(Key_tutorial_current_step, currentStep + 1);
        onTutorialEvent(Tutorial_event_Skip);
    }

    protected IEnumerator createHandLoopRoutine() => handLoopSteps();

    private static string finishedKey(int step) => Key_tutorial_finished_prefix + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void store(string key, int value)
    {
        var preferences = World.Services.Preferences;
        preferences.SetInt(key, value);
        preferences.Save();
    }

    private void stopHandLoop()
    {
        StopRoutine(handLoop);
        handLoop = null;
        isHandLoopRunning = false;
    }

    private IEnumerator handLoopSteps()
    {
        // Before the loop, so a stopped and resumed routine does not trace again.
        Log.Trace($"{nameof(Tutorial)} handLoopCoroutine");

        while (true)
        {
            setAnchored(handRect, handPoint1);
            handEffectImage?.SetActive(false);
            yield return new WaitSeconds(handRestTime);

            setAnchored(handRect, handPoint2);
            setEffectScale(handEffectScale.X);
            handEffectImage?.SetActive(true);
            yield return new WaitSeconds(tapCycleTime / 3);
            setEffectScale(handEffectScale.Y);
            yield return new WaitSeconds(tapCycleTime / 3);
            setEffectScale(handEffectScale.Z);
            yield return new WaitSeconds(tapCycleTime / 3);
        }
    }

    private static void setAnchored(RectTransform? rect, Vector2 position)
    {
        if (rect != null)
        {
            rect.AnchoredPosition = position;
        }
    }

    private void setEffectScale(float scale)
    {
        if (handEffectRect != null)
        {
            handEffectRect.Scale = new Vector2(scale, scale);
        }
    }
}
