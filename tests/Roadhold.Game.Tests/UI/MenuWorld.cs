using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Tests.UI;

/// <summary>The whole game booted over memory preferences, with the menu started; the log is captured.</summary>
internal sealed class MenuWorld : IDisposable
{
    public const float Frame = 0.02f;

    public readonly MemoryLogSink Logged = new();

    private MenuWorld(MemoryPreferences preferences, int loadFrames)
    {
        Preferences = preferences;
        Log.AddSink(Logged);
        World = new World(5, WorldServices.CreateHeadless(preferences));
        World.Scenes.LoadFrames = loadFrames;
        GameContent.Boot(World);
        World.Step(Frame);
        Menu = World.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;
    }

    public World World { get; }

    public MemoryPreferences Preferences { get; }

    public MainMenuUI Menu { get; }

    public UserSetting User => World.FindWithTag(Constants.Tag_Setting)!.GetComponent<UserSetting>()!;

    public RecordingApplication Application => (RecordingApplication)World.Services.Application;

    /// <summary>A fresh first run: nothing stored.</summary>
    public static MenuWorld FirstRun(int loadFrames = 4) => new(new MemoryPreferences(), loadFrames);

    /// <summary>A later run: the policy accepted and the story cutscene seen, unless said otherwise.</summary>
    public static MenuWorld Returning(bool cutsceneSeen = true, int loadFrames = 4, Action<MemoryPreferences>? stored = null)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        if (cutsceneSeen)
        {
            preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        }

        stored?.Invoke(preferences);
        return new MenuWorld(preferences, loadFrames);
    }

    /// <summary>The panels the menu shows now, by object name.</summary>
    public List<string> ShownPanels()
    {
        var shown = new List<string>();
        foreach (var panel in Menu.panels)
        {
            if (panel!.ActiveSelf)
            {
                shown.Add(panel.Name);
            }
        }

        return shown;
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Steps one frame with pointer 0 reported at <paramref name="at"/>, pressed or not; with none reported when null.</summary>
    public void PointerFrame(Vector2? at, bool held)
    {
        World.Input.BeginFrame();
        if (at is Vector2 p)
        {
            World.Input.SetPointer(0, p, held);
        }

        World.Step(Frame);
    }

    /// <summary>Steps until the named panel shows, at most the given seconds; whether it showed.</summary>
    public bool RunUntilShown(string panel, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds && !ShownPanels().Contains(panel); t += Frame)
        {
            World.Step(Frame);
        }

        return ShownPanels().Contains(panel);
    }

    public void Dispose() => Log.RemoveSink(Logged);
}
