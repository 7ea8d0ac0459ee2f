using System.Collections;
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Routines;

namespace Roadhold.Game.UI.Hud;

/// <summary>Retry, next level and back to the menu: the level scene unloaded and maybe loaded again, with a percentage.</summary>
public partial class InGameUI
{
    /// <summary>Seconds between the loaded event and the ready event.</summary>
    public const float levelReadyWait = 0.2f;

    /// <summary>The percentage the display ends on, just before the level is ready.</summary>
    public const float loadingEndPercent = 95f;

    /// <summary>A percentage p as a whole number (halves away from zero) of at least two digits and "%": 5.2 reads "05%".</summary>
    public static string percentText(float p) =>
        ((int)MathF.Round(p, MidpointRounding.AwayFromZero)).ToString("00", CultureInfo.InvariantCulture) + "%";

    private void beginReload(IEnumerator routine)
    {
        reward?.SetActive(false);
        rewardError?.SetActive(false);
        loadingPanel?.SetActive(true);
        StartRoutine(routine);
    }

    private void showLoading(float percent, float bar)
    {
        if (loadingText != null)
        {
            loadingText.Text = percentText(percent);
        }

        if (loadingBar != null)
        {
            loadingBar.Value = bar;
        }
    }

    private IEnumerator ReloadLevelRoutine()
    {
        Log.Trace($"{nameof(InGameUI)} reload level, unload old level scene, name is {levelSceneName}");
        return UnloadThenLoad(nextLevel: false);
    }

    private IEnumerator LoadNextLevelRoutine()
    {
        Log.Trace($"{nameof(InGameUI)} load next level, unload old level scene, name is {levelSceneName}");
        return UnloadThenLoad(nextLevel: true);
    }

    private IEnumerator UnloadThenLoad(bool nextLevel)
    {
        var unload = World.Scenes.UnloadAsync(levelSceneName);
        while (unload != null && !unload.IsDone)
        {
            showLoading(unload.Progress * 50f, unload.Progress);
            yield return null;
        }

        eventLevelSceneUnloaded?.Invoke(true);
        if (nextLevel && userSetting != null)
        {
            // The win advanced the stored wave; three waves share a scene, so the name may stay the same.
            levelSceneName = userSetting.getLevelSceneName();
            Log.Trace($"{nameof(InGameUI)} load next level, load new level scene, name is {levelSceneName}");
        }

        var load = World.Scenes.LoadAsync(levelSceneName);
        if (load == null)
        {
            yield break;
        }

        while (!load.IsDone)
        {
            showLoading(50f + (load.Progress * 50f), load.Progress);
            yield return null;
        }

        eventLevelSceneLoaded?.Invoke();
        yield return new WaitSeconds(levelReadyWait);
        showLoading(loadingEndPercent, loadingEndPercent / 100f);
        eventLevelReady?.Invoke();
    }

    private IEnumerator UnloadToMenuRoutine()
    {
        Log.Trace($"{nameof(InGameUI)} unload level scene, name is {levelSceneName}");
        var unload = World.Scenes.UnloadAsync(levelSceneName);
        if (unload == null)
        {
            eventLevelSceneUnloaded?.Invoke(false);
            yield break;
        }

        // Told in the scene step that removes the level, so the menu's camera is live in the frame the level's
        // goes: a routine resumes a frame later, and that frame would be drawn with no camera at all.
        unload.Completed += onUnloadedToMenu;
        while (!unload.IsDone)
        {
            showLoading(unload.Progress * 100f, unload.Progress);
            yield return null;
        }
    }

    private void onUnloadedToMenu(SceneOperation unload) => eventLevelSceneUnloaded?.Invoke(false);
}
