/*
 * Steps iterator-based routines frame by frame. Start registers a routine and runs its first step
 * at once; Advance turns what a step yielded into a wait kind with a due time or condition, and
 * RunDue later tests those waits and advances the routines whose wait is over. Stopping only
 * clears IsRunning: the entry stays in the world's list and its component's list until RunDue
 * sweeps both at its end.
 */
using System.Collections;

namespace Roadhold.Engine.Routines;

/// <summary>
/// Runs the routines of one world in the order they were started. Each component also keeps its own
/// routines, so stopping an object's routines costs as many as it has, not as many as the world has.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Copy that RunDue walks, so a step may start routines, which append to the live list, without
    /// breaking the loop.
    /// </summary>
    private readonly List<Routine> snapshot = [];
    private bool endedThisPass;

    internal RoutineRunner(World world)
    {
        this.world = world;
    }

    public int Count => routines.Count;

    /// <summary>A handle that never runs, for a routine asked of a component whose object is not active.</summary>
    internal static Routine NotStarted(Component owner, IEnumerator body)
    {
        Log.Warn($"{owner.GetType().Name}: routine not started because its object '{owner.Owner?.Name}' is inactive");
        // The body is never stepped, and since IsRunning is already false, a routine that yields
        // this handle is not held up by it.
        return new Routine(owner, body) { IsRunning = false };
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (owner.Destroyed || owner.Owner is not { ActiveInHierarchy: true })
        {
            return NotStarted(owner, body);
        }

        var r = new Routine(owner, body);
        // Listed before the first step, so a StopAll called from inside that step reaches this
        // routine too.
        routines.Add(r);
        (owner.OwnRoutines ??= []).Add(r);
        Advance(r);
        return r;
    }

    internal static void StopAll(Component owner)
    {
        var own = owner.OwnRoutines;
        if (own == null)
        {
            return;
        }

        // Only flags are cleared; removing entries here could disturb a pass in progress.
        for (var i = 0; i < own.Count; i++)
        {
            own[i].IsRunning = false;
        }
    }

    internal static void StopAllOn(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            StopAll(list[i]);
        }
    }

    internal void RunDue()
    {
        snapshot.Clear();
        snapshot.AddRange(routines);
        var frame = world.Time.FrameCount;
        endedThisPass = false;
        foreach (var r in snapshot)
        {
            // A routine that yielded during this frame waits for a later one, even after a
            // zero-second wait.
            if (!r.IsRunning || r.YieldFrame >= frame || r.Stepping)
            {
                continue;
            }

            var due = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.ScaledTime => world.Time.TimeSinceStart + WorldTime.Tolerance >= r.Due,
                Routine.WaitKind.RealTime => world.Time.RealTimeSinceStartup + WorldTime.Tolerance >= r.Due,
                _ => !KeepWaitingSafe(r),
            };
            // Evaluating the condition runs outside code that may have stopped this routine, so
            // IsRunning is read again.
            if (due && r.IsRunning)
            {
                Advance(r);
            }
        }

        // A routine waiting on another (usually started after it, so checked before it) resumes in the
        // frame the other one ends, not one frame late.
        while (endedThisPass)
        {
            endedThisPass = false;
            // Repeats for chains: if A waits on B and B on C, C's end lets B finish in one sweep
            // and A resume in that sweep or the next.
            foreach (var r in snapshot)
            {
                if (r.IsRunning && r.Condition is Routine { IsRunning: false } && r.YieldFrame < frame && r.StepFrame != frame && !r.Stepping)
                {
                    Advance(r);
                }
            }
        }

        // Ended routines leave both lists; the rest keep their order.
        var kept = 0;
        // Compacts in place: with running, ended, running, the third entry moves to index 1 and
        // the tail is cut afterwards.
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning)
            {
                routines[kept++] = r;
            }
            else
            {
                r.Owner.OwnRoutines!.Remove(r);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private static bool KeepWaitingSafe(Routine r)
    {
        try
        {
            return r.Condition!.KeepWaiting;
        }
        catch (Exception e)
        {
            World.ReportException(r.Owner, "routine wait", e);
            r.IsRunning = false;
            // True makes the caller see the wait as not over, so the routine just ended is not
            // stepped.
            return true;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        r.Stepping = true;
        r.StepFrame = world.Time.FrameCount;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            World.ReportException(r.Owner, "routine", e);
            more = false;
        }
        finally
        {
            r.Stepping = false;
        }

        // A body that stopped itself during the step ends here, and whatever it yielded is
        // ignored.
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            endedThisPass = true;
            return;
        }

        r.YieldFrame = world.Time.FrameCount;
        // A finished routine left here would let RunDue's second loop cut a later timed wait
        // short.
        r.Condition = null;
        switch (r.Body.Current)
        {
            case WaitSeconds s:
                r.Kind = Routine.WaitKind.ScaledTime;
                // Stored as an absolute time: 0.5 seconds yielded at 10.0 falls due at 10.5.
                r.Due = world.Time.TimeSinceStart + s.Seconds;
                break;
            case WaitRealSeconds s:
                r.Kind = Routine.WaitKind.RealTime;
                r.Due = world.Time.RealTimeSinceStartup + s.Seconds;
                break;
            // Another Routine lands here as well, its KeepWaiting being IsRunning.
            case IWaitCondition c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            default:
                Log.Warn($"{r.Owner.GetType().Name}: a routine yielded {r.Body.Current.GetType().Name}, which is no wait; it waits one frame");
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
