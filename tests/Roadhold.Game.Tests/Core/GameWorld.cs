/*
 * Boots the full game without display or sound for tests and gives them short access to its main
 * components. The constructor prepares preferences and services, builds the world, boots the
 * content and steps once; after that a test calls Go to enter a level and Run to let time pass.
 * Each instance adds its own log sink, so it must be disposed to take the sink out again.
 */
using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Audio;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Tests.Core;

/// <summary>
/// The whole game booted headless for a returning player (policy accepted, story seen), with an audio
/// backend that records calls and holds a tiny silent clip for every sound id; the log is captured.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const float Frame = 0.02f;

    public readonly MemoryLogSink Logged = new();

    public GameWorld(int storedWave = 0, Action<MemoryPreferences>? stored = null, int seed = 5, bool clips = true)
    {
        // Added before anything else, so messages logged during the boot are captured too.
        Log.AddSink(Logged);
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        preferences.SetInt(UserSetting.Key_user_currentWave, storedWave);
        preferences.SetInt(UserSetting.Key_game_boot_count, 1);
        // Runs after the defaults, so a test can replace any of them as well as add keys, and
        // before the boot that reads them.
        stored?.Invoke(preferences);
        Audio = new HeadlessAudioBackend { Library = clips ? Clips() : null };
        var services = WorldServices.CreateHeadless(preferences);
        // The recording backend has to be in place before the services are handed to the world.
        services.Audio = Audio;
        World = new World(seed, services);
        World.Scenes.LoadFrames = 2;
        GameContent.Boot(World);
        World.Step(Frame);
    }

    public World World { get; }

    public HeadlessAudioBackend Audio { get; }

    /// <summary>
    /// This and the properties below look their object up by tag on each use and keep no reference;
    /// a missing object ends in a null reference exception.
    /// </summary>
    public MainMenuUI Menu => World.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;

    public SoundUI SoundUI => World.FindWithTag(Constants.Tag_Sound)!.GetComponent<SoundUI>()!;

    public SoundGame SoundGame => World.FindWithTag(Constants.Tag_Sound)!.GetComponent<SoundGame>()!;

    public AppSetting AppSetting => World.FindWithTag(Constants.Tag_Setting)!.GetComponent<AppSetting>()!;

    public UserSetting User => World.FindWithTag(Constants.Tag_Setting)!.GetComponent<UserSetting>()!;

    public T Manager<T>()
        where T : Component => World.FindWithTag(Constants.Tag_Manager)!.GetComponent<T>()!;

    /// <summary>Every sound id as a clip of a few silent samples, so nothing is synthesised.</summary>
    public static AudioClipLibrary Clips()
    {
        var library = new AudioClipLibrary();
        foreach (var id in SoundIds.Effects)
        {
            // 64 zero samples are enough to make an id playable, and the looping flag is the only
            // difference between the two groups.
            library.Add(new AudioClip(id, new float[64], GameSounds.SampleRate, isLooping: false));
        }

        foreach (var id in SoundIds.Loops)
        {
            library.Add(new AudioClip(id, new float[64], GameSounds.SampleRate, isLooping: true));
        }

        return library;
    }

    /// <summary>Presses "game-go" and steps until the level is ready.</summary>
    public void Go(float seconds = 0.5f)
    {
        // The click only starts the load. The default 0.5 s gives 25 frames, which leaves room for
        // the two load frames set in the constructor.
        Menu.onMainClick(MainMenuUI.Button_game_go);
        Run(seconds);
    }

    public void Run(float seconds)
    {
        // The small margin absorbs float error in t: after 25 frames the sum may lie just under
        // 0.5 and would otherwise cause a 26th step. Zero seconds steps nothing.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Collects the error lines since construction, the boot included; warnings are left out.
    /// </summary>
    public List<string> Errors()
    {
        var errors = new List<string>();
        foreach (var (level, line) in Logged.Lines)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        }

        return errors;
    }

    public void Dispose() => Log.RemoveSink(Logged);
}
