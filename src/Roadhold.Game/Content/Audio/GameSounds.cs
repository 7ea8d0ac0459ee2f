using Roadhold.Engine.Audio;

namespace Roadhold.Game.Content.Audio;

/// <summary>
/// Every sound of the game, made from code: no asset files. The same clips come out of every run
/// (noise has fixed seeds). The program builds the library once and hands it to the audio backend.
/// </summary>
public static class GameSounds
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = 22050;

    /// <summary>Every clip named in <see cref="SoundIds"/>, freshly built.</summary>
    public static AudioClipLibrary CreateLibrary() => AudioClipLibrary.Synthesise([.. SoundIds.Effects, .. SoundIds.Loops], Create);

    /// <summary>Builds one clip by id; null for an id the game has no recipe for.</summary>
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
}
