namespace Roadhold.Game.Units.Player;

/// <summary>A melee soldier; its template sets how it fights.</summary>
public class UnitStaff : UnitMelee
{
}
