using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Game.Progress;
using Roadhold.Game.UI;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Developer;

/// <summary>
/// Developer harness: loads the main scene, then plays waves 0 to 44 without a player by pressing the menu's
/// go button and the HUD's leave buttons itself, ten seconds a level, so every level scene is loaded and
/// unloaded in turn. It overwrites the stored wave, so no plain start reaches it.
/// </summary>
public class LoadAllLevelScenes : Component
{
    public const int startWave = 0;
    public const int endWave = 45;
    public const float levelRunWaitTime = 10f;

    public const string Main_scene_name = "Main";

    private UserSetting? userSetting;
    private MainMenuUI? mainMenuUI;
    private InGameUI? inGameUI;
    private Routine? mainSceneLoad;
    private Routine? playAllLevels;

    /// <summary>True once every wave up to <see cref="endWave"/> has been played.</summary>
    public bool finished { get; private set; }

    public void loadMainScene() => mainSceneLoad = StartRoutine(MainSceneLoadRoutine());

    public void bindAndPlayAll()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        playAllLevels = StartRoutine(PlayAllLevelsRoutine());
    }

    protected override void Start()
    {
        DebugUI.DEBUG_SET_DATA = false;
        var preferences = World.Services.Preferences;
        preferences.SetInt(UserSetting.Key_user_currentWave, startWave);
        preferences.Save();
        loadMainScene();
    }

    private IEnumerator MainSceneLoadRoutine()
    {
        var op = World.Scenes.LoadAsync(Main_scene_name);
        if (op == null)
        {
            Log.Error($"{nameof(LoadAllLevelScenes)}: the scene {Main_scene_name} could not be loaded");
            yield break;
        }

        while (!op.IsDone)
        {
            yield return null;
        }

        // Objects made from here on belong to the game's scene, as in a plain start.
        World.Scenes.ActiveScene = op.Scene;
        yield return new WaitSeconds(3f);
        bindAndPlayAll();
    }

    private IEnumerator PlayAllLevelsRoutine()
    {
        while (true)
        {
            if (userSetting!.getUserCurrentWave() >= endWave)
            {
                Log.Trace($"Load all level scenes finished");
                finished = true;
                yield break;
            }

            mainMenuUI!.onMainClick(MainMenuUI.Button_game_go);
            yield return new WaitSeconds(levelRunWaitTime);
            inGameUI!.onInGameClick(InGameUI.Button_gaming_back);
            yield return new WaitSeconds(0.2f);
            userSetting.userCurrentWaveFinish();
            inGameUI.onInGameClick(InGameUI.Button_exit_confirm);
            yield return new WaitSeconds(0.5f);
            GameManager.gameStatus = GameStatus.Sleep;
        }
    }
}
