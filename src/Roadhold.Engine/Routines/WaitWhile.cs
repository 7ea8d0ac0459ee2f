namespace Roadhold.Engine.Routines;

/// <summary>Yield to wait while the condition holds (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => condition();
}
