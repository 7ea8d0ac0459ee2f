using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>
/// A zombie: grows with the wave and costs the zombie budget to place. It runs the common status machine
/// until the zombies' own walk, charge and break steps replace it.
/// </summary>
public class UnitZombie : UnitTeamEnemy
{
    public float energyCost;

    public override void Init()
    {
        base.Init();
        var factor = MathF.Pow(Constants.upgradeConstantZombie, GameManager.currentWave);
        damage = damageInit * factor;
        life = lifeInit * factor;
        Log.Trace($"{GetType().Name} calculted damage for  [{nameId} {sequence}] is {damage}, life is {life}");
    }
}
