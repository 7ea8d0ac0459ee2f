using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI;

/// <summary>
/// Developer overlay with the wave, the game clock, the game status and the level phase. With its
/// switches off (as in a played game) it hides itself at start and does nothing.
/// </summary>
public class DebugUI : Component
{
    public static bool DEBUG = false;
    public static bool DEBUG_SET_DATA = false;
    public static bool DEBUG_UI = false;

    /// <summary>Seconds between two refreshes of the texts.</summary>
    public float updateInerval = 0.5f;

    /// <summary>Real seconds since the application started, at the last refresh.</summary>
    public float lastRefreshTime;

    public UIText? waveValue;
    public UIText? gameRunningTime;
    public UIText? gameStatus;
    public UIText? levelDurationType;
    public GameManager? gameManager;
    public UserSetting? userSetting;

    public void refreshDebugTexts()
    {
        if (waveValue != null)
        {
            waveValue.Text = GameManager.currentWave.ToString(CultureInfo.InvariantCulture);
        }

        if (gameRunningTime != null)
        {
            gameRunningTime.Text = GameManager.gameRunnigTime.ToString("F1", CultureInfo.InvariantCulture);
        }

        if (gameStatus != null)
        {
            gameStatus.Text = GameManager.gameStatus.ToString();
        }

        if (levelDurationType != null && gameManager != null)
        {
            levelDurationType.Text = gameManager.durationType.ToString();
        }
    }

    protected override void Start()
    {
        gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        lastRefreshTime = now();
        if (DEBUG)
        {
            Log.Trace($"------------------------------ Debug is ON----------------------------");
            if (DEBUG_SET_DATA)
            {
                // Past the progress store's cache, as a developer preset.
                var preferences = World.Services.Preferences;
                preferences.SetInt(UserSetting.Key_user_money, 20000000);
                preferences.SetInt(UserSetting.Key_user_money_crystal, 200);
                preferences.SetInt(UserSetting.Key_user_currentWave, 10);
                preferences.Save();
            }
        }

        if (!DEBUG_UI)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!DEBUG_UI)
        {
            return;
        }

        var t = now();
        if (t - lastRefreshTime > updateInerval)
        {
            lastRefreshTime = t;
            refreshDebugTexts();
        }
    }

    private float now() => (float)Time.RealTimeSinceStartup;
}
