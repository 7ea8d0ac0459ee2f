using System.Collections;

namespace Roadhold.Engine.Routines;

/// <summary>
/// A handle to a running timed routine. What a routine may yield, and when it resumes (a wait ends on the
/// first frame at or after its end, in the routine phase of that frame):
/// <list type="bullet">
/// <item><c>null</c>: the next frame.</item>
/// <item><see cref="WaitSeconds"/>: that many seconds of scaled time.</item>
/// <item><see cref="WaitRealSeconds"/>: that many seconds of unscaled real time.</item>
/// <item><see cref="WaitUntil"/> / <see cref="WaitWhile"/>: until the condition holds / while it holds, checked once a frame.</item>
/// <item>Another <see cref="Routine"/>: until it ends, in the same frame it ends.</item>
/// <item>Any other <see cref="IWaitCondition"/>: while <see cref="IWaitCondition.KeepWaiting"/> is true.</item>
/// </list>
/// Anything else is a mistake: it logs a warning and waits one frame. A routine that throws ends and is
/// logged; all of a component's routines stop when its object is deactivated or destroyed.
/// </summary>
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
