using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>
/// A rocket or RPG: flies straight and level at its target with its trail burning, and explodes on the
/// first unit it touches or in the air after 100 units of flight. It hurts with the thrower's level-scaled damage.
/// </summary>
public class ThrowableExplodable : Throwable
{
    private bool tailCollected;

    protected override bool explodes => true;

    public override void init(UnitBase thrower, Transform launch)
    {
        base.init(thrower, launch);
        launchStraight(launch);
        damage = thrower.damage;

        // Every launch: a blast cut short earlier is hidden and a reused rocket burns its trail again.
        hideBlast();
        showTail();
    }

    public override void impact() => explode();

    public override void startBlast() => showBlast();

    public override void blastEnded()
    {
        if (tailPosition != null)
        {
            tailPosition.SetActive(false);
        }

        base.blastEnded();
    }

    protected override void onExplode()
    {
        speed = Vector3.Zero;
        if (projectile != null)
        {
            projectile.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (straightStep())
        {
            impact();
        }
    }

    private void showTail()
    {
        if (tailPosition == null)
        {
            return;
        }

        tailPosition.SetActive(true);
        if (!tailCollected)
        {
            tailCollected = true;
            tailEffects.Clear();
            tailPosition.GetComponentsInChildren<ParticleEffect>(true, tailEffects);
        }

        playAll(tailEffects);
    }
}
