/*
 * Builds a headless World whose sound calls go to a recording backend, and supplies the clips and
 * speaker objects that audio tests play in it.
 */
using Roadhold.Engine.Audio;
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Audio;

/// <summary>A world with one empty scene and a recording audio backend.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        var services = WorldServices.CreateHeadless();
        // Set before the World is built from these services, so its sources play into the
        // recorder. Backend already exists here because property initialisers run before the
        // constructor body.
        services.Audio = Backend;
        World = new World(1, services);
        World.Scenes.Register("Test", _ => { });
        World.Scenes.Load("Test");
    }

    public HeadlessAudioBackend Backend { get; } = new();

    public World World { get; }

    /// <summary>A clip of <paramref name="seconds"/> of a quiet constant tone.</summary>
    public static AudioClip Clip(string id, float seconds, int sampleRate = 1000)
    {
        // 0.5 s at the default rate gives 500 samples; a fraction of a sample is cut off.
        var samples = new float[(int)(seconds * sampleRate)];
        Array.Fill(samples, 0.1f);
        return new AudioClip(id, samples, sampleRate, isLooping: false);
    }

    public AudioSource Source(AudioClip? clip = null, bool loop = false, float volume = 1f)
    {
        var source = World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
