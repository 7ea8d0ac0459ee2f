/*
 * Steps the game without a window and checks that a camera can be found after each frame while a
 * level or the story's stage gives way to the menu. Boot builds a world from prepared preferences,
 * Menu takes its first step and finds the menu, and Run advances it through Step, which notes
 * frames lacking a camera. Each test ends by checking those notes and the log lines gathered since
 * its constructor.
 */
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Desktop.Tests.Rendering;

/// <summary>
/// Log is shared by the whole process, so this collection does not run beside others, whose lines
/// could otherwise land in this test's sink.
/// </summary>
[CollectionDefinition(nameof(CameraHandOverTests), DisableParallelization = true)]
public sealed class CameraHandOverCollection;

/// <summary>
/// The real game stepped headless, its camera looked up after every frame as the renderer does: no frame between
/// the menu, a level and the story's stage is drawn without a camera, and none logs the renderer's warning.
/// </summary>
[Collection(nameof(CameraHandOverTests))]
public sealed class CameraHandOverTests : IDisposable
{
    private const float Frame = 0.02f;
    private const string NoCamera = "no active camera";

    private readonly MemoryLogSink logged = new();
    private readonly SceneView view = new();
    private readonly List<int> framesWithoutCamera = [];
    /// <summary>
    /// Counts from 1, so a failing assertion lists which steps had no camera.
    /// </summary>
    private int frame;

    public CameraHandOverTests() => Log.AddSink(logged);

    public void Dispose() => Log.RemoveSink(logged);

    [Theory]
    [InlineData(InGameUI.Button_exit_confirm)]
    [InlineData(InGameUI.Button_win_back)]
    public void LeavingALevelForTheMenuHandsTheLevelsCameraToTheMenusInOneFrame(string command)
    {
        var world = Boot(storySeen: true);
        var menu = Menu(world);
        menu.onMainClick(MainMenuUI.Button_game_go);
        Run(world, 2f);
        Assert.NotNull(world.Scenes.GetLoaded(menu.levelSceneName));

        menu.GetComponentInChildren<InGameUI>(includeInactive: true)!.onInGameClick(command);
        Run(world, 1f);

        Assert.Null(world.Scenes.GetLoaded(menu.levelSceneName));
        Assert.True(menu.mainPanel!.ActiveSelf);
        AssertEveryFrameHadACamera();
    }

    [Fact]
    public void SkippingTheStoryHandsTheStagesCameraToTheMenus()
    {
        var world = Boot(storySeen: false);
        var menu = Menu(world);
        // Waits up to 10 seconds of game time, about 500 steps, for the story panel to show.
        for (var t = 0f; t < 10f && !menu.cutscenePanel!.ActiveSelf; t += Frame)
        {
            Step(world);
        }

        Assert.NotNull(world.Scenes.GetLoaded(CutsceneStart.Scene_name));
        Run(world, 0.5f);
        menu.cutscenePanel!.GetComponentInChildren<CutsceneUI>()!.onButtonClick("Skip");
        Run(world, 2f);

        Assert.Null(world.Scenes.GetLoaded(CutsceneStart.Scene_name));
        Assert.True(menu.mainPanel!.ActiveSelf);
        AssertEveryFrameHadACamera();
    }

    private static World Boot(bool storySeen)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_game_boot_count, 1);
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        preferences.SetInt(UserSetting.Key_user_currentWave, 3);
        // Without this flag the story plays first, which the skipping test relies on.
        if (storySeen)
        {
            preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        }

        var world = new World(7, WorldServices.CreateHeadless(preferences));
        GameContent.Boot(world);
        return world;
    }

    /// <summary>
    /// Steps the world directly, so this first frame is neither counted nor checked for a camera.
    /// </summary>
    private static MainMenuUI Menu(World world)
    {
        world.Step(Frame);
        return world.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;
    }

    private void Run(World world, float seconds)
    {
        // The small margin keeps rounding in the summed float from adding a step: 0.5 seconds
        // gives 25 steps.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Step(world);
        }
    }

    // What the desktop does after each step: look up the camera the frame is drawn through.
    private void Step(World world)
    {
        world.Step(Frame);
        frame++;
        view.Pick(world);
        if (view.Camera == null)
        {
            framesWithoutCamera.Add(frame);
        }
    }

    private void AssertEveryFrameHadACamera()
    {
        Assert.Empty(framesWithoutCamera);
        // The sink is attached before Boot, so a warning logged during start-up fails the test as
        // well.
        Assert.DoesNotContain(logged.Lines, l => l.Line.Contains(NoCamera, StringComparison.Ordinal));
    }
}
