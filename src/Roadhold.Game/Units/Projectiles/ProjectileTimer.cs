using Roadhold.Engine;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>
/// The end of a projectile's flight, timed on engine time: the return to the pool a moment after a hit, or the
/// blast shown after its delay and hidden after its duration, then handed back to the projectile. One per
/// projectile and reused by every launch, so a fight's stream of hits costs no allocation; a projectile
/// switched off (returned, unloaded) forgets what it was timing.
/// </summary>
public sealed class ProjectileTimer : Component
{
    private Throwable? throwable;
    private float returnAt = float.MaxValue;
    private float showAt = float.MaxValue;
    private float hideAt = float.MaxValue;

    /// <summary>The timer of <paramref name="projectile"/>, made on its first use.</summary>
    public static ProjectileTimer of(Throwable projectile)
    {
        var timer = projectile.GetComponent<ProjectileTimer>() ?? projectile.SceneObject.AddComponent<ProjectileTimer>();
        timer.throwable = projectile;
        return timer;
    }

    /// <summary>
    /// Back to the pool on the first frame at or after <paramref name="delay"/> seconds from now; a knife touching
    /// a second unit on its way does not put off the return the first touch set.
    /// </summary>
    public void returnAfter(float delay) => returnAt = MathF.Min(returnAt, Time.Time + delay);

    /// <summary>Starts the blast afresh: wait the delay, show and play, wait the duration, hide and end.</summary>
    public void blast(float delay, float duration)
    {
        showAt = Time.Time + delay;
        hideAt = showAt + duration;
    }

    protected override void Update()
    {
        if (throwable == null)
        {
            return;
        }

        var now = Time.Time;
        if (now >= showAt)
        {
            showAt = float.MaxValue;
            throwable.showBlastNow();
        }

        if (now >= hideAt && showAt == float.MaxValue)
        {
            hideAt = float.MaxValue;
            throwable.hideBlastNow();
            throwable.blastEnded();
        }

        if (now >= returnAt)
        {
            returnAt = float.MaxValue;
            throwable.releaseNow();
        }
    }

    protected override void OnDisable()
    {
        returnAt = float.MaxValue;
        showAt = float.MaxValue;
        hideAt = float.MaxValue;
    }
}
