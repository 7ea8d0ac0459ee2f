using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// A path agent: steers its object in a straight line on the ground plane toward its destination,
/// at <see cref="Speed"/> units per second of scaled frame time, and stops when within
/// <see cref="StoppingDistance"/> of it (exactly on the point when that distance is 0).
/// Height is left alone. Switch it off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Ground-plane distance from the destination at which the agent stops.</summary>
    public float StoppingDistance;

    /// <summary>Whether the agent turns its object to face the way it moves.</summary>
    public bool UpdateRotation = true;

    private Vector3 destination;
    private bool hasDestination;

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

    /// <summary>A stopped agent keeps its destination but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>World velocity of the latest frame's move (zero when it did not move).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Ground-plane distance left to the destination.</summary>
    public float RemainingDistance => hasDestination ? FlatDistance(Transform.Position, destination) : 0f;

    /// <summary>Stops moving (the destination stays).</summary>
    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Places the object at once and forgets the destination.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        hasDestination = false;
        Velocity = Vector3.Zero;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    protected override void OnDisable() => Velocity = Vector3.Zero;

    /// <summary>One step of <paramref name="dt"/> seconds.</summary>
    private void Advance(float dt)
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !hasDestination || dt <= 0)
        {
            return;
        }

        var pos = Transform.Position;
        var to = new Vector2(destination.X - pos.X, destination.Z - pos.Z);
        var dist = to.Length();
        var left = dist - StoppingDistance;
        if (left <= 0)
        {
            return;
        }

        var step = Math.Min(Speed * dt, left);
        Vector3 next;
        if (step >= dist)
        {
            next = new Vector3(destination.X, pos.Y, destination.Z);
        }
        else
        {
            var dir = to / dist;
            next = new Vector3(pos.X + (dir.X * step), pos.Y, pos.Z + (dir.Y * step));
        }

        Transform.Position = next;
        Velocity = (next - pos) / dt;
        if (UpdateRotation)
        {
            Transform.Rotation = MathX.LookRotation(new Vector3(to.X, 0, to.Y), Vector3.UnitY);
        }
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
