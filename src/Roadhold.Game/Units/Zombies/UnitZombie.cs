using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;

namespace Roadhold.Game.Units.Zombies;

/// <summary>
/// Base of every zombie: grows with the wave, walks its path agent to a target at one of four gaits,
/// strikes on engine time and bleeds when hit. Its own status machine takes the place of the common one;
/// the concrete kinds add a timed charge, a timed pause or an alternating gait.
/// </summary>
public abstract partial class UnitZombie : UnitTeamEnemy
{
    /// <summary>What one zombie of this template costs the zombie budget (read through the pool).</summary>
    public float energyCost;
    public float slowSpeed;
    public float runSpeed;
    public float fastRunSpeed;

    /// <summary>Minimum and maximum seconds of <see cref="moveDuration"/>.</summary>
    public Vector2 moveDurationRange;

    /// <summary>Minimum and maximum seconds of <see cref="breakDuration"/>.</summary>
    public Vector2 breakDurationRange;

    /// <summary>Read by nothing.</summary>
    public float takeDamagePeriod;
    public float chargeSpeed;
    public MoveSpeedMode zombieMoveType;
    public CapsuleCollider? capsuleCollider;

    /// <summary>The status the hit-animation events switch to.</summary>
    public UnitStatus statusAfterHit;
    public float breakDuration;

    /// <summary>Game clock when the current break began.</summary>
    public float breakStartTime;
    public float moveDuration;

    /// <summary>Game clock when the current walk began.</summary>
    public float moveStartTime;

    /// <summary>The attack range plus the bonus for the target held at the latest status change.</summary>
    public float currentAttackRange;
    public BloodEffectPool? bloodEffectPool;

    /// <summary>Every zombie starts facing -z, toward the player's vehicle.</summary>
    public override void fromPool(Vector3 position)
    {
        base.fromPool(position);
        Transform.EulerAngles = new Vector3(0, 180, 0);
    }

    public override void Init()
    {
        base.Init();
        currentAttackRange = attackRange;
        breakDuration = World.Random.Range(breakDurationRange.X, breakDurationRange.Y);
        moveDuration = World.Random.Range(moveDurationRange.X, moveDurationRange.Y);
        breakStartTime = moveStartTime = GameManager.gameRunnigTime;
        capsuleCollider ??= GetComponent<CapsuleCollider>();
        if (capsuleCollider != null)
        {
            capsuleCollider.Enabled = true;
        }

        var factor = MathF.Pow(Constants.upgradeConstantZombie, GameManager.currentWave);
        damage = damageInit * factor;
        life = lifeInit * factor;
        bloodEffectPool = FindPeer<BloodEffectPool>(Constants.Tag_BloodEffectPool);
        Log.Trace($"{GetType().Name} calculted damage for  [{nameId} {sequence}] is {damage:F2}, life is {life:F2}");
    }

    /// <summary>Takes life and bleeds; no shield test and no status change (the next frame notices a death).</summary>
    public override void hurt(float value)
    {
        life -= value;
        if (bloodEffectPool != null)
        {
            bloodEffectPool.playHurtEffect(Transform);
        }
        else
        {
            // Once per instance: a zombie without a blood pool would otherwise log at every hit.
            LogErrorOnce($"[{nameId} {sequence}] finds no blood effect pool; hits show no blood");
        }

        Log.Trace($"{GetType().Name} [{nameId} {sequence}] hurt value is {value:F2}");
    }

    /// <summary>Half a unit more against a flamer, whose fire would otherwise keep it at bay.</summary>
    public virtual float getAttackRangeBonus() => target != null && target.unitType == UnitType.Flamer ? 0.5f : 0f;

    public virtual void updateJump()
    {
    }

    public virtual void updateTakeDamage()
    {
    }

    public virtual void updateTakeExplode()
    {
    }

    public virtual void updateCharge()
    {
    }

    /// <summary>Called by the hit animation when it ends.</summary>
    public void eventTakeDamageAnimationFinished() => switchStatus(statusAfterHit);

    /// <summary>Called by the blast animation when it ends.</summary>
    public void eventTakeExplodeAnimationFinished() => switchStatus(statusAfterHit);

    /// <summary>The common steps, then those of the statuses only zombies use. The frame's life and wait tests stay the common ones.</summary>
    protected sealed override void updateStatus()
    {
        switch (status)
        {
            case UnitStatus.TakeDamage:
                updateTakeDamage();
                break;
            case UnitStatus.TakeExplode:
                updateTakeExplode();
                break;
            case UnitStatus.Break:
                updateBreak();
                break;
            case UnitStatus.Jump:
                updateJump();
                break;
            case UnitStatus.Charge:
                updateCharge();
                break;
            default:
                base.updateStatus();
                break;
        }
    }

    /// <summary>
    /// Still walking after <see cref="moveDuration"/> of game clock: lets go of the target (a vehicle slot held
    /// for it is freed) and switches to <paramref name="next"/>.
    /// </summary>
    protected void endWalkAfterDuration(UnitStatus next)
    {
        if (status == UnitStatus.MoveRotateTo && moveDuration < GameManager.gameRunnigTime - moveStartTime)
        {
            target?.unTargeted(this);
            switchStatus(next);
        }
    }

    /// <summary>Re-entering the walk from another status restarts its clock; a retarget within it does not.</summary>
    protected void stampMoveStart(UnitStatus newStatus)
    {
        if (newStatus == UnitStatus.MoveRotateTo && status != UnitStatus.MoveRotateTo)
        {
            moveStartTime = GameManager.gameRunnigTime;
        }
    }

    /// <summary>The current target; a step without one logs an error and is skipped.</summary>
    protected bool hasTarget([NotNullWhen(true)] out UnitBase? current)
    {
        current = target;
        if (current == null)
        {
            LogError($"[{nameId} {sequence}] is in {status} without a target; step skipped");
            return false;
        }

        return true;
    }

    /// <summary>A throttled search that finds another unit: the old target is released and the new one walked to.</summary>
    protected bool tookNewerTarget(UnitBase current)
    {
        var t = lookForTarget(false);
        if (t == null || t.sequence == current.sequence)
        {
            return false;
        }

        current.unTargeted(this);
        walkTo(t);
        return true;
    }

    /// <summary>Takes the unit as target and walks to it.</summary>
    protected void walkTo(UnitBase next)
    {
        target = next;
        next.targeted(this);
        switchStatus(UnitStatus.MoveRotateTo);
    }

    /// <summary>Where to go for the target: the slot it handed out when fixed, else its position.</summary>
    protected Vector3 aimPoint(UnitBase current) =>
        UnitRules.isVehicleOrFixedPoint(current) ? positionTarget : current.getPosition(this, false);

    /// <summary>
    /// Re-sends the destination when the wanted point has moved by more than 0.3 x range. An agent that was
    /// stopped for want of a slot walks again once the step has a point for it.
    /// </summary>
    protected void steer(float range)
    {
        var agent = navMeshAgent;
        if (agent == null)
        {
            return;
        }

        if (MathUtil.flatDistance(navDestination, agent.Destination) > range * 0.3f)
        {
            agent.Destination = navDestination;
        }

        if (agent.IsStopped && !float.IsNegativeInfinity(navDestination.X))
        {
            if (status == UnitStatus.MoveRotateTo)
            {
                switchNavMeshAgentStatus(UnitStatus.MoveRotateTo);
            }
            else
            {
                agent.Resume();
            }
        }
    }
}
