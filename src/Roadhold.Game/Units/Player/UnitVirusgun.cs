namespace Roadhold.Game.Units.Player;

/// <summary>A soldier with a single-shot gun; its template sets how it fights.</summary>
public class UnitVirusgun : UnitGunSingle
{
}
