using Roadhold.Engine.Services;

namespace Roadhold.Engine.Audio;

/// <summary>Records every call instead of playing it, so tests can check what would have been heard.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = [];

    public bool IsAvailable { get; set; } = true;

    /// <summary>The clips <see cref="FindClip"/> answers from; none by default.</summary>
    public AudioClipLibrary? Library { get; set; }

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    public void Play(int voice, AudioClip clip, bool loop, float volume) => calls.Add(new(AudioCallKind.Play, voice, clip, loop, volume));

    public void SetVolume(int voice, float volume) => calls.Add(new(AudioCallKind.SetVolume, voice, null, false, volume));

    public void Stop(int voice) => calls.Add(new(AudioCallKind.Stop, voice, null, false, 0));

    public void Release(int voice) => calls.Add(new(AudioCallKind.Release, voice, null, false, 0));

    public void PlayOneShot(AudioClip clip, float level) => calls.Add(new(AudioCallKind.OneShot, 0, clip, false, level));

    public AudioClip? FindClip(string id) => Library?.Get(id);

    /// <summary>The latest call of a kind, or null.</summary>
    public AudioCall? Last(AudioCallKind kind)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Kind == kind)
            {
                return calls[i];
            }
        }

        return null;
    }

    public void Clear() => calls.Clear();
}
