/*
 * Checks how AudioClipLibrary looks clips up by id, replaces them and fills itself from a recipe,
 * with short clips from AudioFixture and warnings read through LogCapture.
 */
using Roadhold.Engine.Audio;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Audio;

public class AudioClipLibraryTests
{
    [Fact]
    public void AMissingClipIsNullWithOneWarning()
    {
        using var log = new LogCapture();
        var library = new AudioClipLibrary();
        library.Add(AudioFixture.Clip("hit", 0.1f));

        // Asked twice on purpose: both calls return null, but only the first may warn, as the
        // count below checks.
        Assert.Null(library.Get("roar"));
        Assert.Null(library.Get("roar"));
        Assert.NotNull(library.Get("hit"));

        var warnings = 0;
        foreach (var (level, line) in log.Sink.Lines)
        {
            warnings += level == LogLevel.Warn && line.Contains("\"roar\"", StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.Equal(1, warnings);
    }

    [Fact]
    public void AddingAnIdAgainReplacesTheClipInPlace()
    {
        var library = new AudioClipLibrary();
        library.Add(AudioFixture.Clip("a", 0.1f));
        library.Add(AudioFixture.Clip("b", 0.1f));
        var newer = AudioFixture.Clip("a", 0.3f);

        library.Add(newer);

        Assert.Equal(2, library.Count);
        // The newer clip takes over slot 0 instead of going in after "b", so the count stays at 2.
        Assert.Same(newer, library.Clips[0]);
        Assert.Same(newer, library.Get("a"));
    }

    [Fact]
    public void SynthesisingKeepsTheIdOrderAndLeavesOutWhatTheRecipeCannotMake()
    {
        using var log = new LogCapture();
        string[] ids = ["c", "a", "kazoo", "b"];

        var library = AudioClipLibrary.Synthesise(ids, id => id == "kazoo" ? null : AudioFixture.Clip(id, 0.1f));

        // The order is that of the ids passed in, not alphabetical, and the id whose recipe
        // returned null leaves no gap.
        Assert.Equal(["c", "a", "b"], library.Clips.Select(c => c.Id));
        Assert.True(log.Has(LogLevel.Warn, "\"kazoo\""));
    }
}
