using Roadhold.Engine;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Hubs;

/// <summary>
/// Gives every unit and projectile its sound listener once, when the pool first makes it, and connects the
/// helicopter's loop to the level sound.
/// </summary>
public class UnitSoundEventHub : Component
{
    private PrefabPool? prefabPool;
    private SoundGame? soundGame;
    private PowerupControllerHelicopter? helicopter;

    public void hookUnitAttackSound(UnitBase unit)
    {
        unit.eventAttackSound += soundGame!.onUnitAttackSound;
        Log.Trace($"Attack sound player added for unit [{unit.nameId} {unit.sequence}]");
    }

    public void hookThrowableBlastSound(Throwable throwable)
    {
        throwable.eventBlastSound += soundGame!.onThrowableBlastSound;
        Log.Trace($"Blast sound player added for throwable [{throwable.nameId}]");
    }

    protected override void Start()
    {
        prefabPool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
        soundGame = RequirePeer<SoundGame>(Constants.Tag_Sound);
        helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        prefabPool.eventUnitInitToPool += hookUnitAttackSound;
        prefabPool.eventThrowableInitToPool += hookThrowableBlastSound;
        helicopter.eventHelicopterStart += soundGame.onHelicopterStart;
        helicopter.eventHelicopterEnd += soundGame.onHelicopterEnd;
    }
}
