namespace Roadhold.Game.Units.Zombies;

/// <summary>
/// A zombie: what it costs the zombie budget to place one. It runs the common status machine until the
/// zombies' own walk, charge and break steps replace it.
/// </summary>
public class UnitZombie : UnitTeamEnemy
{
    public float energyCost;
}
