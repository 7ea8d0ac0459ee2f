/*
 * Plugs the shield into the shared aura behaviour: the overrides supply its prefab, effect list,
 * name and type, and Start passes the base class its figures before calling setup.
 */
using Roadhold.Engine;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>The shield powerup: while it acts on a unit, the unit takes no damage.</summary>
public class PowerupControllerShield : PowerupControllerAura
{
    public const string nameId = "Powerup_Shield";

    public Template? shieldEffectPrefab;

    public List<SceneObject> shieldEffects = [];

    protected override Template? effectPrefab => shieldEffectPrefab;

    /// <summary>
    /// Hands out the list itself, not a copy, so effects the base class adds or removes show up in
    /// shieldEffects.
    /// </summary>
    protected override List<SceneObject> effects => shieldEffects;

    protected override string displayName => "Shield";

    protected override PowerupType powerupTypeOwn => PowerupType.Powerup_Shield;

    public override string getNameId() => nameId;

    protected override void Start()
    {
        setFigures(0, 0, 1, 0.1f, 10, 2, 0.1f, 10);
        setup();
    }
}
