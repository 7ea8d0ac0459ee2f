namespace Roadhold.Game.Units.Player;

/// <summary>Base of the soldiers whose gun fires one shot per blow; the shot's damage is the common blow on the attack interval, the shot event shows the muzzle.</summary>
public abstract class UnitGunSingle : UnitTeamPlayer
{
    private ShotEffect? shotEffect;

    /// <summary>The shooting clip's event: shows the muzzle effect.</summary>
    public void eventShoot() => playShotEffect();

    /// <summary>Waits the effect delay, shows the muzzle and plays its effects, hides it after the effect duration.</summary>
    public void playShotEffect() => (shotEffect ??= ShotEffect.of(this)).play();
}
