using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Player;

/// <summary>The numbers of a vehicle's gun, and the muzzle flash it shows on each shot.</summary>
public class VehicleWeapon : Poolable
{
    public float damage;
    public float attackRange;
    public float attackInterval;
    public float attackingLast;

    /// <summary>Holds the muzzle effects; hidden until the first shot.</summary>
    public SceneObject? attackPosition;
    public List<ParticleEffect> attackEffects = [];
    public float attackEffectDuration;
    public float attackEffectDelay;

    /// <summary>A shot: the muzzle flashes.</summary>
    public void startAttack()
    {
        if (attackPosition == null)
        {
            return;
        }

        attackPosition.SetActive(true);
        for (var i = 0; i < attackEffects.Count; i++)
        {
            attackEffects[i].Play();
        }
    }

    public void stopAttack()
    {
        for (var i = 0; i < attackEffects.Count; i++)
        {
            attackEffects[i].Stop();
        }
    }

    protected override void Start()
    {
        if (attackPosition != null)
        {
            attackEffects.Clear();
            attackPosition.GetComponentsInChildren(true, attackEffects);
            attackPosition.SetActive(false);
        }
    }
}
