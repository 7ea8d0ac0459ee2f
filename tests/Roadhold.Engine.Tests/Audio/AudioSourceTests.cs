/*
 * Checks AudioSource through the calls it makes on the recording backend of an AudioFixture. A
 * test creates a source, plays or changes it, and compares the recorded calls and IsPlaying with
 * what it expects. Where length matters, World.Step moves time forward, so no test waits or needs
 * a sound device.
 */
using Roadhold.Engine.Audio;

namespace Roadhold.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The factor is limited to 0 to 1 and is not multiplied by the source volume: 0.2 with 0.7
    /// plays at 0.7, not 0.14, while 1.5 becomes 1 and -0.3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.7f, 0.7f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 1.5f, 1f)]
    [InlineData(0.5f, -0.3f, 0f)]
    public void OneShotPlaysAtItsFactorAloneWhateverTheSourceVolume(float sourceVolume, float factor, float expected)
    {
        var f = new AudioFixture();
        var source = f.Source(volume: sourceVolume);
        var hit = AudioFixture.Clip("hit", 0.2f);

        source.PlayOneShot(hit, factor);

        // Being the single call, it also shows that a one-shot starts no ordinary Play, which is
        // why IsPlaying stays false.
        var call = Assert.Single(f.Backend.Calls);
        Assert.Equal(AudioCallKind.OneShot, call.Kind);
        Assert.Same(hit, call.Clip);
        Assert.Equal(expected, call.Level, 5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayStartsTheClipAtTheSourceVolumeAndStopEndsIt()
    {
        var f = new AudioFixture();
        var music = AudioFixture.Clip("music", 2f);
        var source = f.Source(music, loop: true, volume: 0.35f);

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(new AudioCall(AudioCallKind.Play, source.Voice, music, true, 0.35f), f.Backend.Last(AudioCallKind.Play));

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(source.Voice, f.Backend.Last(AudioCallKind.Stop)?.Voice);
    }

    [Fact]
    public void VolumeChangeReachesAPlayingSoundOnly()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip("music", 2f), loop: true);

        source.Volume = 0.5f;
        // Nothing is sounding yet, so the new volume is only stored, and the backend hears nothing
        // of it.
        Assert.Null(f.Backend.Last(AudioCallKind.SetVolume));

        source.Play();
        // Above the range, so both the property and the call to the backend end up at 1.
        source.Volume = 1.7f;

        Assert.Equal(1f, source.Volume);
        Assert.Equal(new AudioCall(AudioCallKind.SetVolume, source.Voice, null, false, 1f), f.Backend.Last(AudioCallKind.SetVolume));
    }

    [Fact]
    public void ASoundThatDoesNotLoopEndsAfterItsLengthInRealTime()
    {
        var f = new AudioFixture();
        // Tells real time from scaled time: after 0.4 and 0.2 s the 0.5 s clip is over, while
        // scaled time would stand at only 0.06 s.
        f.World.Time.TimeScale = 0.1f;
        var once = f.Source(AudioFixture.Clip("once", 0.5f));
        var looped = f.Source(AudioFixture.Clip("loop", 0.5f), loop: true);
        once.Play();
        looped.Play();

        f.World.Step(0.4f);
        Assert.True(once.IsPlaying);

        f.World.Step(0.2f);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        // 10 s more, twenty lengths of the looping clip.
        for (var i = 0; i < 20; i++)
        {
            f.World.Step(0.5f);
        }

        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void PlayRestartsFromTheBeginning()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip("once", 1f));
        source.Play();
        f.World.Step(0.8f);

        source.Play();
        // 1.6 s after the first Play the 1 s clip would be over; it still plays because the second
        // Play started it again from zero.
        f.World.Step(0.8f);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, CountOf(f.Backend, AudioCallKind.Play));
    }

    [Fact]
    public void DeactivatingStopsTheSoundAndDestroyingReleasesTheVoice()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip("music", 2f), loop: true);
        source.Play();

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(source.Voice, f.Backend.Last(AudioCallKind.Stop)?.Voice);

        // PlayOnAwake was not set, so reactivating does not resume the sound.
        source.SceneObject.SetActive(true);
        Assert.False(source.IsPlaying);
        source.Play();
        f.World.Destroy(source.SceneObject);
        // The step lets the destruction take effect before the calls are checked.
        f.World.Step(0.02f);

        // One stop came from the deactivation and one from destroying the source while it played.
        Assert.Equal(2, CountOf(f.Backend, AudioCallKind.Stop));
        Assert.Equal(source.Voice, f.Backend.Last(AudioCallKind.Release)?.Voice);
    }

    [Fact]
    public void PlayOnAwakePlaysEachTimeTheSourceIsEnabled()
    {
        var f = new AudioFixture();
        var obj = f.World.CreateObject("Speaker");
        // Deactivated before the component is added, so the source is first enabled with its clip
        // and PlayOnAwake already set. Each of the two activations then gives one Play.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Clip("music", 2f);
        source.Loop = true;
        source.PlayOnAwake = true;

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, CountOf(f.Backend, AudioCallKind.Play));
    }

    [Fact]
    public void NothingPlaysWithoutAClipOrOnAnInactiveSource()
    {
        var f = new AudioFixture();
        var empty = f.Source();
        var inactive = f.Source(AudioFixture.Clip("music", 2f));
        inactive.SceneObject.SetActive(false);

        // None of these four calls may reach the backend, not even the one-shot with a null clip.
        empty.Play();
        empty.PlayOneShot(null, 1f);
        inactive.Play();
        inactive.PlayOneShot(AudioFixture.Clip("hit", 0.1f), 1f);

        Assert.False(empty.IsPlaying);
        Assert.False(inactive.IsPlaying);
        Assert.Empty(f.Backend.Calls);
    }

    [Fact]
    public void InstantiatingCopiesTheSettingsButNotTheVoice()
    {
        var f = new AudioFixture();
        var clip = AudioFixture.Clip("music", 2f);
        var original = f.Source(clip, loop: true, volume: 0.4f);
        // Set after the original was enabled, so the original stays silent; the copy comes up with
        // the setting already on and plays at once.
        original.PlayOnAwake = true;

        var copy = f.World.Instantiate(original.SceneObject).GetComponent<AudioSource>()!;

        Assert.Same(clip, copy.Clip);
        Assert.True(copy.Loop);
        Assert.Equal(0.4f, copy.Volume);
        // With a shared voice, stopping or changing one source would also affect the other.
        Assert.NotEqual(original.Voice, copy.Voice);
        Assert.True(copy.IsPlaying);
        Assert.False(original.IsPlaying);
    }

    private static int CountOf(HeadlessAudioBackend backend, AudioCallKind kind)
    {
        var n = 0;
        foreach (var call in backend.Calls)
        {
            n += call.Kind == kind ? 1 : 0;
        }

        return n;
    }
}
