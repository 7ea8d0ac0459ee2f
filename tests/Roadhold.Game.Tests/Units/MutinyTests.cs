/*
 * Turns zombies with the mutiny powerup and reads target and status straight after the call. No
 * step runs in between, so switchPowerupStatus itself must do the search and choose the status.
 */
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units;

public class MutinyTests
{
    [Theory]
    [InlineData(0.96f, UnitStatus.Attack)] // 0.8 x range 1.2
    [InlineData(0.97f, UnitStatus.MoveRotateTo)]
    public void AMutiniedZombieAttacksTheNearestOtherZombieAtOnceWithinEightTenthsOfItsRange(float gap, UnitStatus expected)
    {
        var w = UnitWorld.Create();
        var turned = w.Zombie(0, 20);
        var other = w.Zombie(gap, 20);
        // A farther zombie, ten units off, which must lose to the one at the given gap.
        w.Zombie(0, 30);
        w.Soldier(0, 19); // nearer to it, but not searched under mutiny
        w.World.Step(0.05f);

        turned.switchPowerupStatus(PowerupType.Powerup_Mutiny, 1);

        Assert.Same(other, turned.target);
        Assert.Equal(expected, turned.status);
        Assert.Equal(1, turned.powerupStatus[PowerupType.Powerup_Mutiny]);
    }

    [Fact]
    public void AMutiniedZombieWithNoOtherUnturnedZombieGoesIdleAndSwitchingOffOnlyClearsTheFlag()
    {
        var w = UnitWorld.Create();
        var a = w.Zombie(0, 20);
        var b = w.Zombie(1, 20);
        w.World.Step(0.05f);
        // Turning b first leaves a with no unturned zombie to find, so a goes idle when its own
        // turn comes.
        b.switchPowerupStatus(PowerupType.Powerup_Mutiny, 1);
        Assert.Same(a, b.target);

        a.switchPowerupStatus(PowerupType.Powerup_Mutiny, 1);
        Assert.Equal(UnitStatus.Idle, a.status);

        b.switchPowerupStatus(PowerupType.Powerup_Mutiny, 0);
        Assert.Equal(0, b.powerupStatus[PowerupType.Powerup_Mutiny]);
        // Switching off clears the flag but starts no new search, so the old target remains.
        Assert.Same(a, b.target);
    }
}
