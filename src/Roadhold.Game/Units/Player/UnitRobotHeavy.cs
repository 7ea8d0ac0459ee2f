namespace Roadhold.Game.Units.Player;

/// <summary>The heavy robot with its rotary gun; the shot's damage is the common blow on the attack interval, the shot event shows the muzzle.</summary>
public class UnitRobotHeavy : UnitRobot
{
    private ShotEffect? shotEffect;

    /// <summary>The shooting clip's event: shows the muzzle effect.</summary>
    public void eventShoot() => playShotEffect();

    /// <summary>Waits the effect delay, shows the muzzle and plays its effects, hides it after the effect duration.</summary>
    public void playShotEffect() => (shotEffect ??= ShotEffect.of(this)).play();
}
