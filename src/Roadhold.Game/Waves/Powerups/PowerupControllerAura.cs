using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>
/// The shape fury and the shield share: a use switches the powerup on for up to <see cref="PowerupControllerBase.targetCount"/>
/// living player units for <see cref="PowerupControllerBase.duration"/> seconds of game clock, with an effect object shown
/// on each, then switches it off and takes the effects back. The targets stay fixed for the whole use.
/// </summary>
public abstract class PowerupControllerAura : PowerupControllerBase
{
    /// <summary>Game clock value when the current use began.</summary>
    public float deployTime;

    /// <summary>The effect template shown on an affected unit.</summary>
    protected abstract Template? effectPrefab { get; }

    /// <summary>The effect objects made at set-up, one per possible target.</summary>
    protected abstract List<SceneObject> effects { get; }

    /// <summary>"Fury" or "Shield", for the deploy log line.</summary>
    protected abstract string displayName { get; }

    public override void setup()
    {
        base.setup();
        powerupType = powerupTypeOwn;
        updateStats();
        var list = effects;
        while (list.Count < targetCountMax)
        {
            var effect = makeEffect();
            if (effect == null)
            {
                return;
            }

            list.Add(effect);
        }
    }

    public override void deploy()
    {
        base.deploy();
        Log.Trace($"{GetType().Name} deploying {displayName}");
        if (status == PowerupStatus.Init)
        {
            switchStatus(PowerupStatus.Deploy);
        }
    }

    public override void updateDeploy()
    {
        deployTime = GameManager.gameRunnigTime;
        targetUnits = findTargets(1, targetCount);
        for (var i = 0; i < targetUnits.Count; i++)
        {
            targetUnits[i].switchPowerupStatus(powerupType, 1);
            var effect = liveEffect(i);
            if (effect != null)
            {
                effect.Transform.SetParent(targetUnits[i].Transform, keepWorld: false);
                effect.SetActive(true);
            }
        }

        switchStatus(PowerupStatus.Run);
    }

    public override void updateRun()
    {
        if (duration > GameManager.gameRunnigTime - deployTime)
        {
            return;
        }

        for (var i = 0; i < targetUnits.Count; i++)
        {
            // A level unloaded during the use has destroyed its units, and the effects hanging on them.
            var unit = targetUnits[i];
            if (Component.Exists(unit))
            {
                unit.switchPowerupStatus(powerupType, 0);
            }

            var effect = liveEffect(i);
            if (effect != null)
            {
                effect.SetActive(false);
                effect.Transform.SetParent(powerupParent?.Transform, keepWorld: false);
            }
        }

        switchStatus(PowerupStatus.Init);
    }

    /// <summary>The powerup this controller switches on.</summary>
    protected abstract PowerupType powerupTypeOwn { get; }

    /// <summary>Effect object i, made again (as set-up makes it) when it was destroyed.</summary>
    private SceneObject? liveEffect(int i)
    {
        var list = effects;
        if (i >= list.Count)
        {
            LogError($"has no effect object {i} of {list.Count}");
            return null;
        }

        if (!SceneObject.Exists(list[i]))
        {
            Log.Trace($"{GetType().Name} effect object {i} was destroyed; making it again");
            var effect = makeEffect();
            if (effect == null)
            {
                return null;
            }

            list[i] = effect;
        }

        return list[i];
    }

    // At the origin without rotation, hidden, under the holder in local placement.
    private SceneObject? makeEffect()
    {
        var template = effectPrefab;
        if (template == null)
        {
            LogError($"has no effect template; no effect objects made");
            return null;
        }

        var effect = World.Instantiate(template);
        effect.Transform.Position = System.Numerics.Vector3.Zero;
        effect.Transform.Rotation = System.Numerics.Quaternion.Identity;
        effect.SetActive(false);
        effect.Transform.SetParent(powerupParent?.Transform, keepWorld: false);
        return effect;
    }
}
