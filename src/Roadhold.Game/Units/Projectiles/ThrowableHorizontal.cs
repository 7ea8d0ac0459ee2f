using Roadhold.Engine;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>
/// A knife or arrow: flies straight and level at its target and hurts each unit it touches with the thrower's
/// unscaled damage, hidden after the first, until it goes back to the pool 0.1 s later.
/// </summary>
public class ThrowableHorizontal : Throwable
{
    public override void init(UnitBase thrower, Transform launch)
    {
        base.init(thrower, launch);
        launchStraight(launch);
    }

    public override void impact()
    {
        eventBlastSound?.Invoke(this);
        if (projectile != null)
        {
            projectile.SetActive(false);
        }

        if (hitUnit != null)
        {
            Log.Trace($"{GetType().Name} [{nameId}] hurt [{hitUnit.nameId} {hitUnit.sequence}] with {damage}");
            hitUnit.hurt(damage);
        }
    }

    protected override void Update()
    {
        if (straightStep())
        {
            release();
        }
    }
}
