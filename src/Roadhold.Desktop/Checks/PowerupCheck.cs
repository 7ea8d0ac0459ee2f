using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Desktop.Checks;

/// <summary>
/// Puts the main scene's real powerups in the effects lineup: the helicopter deployed to hover in view
/// (its rotors turned by the controller, its gun firing), one pooled unit under fury and one under the
/// shield, each wearing the controller's own effect object. A unit is deployed, then its powerup a few
/// frames later, so each powerup takes the unit meant for it.
/// </summary>
public sealed class PowerupCheck : Component
{
    public Vector3 hoverAt = new(-4.4f, 2.4f, -1.2f);

    public float hoverYaw = -70f;

    public Vector3 furyUnitAt = new(-0.6f, 0, 2.4f);

    public Vector3 shieldUnitAt = new(1.4f, 0, 2.6f);

    private PowerupControllerHelicopter? helicopter;
    private PowerupControllerFury? fury;
    private PowerupControllerShield? shield;
    private PrefabPool? pool;
    private PlayerUnitManager? players;
    private int frame;

    /// <summary>Adds the check to the scene being built.</summary>
    public static void Add(Scene scene) => scene.CreateObject("Powerup Check").AddComponent<PowerupCheck>();

    protected override void Start()
    {
        helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        fury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        pool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
        players = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
    }

    protected override void Update()
    {
        if (helicopter == null || fury == null || shield == null || pool == null || players == null)
        {
            return;
        }

        frame++;
        switch (frame)
        {
            case 1:
                helicopter.startPosition = helicopter.stopPosition = hoverAt;
                helicopter.attackCycleTime = 0.9f;
                helicopter.deploy();
                Unit("Unit2200InfantryShotgun", furyUnitAt);
                break;
            case 4:
                fury.deploy();
                Unit("Unit1000MeleeAxe", shieldUnitAt);
                break;
            case 8:
                shield.deploy();
                break;
        }

        // Turned after every deploy for a three-quarter view; the flight itself ignores the heading.
        helicopter.Transform.Rotation = MathX.FromEuler(0, hoverYaw, 0);
    }

    private void Unit(string id, Vector3 at)
    {
        var unit = pool!.from(id).GetComponent<UnitBase>();
        if (unit == null)
        {
            Log.Error($"{nameof(PowerupCheck)} the pool gave no unit for '{id}'");
            return;
        }

        unit.fromPool(at);
        unit.Transform.Rotation = MathX.FromEuler(0, -55, 0);
        players!.onSpawn([unit]);
    }
}
