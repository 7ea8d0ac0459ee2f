using System.Collections;

namespace Roadhold.Engine.Routines;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine : IWaitCondition
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsRunning { get; internal set; } = true;

    bool IWaitCondition.KeepWaiting => IsRunning;

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal double Due { get; set; }

    internal IWaitCondition? Condition { get; set; }

    internal long YieldFrame { get; set; }

    internal long StepFrame { get; set; } = -1;

    internal bool Stepping { get; set; }

    /// <summary>Stops the routine; a step already running finishes, nothing after it runs.</summary>
    public void Stop() => IsRunning = false;

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Condition,
    }
}
