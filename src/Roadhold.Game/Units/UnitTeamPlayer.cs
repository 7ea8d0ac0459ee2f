using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>Base of every player-side unit: searches the zombies' manager and grows with its upgrade level.</summary>
public abstract class UnitTeamPlayer : UnitBase
{
    public override void Init()
    {
        base.Init();
        unitManager = FindPeer<EnemyUnitManager>(Constants.Tag_Manager);

        unitAnimator = GetComponent<UnitAnimator>();
        Log.Trace($"UnitTeamPlayer Init [{nameId} {sequence}]");
        var factor = MathF.Pow(Constants.upgradeConstantPlayer, level);
        damage = damageInit * factor;
        life = lifeInit * factor;
        Log.Trace($"{GetType().Name} calculted damage for  [{nameId} {sequence}] is {damage}, life is {life}");
    }

    /// <summary>Called by a kick clip's event; a kick deals nothing of its own.</summary>
    public virtual void eventKick()
    {
    }

    /// <summary>Called by a clip's event at the moment of a blow.</summary>
    public void animationAttackSound() => eventAttackSound?.Invoke(this);
}
