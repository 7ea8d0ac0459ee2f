namespace Roadhold.Game.Units.Player;

/// <summary>A soldier whose gun fires bursts; its template sets how it fights.</summary>
public class UnitHandgunBurst : UnitGunMultiple
{
}
