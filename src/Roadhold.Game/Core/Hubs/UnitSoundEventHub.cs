using Roadhold.Engine;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Hubs;

/// <summary>
/// Gives every unit and projectile its sound listener once, when the pool first makes it, and the level's
/// vehicle its own when it is placed; connects the helicopter's loop to the level sound.
/// </summary>
public class UnitSoundEventHub : Component
{
    private PrefabPool? prefabPool;
    private SoundGame? soundGame;
    private PowerupControllerHelicopter? helicopter;
    private PlayerUnitManager? playerUnitManager;

    public void hookUnitAttackSound(UnitBase unit)
    {
        unit.eventAttackSound += soundGame!.onUnitAttackSound;
        Log.Trace($"Attack sound player added for unit [{unit.nameId} {unit.sequence}]");
    }

    /// <summary>The vehicle is hooked each time one is placed; one that served a level before keeps a single listener.</summary>
    public void hookVehicleAttackSound(UnitVehicle vehicle)
    {
        vehicle.eventAttackSound -= soundGame!.onUnitAttackSound;
        vehicle.eventAttackSound += soundGame.onUnitAttackSound;
        Log.Trace($"Attack sound player added for vehicle [{vehicle.nameId} {vehicle.sequence}]");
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
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        playerUnitManager.eventVehiclePlaced += hookVehicleAttackSound;
        helicopter.eventHelicopterStart += soundGame.onHelicopterStart;
        helicopter.eventHelicopterEnd += soundGame.onHelicopterEnd;
    }
}
