namespace Roadhold.Engine.Audio;

/// <summary>What a source asked of the audio backend.</summary>
public enum AudioCallKind
{
    Play,
    SetVolume,
    Stop,
    Release,
    OneShot,
}

/// <summary>One recorded backend call; <see cref="Voice"/> is 0 for one-shots, <see cref="Clip"/> null where the call has none.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, AudioClip? Clip, bool Loop, float Level);
