namespace Roadhold.Engine.Routines;

/// <summary>Yield to wait until the condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => !condition();
}
