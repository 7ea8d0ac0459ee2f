using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Units.Player;

/// <summary>
/// Base of the soldiers that throw or shoot projectiles from their attack clip's events; the common blow
/// does nothing, so their rate of fire is the clip's. Carries a straight-back retreat that nothing asks for.
/// </summary>
public abstract partial class UnitLauncher : UnitTeamPlayer
{
    public float fallBackRange;
    public float fallBackDistance;
    public float fallBackSpeed;
    public float fallBackInterval;
    public string throwableNameId = "";
    public SceneObject? throwPosition;
    public Vector3 fallBackStart;
    public Vector3 fallBackEnd;
    public Vector3 fallBackDelta;
    public float lastFallBackTime;
    public Throwable? currentThrowable;

    public override void Init()
    {
        base.Init();
        lastFallBackTime = Time.Time - fallBackInterval;
        Log.Trace($"UnitLauncher Init [{nameId} {sequence}]");
    }

    public override void targeted(UnitBase attacker) => base.targeted(attacker);

    /// <summary>Harm comes only from the projectiles.</summary>
    public override void attack()
    {
    }

    /// <summary>
    /// Takes a projectile from the pool, launches it from <see cref="throwPosition"/> at the current target and
    /// writes the kind's trace line. Without a launch point nothing is taken.
    /// </summary>
    protected void launch(string throwLine)
    {
        if (throwPosition == null)
        {
            LogError($"[{nameId} {sequence}] has no throw position; nothing thrown");
            return;
        }

        var pool = unitManager?.prefabPool;
        if (pool == null)
        {
            LogError($"[{nameId} {sequence}] has no pool to take {throwableNameId} from; nothing thrown");
            return;
        }

        var obj = pool.from(throwableNameId);
        var throwable = obj.GetComponent<Throwable>();
        if (throwable == null)
        {
            LogError($"[{nameId} {sequence}] the template '{throwableNameId}' has no {nameof(Throwable)}; nothing thrown");
            return;
        }

        currentThrowable = throwable;
        throwable.fromPool();
        throwable.init(this, throwPosition.Transform);
        if (throwLine.Length > 0)
        {
            Log.Trace($"{GetType().Name} {throwLine} [{nameId} {sequence}]");
        }
        else
        {
            Log.Trace($"{GetType().Name} throw  {throwableNameId} [{nameId} {sequence}]");
        }
    }
}
