namespace Roadhold.Engine.Routines;

/// <summary>Yield to wait this many seconds of scaled time; it ends on the first frame at or after its end.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
