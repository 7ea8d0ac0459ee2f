using System.Numerics;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>
/// Base of every fighting object. For now it carries the tuning and state that the pool, the game
/// manager and the unit rules read; the status machine comes with the units themselves.
/// </summary>
public abstract class UnitBase : Poolable
{
    public int level;
    public float lifeInit;
    public float moveSpeed;
    public UnitCategory unitCategory;
    public UnitType unitType;
    public int sequence;
    public float life;
    public UnitStatus status;

    /// <summary>1 while a powerup acts on the unit, else 0; built at Init.</summary>
    public Dictionary<PowerupType, int>? powerupStatus;

    /// <summary>Placed by the pool, then initialised.</summary>
    public override void fromPool(Vector3 position)
    {
        base.fromPool(position);
        Init();
    }

    public virtual void Init()
    {
        status = UnitStatus.Init;
        life = lifeInit;
        // Every spawn starts with no powerup; the map is made once and reused by later spawns.
        powerupStatus ??= new Dictionary<PowerupType, int>(4);
        powerupStatus[PowerupType.Powerup_Fury] = 0;
        powerupStatus[PowerupType.Powerup_Helicopter] = 0;
        powerupStatus[PowerupType.Powerup_Shield] = 0;
        powerupStatus[PowerupType.Powerup_Mutiny] = 0;
        Roadhold.Engine.Logging.Log.Trace($"{GetType().Name} Init [{nameId} {sequence}]");
    }

    public virtual void switchPowerupStatus(PowerupType type, int on)
    {
        powerupStatus ??= [];
        powerupStatus[type] = on == 1 ? 1 : 0;
    }

    public virtual bool isAlive() => UnitRules.isActiveStatus(this);

    public string toLogString() => "[" + nameId + " " + sequence + "]";
}
