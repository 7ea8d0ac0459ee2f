using Roadhold.Engine;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>The fury powerup: while it acts on a unit, the unit's blows are raised by <see cref="damage"/> as a fraction.</summary>
public class PowerupControllerFury : PowerupControllerBase
{
    public const string nameId = "Powerup_Fury";

    /// <summary>Extra damage as a fraction (0.1 adds 10 %).</summary>
    public float damage = 0.1f;

    public override string getNameId() => nameId;
}
