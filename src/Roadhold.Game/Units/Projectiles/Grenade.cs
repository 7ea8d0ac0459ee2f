using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>
/// Flies a ballistic arc aimed to meet its target where the target's walk will have brought it, and
/// explodes at ground height or on the first unit it touches.
/// </summary>
public class Grenade : Throwable
{
    /// <summary>At or below this height the grenade explodes.</summary>
    public const float blastY = 0.1f;

    /// <summary>The flight time of the latest aim; not finite or not positive means the aim failed.</summary>
    public float flightTime;

    // Back through the blast, after it has shown.
    protected override bool explodes => true;

    public override void init(UnitBase thrower, Transform launch)
    {
        base.init(thrower, launch);
        Transform.Position = launch.Position;

        // Every launch, not only the first: a blast cut short earlier is hidden.
        hideBlast();
        resetSweep();
        var aim = calculateGrenadeVSpeed();
        speed = new Vector3(aim.X, speedInit.Y, aim.Z);
        if (!float.IsFinite(flightTime) || flightTime <= 0)
        {
            Log.Trace($"Grenade [{nameId}] flight time {flightTime} cannot reach the target; it blasts where it is");
            speed = Vector3.Zero;
            hasHit = true;
            impact();
        }
    }

    /// <summary>
    /// The horizontal launch speed that lands the grenade on its target: the flight time up to the apex of
    /// <see cref="Throwable.speedInit"/>.y and down to y = 0, with the target's walking speed taken off z.
    /// </summary>
    public Vector3 calculateGrenadeVSpeed()
    {
        var g = MathF.Abs(Constants.gravity.Y);
        var v = speedInit.Y;
        var p = Transform.Position;
        var target = thrower?.target;
        var q = target != null ? target.Transform.Position : p + (flatAim(p) * (thrower?.attackRange ?? 0));
        var h = p.Y + (v * v * 0.5f / g);
        var t = MathF.Sqrt(2 * h / g) + (v / g);
        flightTime = t;
        var dz = MathUtil.distanceZ(p, q);
        var dx = MathUtil.distanceX(p, q);
        var agent = target?.GetComponent<NavAgent>();
        var s = agent != null ? agent.Velocity.Length() : 0f;
        var x = dx / t;
        if (p.X > q.X)
        {
            x = -x;
        }

        var z = (dz / t) - s;
        if (p.Z > q.Z)
        {
            z = -z;
        }

        var result = new Vector3(x, 0, z);
        Log.Trace($"calculateGrenadeVSpeed height is {h} time is {t} distance is {dx} {dz}");
        Log.Trace($"calculateGrenadeVSpeed is {result} thrower target speed is {s}");
        return result;
    }

    public override void impact() => explode();

    public override void startBlast() => showBlast();

    protected override void Update()
    {
        if (hasHit)
        {
            return;
        }

        if (Transform.Position.Y <= blastY)
        {
            hasHit = true;
            impact();
            return;
        }

        var dt = Time.DeltaTime;
        Transform.Translate(speed * dt, Space.Self);
        speed.Y += Constants.gravity.Y * dt;
    }
}
