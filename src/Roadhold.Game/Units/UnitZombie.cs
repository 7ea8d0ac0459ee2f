namespace Roadhold.Game.Units;

/// <summary>A zombie; what it costs the zombie budget to place one.</summary>
public class UnitZombie : UnitBase
{
    public const float endRushLifeFactor = 100;

    public float energyCost;

    /// <summary>An end-rush zombie: a hundred times its life, from its placement on.</summary>
    public virtual void setEndRushMode() => life *= endRushLifeFactor;
}
