namespace Roadhold.Engine.Services;

/// <summary>Plays sound for <c>AudioSource</c> components. The headless backend records calls.</summary>
public interface IAudioBackend
{
    /// <summary>False when no audio device is open (the game runs silent).</summary>
    bool IsAvailable { get; }
}

/// <summary>No sound at all.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
}
