using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Routines;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>
/// The helicopter powerup: shown at the level's helicopter start, it flies straight to the stop point,
/// hovers there for <see cref="PowerupControllerBase.duration"/> seconds of game clock hurting up to
/// <see cref="PowerupControllerBase.targetCount"/> zombies every <see cref="attackInterval"/> seconds, and flies back,
/// where it disappears. The controller flies its own object, which carries the model and the attack effects.
/// </summary>
public class PowerupControllerHelicopter : PowerupControllerBase
{
    public const string nameId = "Powerup_Helicopter";

    /// <summary>Distance at which a flight leg counts as arrived.</summary>
    public const float arriveDistance = 0.1f;

    /// <summary>The visible model; hidden while idle.</summary>
    public SceneObject? helicopter;

    public SceneObject? mainRotor;
    public SceneObject? tailRotor;

    /// <summary>Degrees per second about the rotors' own axes.</summary>
    public Vector3 mainRotorSpeed;

    public Vector3 tailRotorSpeed;

    /// <summary>Units per second.</summary>
    public float moveSpeed;

    /// <summary>Holder of the attack effects; shown only while an effect cycle plays.</summary>
    public SceneObject? attackPosition;

    public ParticleEffect[] attackEffects = [];
    public float attackEffectDelay;
    public float attackEffectDuration;
    public float attackCycleTime;

    public Action? eventHelicopterStart;

    /// <summary>Raised when the helicopter is back, or the level is unloaded.</summary>
    public Action? eventHelicopterEnd;

    public Vector3 startPosition;
    public Vector3 stopPosition;
    public MapConfig? mapConfig;

    /// <summary>Game clock value when the helicopter reached the stop position.</summary>
    public float runStartTime;

    public bool attackStarted;

    /// <summary>Game clock value of the last damage tick.</summary>
    public float lastAttackTime;

    private readonly List<ParticleEffect> effectsFound = [];

    public float attackInterval => 1.5f;

    public override string getNameId() => nameId;

    public override void setup()
    {
        base.setup();
        powerupType = PowerupType.Powerup_Helicopter;
        helicopter?.SetActive(false);
        updateStats();
    }

    /// <summary>The damage of one hit: 15 × 1.05 to the power of the level.</summary>
    public override void updateStats()
    {
        base.updateStats();
        var d = damageBase * MathF.Pow(1 + damageStep, powerupLevel);
        damage = d < damageMax ? d : damageMax;
    }

    public void onLevelSceneLoaded()
    {
        mapConfig = MapConfigSelector.mapConfig;
        if (mapConfig == null)
        {
            Log.Error($"{nameof(PowerupControllerHelicopter)} onLevelSceneLoaded no map configuration is chosen; the flight path is unchanged");
            return;
        }

        startPosition = mapConfig.getHelicopterStartPosition();
        stopPosition = mapConfig.getHelicopterStopPosition();
        Log.Trace($"{nameof(PowerupControllerHelicopter)} onLevelSceneLoaded start {startPosition} stop {stopPosition}");
    }

    /// <summary>Ends any flight at once; an effect cycle already playing plays out.</summary>
    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        switchStatus(PowerupStatus.Init);
        eventHelicopterEnd?.Invoke();
        helicopter?.SetActive(false);
    }

    /// <summary>Shows the helicopter at the start position in any state; only from Init does a flight begin.</summary>
    public override void deploy()
    {
        base.deploy();
        Log.Trace($"{nameof(PowerupControllerHelicopter)} deploying Helicopter");
        helicopter?.SetActive(true);
        Transform.Position = startPosition;
        Transform.Rotation = Quaternion.Identity;
        if (status == PowerupStatus.Init)
        {
            switchStatus(PowerupStatus.Deploy);
            eventHelicopterStart?.Invoke();
        }
    }

    public override void tick()
    {
        if (status is PowerupStatus.Deploy or PowerupStatus.Run or PowerupStatus.Retreat)
        {
            var dt = Time.DeltaTime;
            mainRotor?.Transform.Rotate(mainRotorSpeed * dt, Space.Self);
            tailRotor?.Transform.Rotate(tailRotorSpeed * dt, Space.Self);
        }
    }

    /// <summary>Flying in, parallel to the start-to-stop line, on the plain frame time.</summary>
    public override void updateDeploy()
    {
        var d = MathUtil.distanceToPoint(Transform, stopPosition);
        if (d <= arriveDistance)
        {
            attackStarted = false;
            runStartTime = GameManager.gameRunnigTime;
            lastAttackTime = GameManager.gameRunnigTime - attackInterval;
            switchStatus(PowerupStatus.Run);
            return;
        }

        fly(stopPosition - startPosition, moveSpeed * Time.DeltaTime, d);
    }

    /// <summary>Hovering: the duration is checked before the hit, so the retreat frame hurts no one.</summary>
    public override void updateRun()
    {
        var clock = GameManager.gameRunnigTime;
        if (duration <= clock - runStartTime)
        {
            switchStatus(PowerupStatus.Retreat);
            return;
        }

        if (attackInterval <= clock - lastAttackTime)
        {
            targetUnits = findTargets(0, targetCount);
            for (var i = 0; i < targetUnits.Count; i++)
            {
                targetUnits[i].hurt(damage);
            }

            lastAttackTime = clock;
        }

        if (!attackStarted)
        {
            attackStarted = true;
            StartRoutine(attackEffectRoutine());
        }
    }

    /// <summary>Flying back along the same line, on the smoothed frame time.</summary>
    public override void updateRetreat()
    {
        var d = MathUtil.distanceToPoint(Transform, startPosition);
        if (d <= arriveDistance)
        {
            switchStatus(PowerupStatus.Init);
            eventHelicopterEnd?.Invoke();
            helicopter?.SetActive(false);
            return;
        }

        fly(startPosition - stopPosition, moveSpeed * Time.SmoothDeltaTime, d);
    }

    protected override void Start()
    {
        setFigures(15, 0.05f, 1, 0.1f, 10, 2, 0.1f, 10);
        setup();
        if (attackPosition != null)
        {
            attackPosition.GetComponentsInChildren(includeInactive: true, effectsFound);
            attackEffects = [.. effectsFound];
            attackPosition.SetActive(false);
        }
    }

    // One step along the leg, never past the point d away.
    private void fly(Vector3 leg, float reach, float d)
    {
        var step = clampLength(leg, reach);
        if (step.Length() > d)
        {
            step = clampLength(step, d);
        }

        Transform.Position += step;
    }

    private static Vector3 clampLength(Vector3 v, float max)
    {
        var length = v.Length();
        return length > max && length > 0 ? v * (max / length) : v;
    }

    /// <summary>Cycles of the attack effects over the hover, counted from the duration when the first wait ends.</summary>
    private IEnumerator attackEffectRoutine()
    {
        yield return new WaitSeconds(attackEffectDelay);
        if (attackCycleTime <= 0)
        {
            Log.Error($"{nameof(PowerupControllerHelicopter)} attackCycleTime is {attackCycleTime}; no attack effect cycles played");
            yield break;
        }

        var cycles = (int)(duration / attackCycleTime);
        var rest = MathF.Max(0, attackCycleTime - attackEffectDuration);
        for (var c = 0; c < cycles; c++)
        {
            attackPosition?.SetActive(true);
            for (var i = 0; i < attackEffects.Length; i++)
            {
                attackEffects[i].Play();
            }

            yield return new WaitSeconds(attackEffectDuration);
            attackPosition?.SetActive(false);
            yield return new WaitSeconds(rest);
        }
    }
}
