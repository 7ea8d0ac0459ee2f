using System.Diagnostics;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Desktop.Tests.Live;

/// <summary>
/// What the real program plays into a null sink of the test's own: a level's music, whether the level is shown
/// at once or started from the menu, and no tick where the menu music gives way to the level's.
/// </summary>
[Collection("Live")]
public class LevelMusicTests
{
    // Privacy accepted, story seen, tutorial skipped; effects muted, so what is recorded is the music alone.
    private const string MusicOnly = """{"format":1,"values":{"privacy-policy-accept":{"int":1},"Cutscene_finished_Sart":{"int":1},"TutorialSkipCount":{"int":2},"SoundFXVolume":{"float":0}}}""";

    // Well above the silence of a sink nothing plays into (0), well below the music's own (about 0.05).
    private const float Audible = 0.01f;

    [LiveDisplayFact(withSound: true)]
    public void ALevelShownAtOnceHoldsItsMusic()
    {
        using var run = new Run(["--scene", "Level_0"]);
        run.Game.WaitFor("SoundGame onLevelSceneLoaded", seconds: 60);
        Thread.Sleep(3000);
        var samples = run.Sink.StopRecording();

        var tail = samples.AsSpan(Math.Max(0, samples.Length - (2 * SoundSink.Rate)));
        Assert.True(samples.Length > 2 * SoundSink.Rate, $"only {SoundSink.Seconds(samples.Length)} s recorded");
        Assert.True(Rms(tail) > Audible, $"the level's last two seconds are silent (RMS {Rms(tail):F4})");
        Assert.Empty(run.Game.Errors);
    }

    [LiveDisplayFact(withSound: true)]
    public void ALevelStartedFromTheMenuHoldsItsMusicAndTheSwitchDoesNotTick()
    {
        var go = new ScreenMap().Center<MainMenuUI>(MainMenuUI.Button_game_go);
        using var run = new Run([]);
        run.Game.WaitFor("SoundUI menu music plays", seconds: 60);
        Thread.Sleep(1500);
        var mark = run.Game.Mark;
        run.Game.Click(go);
        var switched = run.Game.WaitForTime("SoundGame track .* plays", mark);
        Thread.Sleep(2500);
        var samples = run.Sink.StopRecording();

        var at = (int)(Stopwatch.GetElapsedTime(run.Sink.FirstDataAt, switched).TotalSeconds * SoundSink.Rate);
        var half = (int)(0.4f * SoundSink.Rate);
        Assert.InRange(at, half + SoundSink.Rate, samples.Length - half - (2 * SoundSink.Rate));
        var menu = samples.AsSpan(0, at - half);
        var level = samples.AsSpan(at + half);
        Assert.True(Rms(menu) > Audible, $"the menu was silent (RMS {Rms(menu):F4})");
        Assert.True(Rms(level) > Audible, $"the level was silent (RMS {Rms(level):F4})");

        // The music's own largest step, away from the switch, is what a normal sample step may be.
        var normal = Math.Max(LargestStep(menu), LargestStep(level));
        var atSwitch = LargestStep(samples.AsSpan(at - half, 2 * half));
        Assert.True(atSwitch <= normal * 1.25f, $"a jump of {atSwitch:F4} at the switch; the music's own steps reach {normal:F4}");
        Assert.Empty(run.Game.Errors);
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    // A display, a sink recording from before the start, and the game on both.
    private sealed class Run : IDisposable
    {
        private readonly VirtualDisplay display = new();

        public Run(string[] args)
        {
            var dir = Directory.CreateTempSubdirectory("roadhold-music-").FullName;
            File.WriteAllText(Path.Combine(dir, "preferences.json"), MusicOnly);
            Sink.StartRecording();
            Game = new LiveGame(display, dir, args, Sink.Environment);
        }

        public SoundSink Sink { get; } = new();

        public LiveGame Game { get; }

        public void Dispose()
        {
            Game.Dispose();
            Sink.Dispose();
            display.Dispose();
        }
    }
}
