using Roadhold.Engine;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>The fury powerup: while it acts on a unit, the unit's blows are raised by <see cref="PowerupControllerBase.damage"/> as a fraction.</summary>
public class PowerupControllerFury : PowerupControllerAura
{
    public const string nameId = "Powerup_Fury";

    public Template? furyEffectPrefab;

    public List<SceneObject> furyEffects = [];

    protected override Template? effectPrefab => furyEffectPrefab;

    protected override List<SceneObject> effects => furyEffects;

    protected override string displayName => "Fury";

    protected override PowerupType powerupTypeOwn => PowerupType.Powerup_Fury;

    public override string getNameId() => nameId;

    protected override void Start()
    {
        // Extra damage 0.1 (10 %) at level 0, 0.03 more per level.
        setFigures(0.1f, 0.03f, 1, 0.1f, 10, 2, 0.1f, 10);
        setup();
    }
}
