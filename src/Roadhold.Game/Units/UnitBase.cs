using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Units;

/// <summary>
/// Base of every fighting object: its tuning (set on the template), its runtime state and the per-frame
/// status machine that finds a target through the other side's manager, walks to it, strikes it on an
/// interval and dies back into the pool.
/// </summary>
public abstract partial class UnitBase : Poolable
{
    /// <summary>How near a unit must come to a fixed target's slot to count as there.</summary>
    public const float distanceThreshold = 0.1f;

    /// <summary>An end-rush unit's life is this many times its placed life.</summary>
    public const float endRushLifeFactor = 100;

    /// <summary>An end-rush unit's damageInit is this many times its template's.</summary>
    public const float endRushDamageFactor = 3;

    /// <summary>Attackers the map holds before it grows.</summary>
    public const int AttackersRoom = 16;

    public int level;
    public float lifeInit;
    public float moveSpeed;
    public float turnSpeed;
    public float findTargetInterval;
    public float attackRange;
    public float attackInterval;
    public float attackingLast;
    public float damageInit;
    public float damageBonus;
    public float armour;

    /// <summary>Seconds a dead unit stays before it returns to the pool; 0 picks one at the first death and keeps it.</summary>
    public float deadDestroyDelay;
    public UnitCategory unitCategory;
    public UnitType unitType;
    public UnitCategory[] preferredCategories = [];
    public NavAgent? navMeshAgent;

    /// <summary>Where the unit walks to; x negative infinity means no point.</summary>
    public Vector3 navDestination;
    public SceneObject? attackPosition;
    public List<ParticleEffect> attackEffects = [];
    public float attackEffectDuration;
    public float attackEffectDelay;
    public SceneObject? hurtPosition;
    public List<ParticleEffect> hurtEffects = [];
    public float hurtEffectDuration;
    public float hurtEffectDelay;
    public SceneObject? diePosition;
    public List<ParticleEffect> dieEffects = [];
    public float dieEffectDuration;
    public float dieEffectDelay;
    public int sequence;
    public int teamId;
    public float life;
    public float damage;
    public float speed;
    public UnitStatus status;
    public float findTargetTime;
    public float deployTime;
    public float attackTime;
    public float deadTime = float.MaxValue;
    public bool isDead;
    public UnitBase? target;
    public Vector3 positionTarget;
    public float attackingDamage;
    public Vector3 targetPosition;
    public Dictionary<int, UnitBase> attackers = [];
    public Dictionary<int, UnitBase> targets = [];

    /// <summary>The other side's manager, searched for targets.</summary>
    public UnitManager? unitManager;

    /// <summary>Zombies only: their own side's manager, searched under mutiny.</summary>
    public UnitManager? mutinyUnitManager;
    public UnitAnimator? unitAnimator;

    /// <summary>1 while a powerup acts on the unit, else 0.</summary>
    public Dictionary<PowerupType, int> powerupStatus = new()
    {
        [PowerupType.Powerup_Fury] = 0,
        [PowerupType.Powerup_Helicopter] = 0,
        [PowerupType.Powerup_Shield] = 0,
        [PowerupType.Powerup_Mutiny] = 0,
    };

    /// <summary>Raised by the attack-sound animation event.</summary>
    public Action<UnitBase>? eventAttackSound;

    // Built once per instance, so a warm spawn reads its level without making a string.
    private string? levelKey;
    private float endRushDamageInit;
    private bool endRushDamageKnown;

    /// <summary>Placed by the pool, then initialised.</summary>
    public override void fromPool(Vector3 position)
    {
        base.fromPool(position);
        Init();
    }

    public virtual void Init()
    {
        level = World.Services.Preferences.GetInt(levelKey ??= UserSetting.Key_unit_level_prefix + nameId, 0);
        var now = Time.Time;
        status = UnitStatus.Init;
        life = lifeInit;
        deployTime = now;
        attackTime = 0;
        isDead = false;
        deadTime = float.MaxValue;
        speed = moveSpeed;

        // The interval that stands now: the template's on first use, the previous draw afterwards.
        findTargetTime = now - findTargetInterval;
        attackers.Clear();
        targets.Clear();

        // Room for a crowd round one fighter, so a fight that gathers more attackers on it does not grow the map mid-play.
        attackers.EnsureCapacity(AttackersRoom);
        findTargetInterval = World.Random.Range(0f, 0.4f) + 0.9f;
        collectEffects(attackPosition, attackEffects);
        collectEffects(hurtPosition, hurtEffects);
        collectEffects(diePosition, dieEffects);

        navMeshAgent = GetComponent<NavAgent>();
        if (navMeshAgent != null)
        {
            navMeshAgent.Speed = moveSpeed;
            if (NavSurface.SamplePosition(World, Transform.Position, 5f, out var hit))
            {
                navMeshAgent.Warp(hit);
                navMeshAgent.Enabled = true;
            }
        }

        powerupStatus[PowerupType.Powerup_Fury] = 0;
        powerupStatus[PowerupType.Powerup_Helicopter] = 0;
        powerupStatus[PowerupType.Powerup_Shield] = 0;
        powerupStatus[PowerupType.Powerup_Mutiny] = 0;
        Log.Trace($"{GetType().Name} Init [{nameId} {sequence}]");
    }

    /// <summary>Sets status Deploy; nothing in the game calls it.</summary>
    public void deploy() => status = UnitStatus.Deploy;

    /// <summary>
    /// End-rush strength: life x100 for this life, damageInit three times the template's. Remembering the
    /// template's value keeps a reused instance at x3 rather than x9, x27 ...
    /// </summary>
    public void setEndRushMode()
    {
        if (!endRushDamageKnown)
        {
            endRushDamageInit = damageInit;
            endRushDamageKnown = true;
        }

        life *= endRushLifeFactor;
        damageInit = endRushDamageInit * endRushDamageFactor;
        Log.Trace($"{GetType().Name} setEndRushMode [{nameId} {sequence}] life {life} damageInit {damageInit}");
    }

    public void setWinHappy() => switchStatus(UnitStatus.WinHappy);

    public virtual void switchPowerupStatus(PowerupType type, int on) => powerupStatus[type] = on == 1 ? 1 : 0;

    public virtual void targeted(UnitBase attacker)
    {
        attackingDamage += attacker.getDamage();
        attackers[attacker.sequence] = attacker;
    }

    public virtual void unTargeted(UnitBase attacker)
    {
        attackingDamage -= attacker.getDamage();
        if (!attackers.Remove(attacker.sequence))
        {
            Log.Warn($"unTargeted error nonexist for [{nameId} {sequence}] with [{attacker.nameId} {attacker.sequence}]");
        }
    }

    public virtual void targeting(UnitBase other)
    {
        other.targeted(this);
        targets[other.sequence] = other;
    }

    public virtual void untargeting(UnitBase other)
    {
        other.unTargeted(this);
        if (!targets.Remove(other.sequence))
        {
            Log.Warn($"{GetType().Name}untargeting error nonexist for [{nameId} {sequence}] with [{other.nameId} {other.sequence}]");
        }
    }

    /// <summary>Takes life unless the shield is on; death is noticed by the next frame's step.</summary>
    public virtual void hurt(float value)
    {
        if (powerupStatus[PowerupType.Powerup_Shield] == 1)
        {
            Log.Trace($"{GetType().Name} [{nameId} {sequence}] hurt shield is on value is 0");
            return;
        }

        life -= value;
        Log.Trace($"{GetType().Name} [{nameId} {sequence}] hurt value is {value}");
    }

    /// <summary>The unit's own position; fixed targets hand out slots instead.</summary>
    public virtual Vector3 getPosition(UnitBase asker, bool reserve) => Transform.Position;

    /// <summary>The damage of one blow, raised by the fury powerup's fraction while it acts.</summary>
    public virtual float getDamage()
    {
        if (powerupStatus[PowerupType.Powerup_Fury] == 1)
        {
            var fury = unitManager?.gameManager?.powerupControllerFury;
            if (fury == null)
            {
                LogError($"[{nameId} {sequence}] getDamage fury is on but no fury controller is known; plain damage");
                return damage;
            }

            var raised = damage * (1 + fury.damage);
            Log.Trace($"{GetType().Name} [{nameId} {sequence}] getDamage fury is on value is {raised}");
            return raised;
        }

        Log.Trace($"{GetType().Name} [{nameId} {sequence}] getDamage value is {damage}");
        return damage;
    }

    public virtual bool isAlive() => UnitRules.isActiveStatus(this);

    public virtual void attack()
    {
        if (target == null)
        {
            LogError($"[{nameId} {sequence}] attack without a target; skipped");
            return;
        }

        var value = getDamage();
        Log.Trace($"target hurt [{nameId} {sequence}] attacking [{target.nameId} {target.sequence}] damage [{value}]");
        target.hurt(value);
    }

    public string toLogString() => "[" + nameId + " " + sequence + "]";

    /// <summary>The manager this unit searches; the first search without one logs an error.</summary>
    protected UnitManager? managerOrLog(UnitManager? manager, string what)
    {
        if (manager == null)
        {
            // Once per instance: a pooled unit without managers would otherwise log at every search.
            LogErrorOnce($"[{nameId} {sequence}] has no {what}; it cannot search for targets");
        }

        return manager;
    }

    private static void collectEffects(SceneObject? holder, List<ParticleEffect> into)
    {
        if (holder == null)
        {
            return;
        }

        into.Clear();
        holder.GetComponentsInChildren(true, into);
        holder.SetActive(false);
    }
}
