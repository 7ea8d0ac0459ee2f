using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>The straight, level flight of rockets, knives and arrows, in world space.</summary>
public abstract partial class Throwable
{
    /// <summary>A straight flyer's flight ends after this path length.</summary>
    public const float maxTravelDistance = 100;

    /// <summary>Placed and turned as the launch point, flying level at the target at <see cref="speedInit"/>.z.</summary>
    protected void launchStraight(Transform launch)
    {
        Transform.Position = launch.Position;
        Transform.Rotation = launch.Rotation;
        resetSweep();
        var direction = flatAim(launch.Position);
        speed = new Vector3(direction.X * speedInit.Z, 0, direction.Z * speedInit.Z);
    }

    /// <summary>One frame of flight; true on the frame the path reaches the limit, which ends the flight without moving.</summary>
    protected bool straightStep()
    {
        var step = speed * Time.DeltaTime;
        travelledDistance += step.Length();
        if (travelledDistance >= maxTravelDistance && !hasHit)
        {
            hasHit = true;
            return true;
        }

        Transform.Position += step;
        return false;
    }
}
