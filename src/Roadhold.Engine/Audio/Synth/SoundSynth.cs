namespace Roadhold.Engine.Audio.Synth;

/// <summary>
/// Makes every sound of the game from code at start-up: no asset files. The same clips come out of
/// every run (noise has fixed seeds).
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClipLibrary> SharedLibrary = new(CreateLibrary);

    /// <summary>One library built on first use and shared, so game content and the backend hold the same clips.</summary>
    public static AudioClipLibrary Shared => SharedLibrary.Value;

    /// <summary>Every clip named in <see cref="SoundIds"/>, freshly built.</summary>
    public static AudioClipLibrary CreateLibrary()
    {
        var ids = AllIds();
        var clips = new AudioClip[ids.Length];
        Parallel.For(0, ids.Length, i => clips[i] = Create(ids[i])!);
        var library = new AudioClipLibrary();
        foreach (var clip in clips)
        {
            library.Add(clip);
        }

        return library;
    }

    /// <summary>Builds one clip by id; null for an id the synthesiser does not know.</summary>
    public static AudioClip? Create(string id) => id switch
    {
        SoundIds.Button => EffectSounds.Button(SampleRate),
        SoundIds.Buy => EffectSounds.Buy(SampleRate),
        SoundIds.Upgrade => EffectSounds.Upgrade(SampleRate),
        SoundIds.UseUnit => EffectSounds.UseUnit(SampleRate),
        SoundIds.ClaimReward => EffectSounds.ClaimReward(SampleRate),
        SoundIds.Reward => EffectSounds.Reward(SampleRate),
        SoundIds.Hit => EffectSounds.Hit(SampleRate),
        SoundIds.Blast => EffectSounds.Blast(SampleRate),
        SoundIds.Gunshot => EffectSounds.Gunshot(SampleRate),
        SoundIds.Helicopter => HelicopterLoop.Create(SampleRate),
        SoundIds.MusicMenu => MusicLoops.Menu(SampleRate),
        SoundIds.MusicDay => MusicLoops.Day(SampleRate),
        SoundIds.MusicNight => MusicLoops.Night(SampleRate),
        SoundIds.MusicLevelEnd => MusicLoops.LevelEnd(SampleRate),
        SoundIds.MusicLevelFail => MusicLoops.LevelFail(SampleRate),
        _ => null,
    };

    private static string[] AllIds()
    {
        var ids = new string[SoundIds.Effects.Count + SoundIds.Loops.Count];
        for (var i = 0; i < SoundIds.Effects.Count; i++)
        {
            ids[i] = SoundIds.Effects[i];
        }

        for (var i = 0; i < SoundIds.Loops.Count; i++)
        {
            ids[SoundIds.Effects.Count + i] = SoundIds.Loops[i];
        }

        return ids;
    }
}
