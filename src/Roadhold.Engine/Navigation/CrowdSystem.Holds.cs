using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Held walkers: one that the crowd keeps from getting any nearer its destination for half a second, with no
/// box to go round, dozes: for a second it wishes for nothing, so it and the crowd round it may rest, then it
/// tries again, dozing straight off without a step when the crowd still blocks its way (so a try does not stir
/// the crowd). One closing in on a target it nearly reaches keeps looking for a gap round it instead, as long as
/// the looking moves it; one that only presses on the crowd, hardly stirring through the watch, dozes too. A
/// destination moved off, or its owner moving it, wakes it at once. A crowd pressing on a fight then rests
/// instead of pushing every agent in it every frame.
/// </summary>
public sealed partial class CrowdSystem
{
    // Frames a walker is watched before it counts as held.
    private const int Watch = 30;

    // Progress toward its destination below which a watched walker got nowhere.
    private const float Held = 0.1f;

    // Frames a held walker dozes between tries.
    private const int Doze = 60;

    // A walker closing in on its target this near where it would stop keeps trying for a gap round it, while
    // the trying moves it at least a hold's length in a watch; less, and it is only pressing on the crowd.
    private const float NearTarget = 1.5f;

    // How far its destination may shift before a dozing walker wakes for it.
    private const float WakeShift = 0.25f;

    private bool[] trying = new bool[64];

    /// <summary>Whether the walker dozes this frame (its wish then counts for nothing); <paramref name="trying"/> when it has just woken to try its way.</summary>
    private static bool Dozes(NavAgent a, Vector2 at, out bool trying)
    {
        trying = false;
        if (a.DozeFrames <= 0)
        {
            return false;
        }

        if (at != a.RestedAt || Vector2.DistanceSquared(Flat(a.RawDestination), a.DozeDestination) > WakeShift * WakeShift)
        {
            a.DozeFrames = 0;
            a.WatchFrames = 0;
            return false;
        }

        if (--a.DozeFrames > 0)
        {
            return true;
        }

        // Awake again: it tries, and dozes off again at once if the crowd still blocks it (see Steer).
        a.WatchFrames = 0;
        trying = true;
        return false;
    }

    /// <summary>Watches awake agent <paramref name="i"/>'s walk of this frame: held for the whole watch, it dozes.</summary>
    private void WatchWalk(int i)
    {
        var a = live[i];
        if (wish[i] == Vector2.Zero)
        {
            // Not walking (arrived or stopped): a new walk starts a fresh watch.
            a.WatchFrames = 0;
            return;
        }

        var dest = Flat(a.RawDestination);
        if (a.WatchFrames == 0)
        {
            a.WatchLeft = Vector2.Distance(start[i], dest);
            a.WatchStart = start[i];
        }

        if (++a.WatchFrames < Watch)
        {
            return;
        }

        // Going round a box takes it away from its destination for a while: that is no hold.
        var left = Vector2.Distance(position[i], dest);
        var stirred = Vector2.DistanceSquared(position[i], a.WatchStart) >= Held * Held;
        if (left > a.WatchLeft - Held && a.DetourObstacle == null && (approach[i] < 0 || left - a.StoppingDistance > NearTarget || !stirred))
        {
            a.DozeFrames = Doze;
            a.DozeDestination = dest;
        }

        a.WatchFrames = 0;
    }

    /// <summary>A blocked walker (its slide gets it nowhere) that woke to try its way dozes off again where it stands.</summary>
    private bool DozesAgain(int i)
    {
        if (!trying[i])
        {
            return false;
        }

        var a = live[i];
        a.DozeFrames = Doze;
        a.DozeDestination = Flat(a.RawDestination);
        wish[i] = Vector2.Zero;
        arrives[i] = false;
        return true;
    }
}
