using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// A path agent: heads in a straight line on the ground plane for its destination, at <see cref="Speed"/>
/// units per second of scaled frame time, and stops when within <see cref="StoppingDistance"/> of it (exactly
/// on the point when that distance is 0). Agents keep apart: the world's <see cref="CrowdSystem"/> moves every
/// agent once a frame, after all updates, steering it around the others (discs of <see cref="Radius"/>) and
/// around <see cref="NavObstacle"/> shapes. Height is left alone. Switch it off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Ground-plane distance from the destination at which the agent stops.</summary>
    public float StoppingDistance;

    /// <summary>Whether the agent turns its object to face the way it moves.</summary>
    public bool UpdateRotation = true;

    /// <summary>The disc the agent keeps clear of other agents and of obstacles; 0 (the default) keeps no distance from agents.</summary>
    public float Radius;

    private Vector3 destination;
    private bool hasDestination;
    private bool anchored;
    private NavAgent? approachTarget;

    /// <summary>Where the agent is heading; its own position until a destination is set.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set
        {
            destination = value;
            hasDestination = true;
        }
    }

    /// <summary>A stopped agent keeps its destination but does not walk; others may still push it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>An anchored agent is never pushed: the others steer round it.</summary>
    public bool Anchored
    {
        get => anchored;
        set
        {
            anchored = value;
            Resting = false;
        }
    }

    /// <summary>The agent this one closes in on: the two may come as near as they need, without keeping apart.</summary>
    public NavAgent? ApproachTarget
    {
        get => approachTarget;
        set
        {
            approachTarget = value;
            Resting = false;
        }
    }

    /// <summary>World velocity of the latest frame's move, pushes included (zero when it did not move).</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Ground-plane distance left to the destination.</summary>
    public float RemainingDistance => hasDestination ? FlatDistance(Transform.Position, destination) : 0f;

    /// <summary>Whether <see cref="KeepWithin(Vector3, float)"/> or its moving form holds the agent.</summary>
    public bool IsTethered => TetherRadius >= 0;

    internal bool HasDestination => hasDestination;

    internal Vector3 RawDestination => destination;

    // Negative when untethered; the centre is a point, or an object (and its agent's place during the pass).
    internal float TetherRadius { get; private set; } = -1;

    internal Vector3 TetherPoint { get; private set; }

    internal Transform? TetherTransform { get; private set; }

    internal NavAgent? TetherAgent { get; private set; }

    internal bool Registered { get; set; }

    // Where the crowd pass keeps this agent while it runs; -1 outside it.
    internal int PassIndex { get; set; } = -1;

    // The side last taken round an obstacle, so a detour does not flip from frame to frame.
    internal NavObstacle? DetourObstacle { get; set; }

    internal int DetourSide { get; set; }

    // The side a crowd-blocked agent sidesteps to, 0 when not blocked.
    internal int CrowdSide { get; set; }

    internal float CrowdHold { get; set; }

    // Neither walked nor was moved at the last pass, standing at RestedAt with RestedRadius: the pass may skip it.
    internal bool Resting { get; set; }

    internal Vector2 RestedAt { get; set; }

    internal float RestedRadius { get; set; }

    // Watching a walker for a crowd holding it: frames watched, and how far it had to go and where it stood when the watch began.
    internal int WatchFrames { get; set; }

    internal float WatchLeft { get; set; }

    internal Vector2 WatchStart { get; set; }

    // Frames left of a held walker's doze, and the destination it dozed off with.
    internal int DozeFrames { get; set; }

    internal Vector2 DozeDestination { get; set; }

    /// <summary>Stops walking (the destination stays).</summary>
    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Places the object at once and forgets the destination.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        hasDestination = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// However it is pushed, the agent stays within <paramref name="radius"/> (ground plane) of <paramref name="centre"/>;
    /// an agent already farther is not pulled in, only kept from going farther.
    /// </summary>
    public void KeepWithin(Vector3 centre, float radius)
    {
        TetherPoint = centre;
        TetherTransform = null;
        TetherAgent = null;
        TetherRadius = Math.Max(0, radius);
        Resting = false;
    }

    /// <summary>As <see cref="KeepWithin(Vector3, float)"/> round a moving object: where it stands, or where its own agent is moved to in the same pass.</summary>
    public void KeepWithin(Transform centre, float radius)
    {
        ArgumentNullException.ThrowIfNull(centre);
        TetherTransform = centre;
        TetherAgent = centre.SceneObject.GetComponent<NavAgent>();
        TetherRadius = Math.Max(0, radius);
        Resting = false;
    }

    /// <summary>Drops the tether.</summary>
    public void LetGo()
    {
        TetherRadius = -1;
        TetherTransform = null;
        TetherAgent = null;
        Resting = false;
    }

    protected override void OnEnable()
    {
        Resting = false;
        CrowdSystem.Of(World).Register(this);
    }

    protected override void OnDisable() => Velocity = Vector3.Zero;

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
