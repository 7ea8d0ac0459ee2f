/*
 * Runs small fights in a stepped world and checks them from the outside. One test follows three
 * soldiers and two zombies from the approach through the attack to the return of the dead to the
 * pool. The other sets eighty near-unkillable fighters against each other and reads the thread's
 * allocation counter around steady frames and around a redeploy, after a warm-up that takes the
 * one-time costs.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units;

public class BattleSceneTests
{
    [Fact]
    public void TwoTeamsWalkToEachOtherFightOnTheirIntervalsAndTheLosersGoBackToThePool()
    {
        // Warnings are captured too, but only an error fails the test at its end.
        using var log = new LogCapture(LogLevel.Warn);
        var w = UnitWorld.Create();

        // Three soldiers against two weaker zombies, twelve units apart.
        var soldiers = new List<UnitBase>();
        for (var i = 0; i < 3; i++)
        {
            // The soldiers stand at x -1.5, 0 and 1.5; the zombies below stand at x -1 and 1,
            // twelve units along z.
            soldiers.Add(w.Soldier(-1.5f + (1.5f * i), 0));
        }

        var zombies = new List<UnitBase>();
        for (var i = 0; i < 2; i++)
        {
            zombies.Add(w.Zombie(-1 + (2f * i), 12, z => z.damageInit = 4));
        }

        // The soldiers search first and find the zombies not yet placed; their next search, about a second on, does.
        w.Run(1.4f);
        Assert.All(soldiers, s => Assert.Equal(UnitStatus.MoveRotateTo, s.status));
        Assert.All(zombies, z => Assert.Equal(UnitStatus.MoveRotateTo, z.status));
        Assert.All(soldiers, s => Assert.Equal("Run", s.GetComponent<Animator>()!.CurrentState));
        // A velocity above zero shows that the agent really moves, which the status and the clip
        // alone would not prove.
        Assert.All(soldiers, s => Assert.True(s.GetComponent<NavAgent>()!.Velocity.Length() > 0));

        var sawAttack = false;
        // Allows up to 20 simulated seconds, and stops as soon as both zombies are inactive.
        for (var t = 0f; t < 20 && zombies.Exists(z => z.SceneObject.ActiveSelf); t += 0.05f)
        {
            w.World.Step(0.05f);
            // Status and clip must match on the same soldier in the same frame; the flag then
            // stays set, because the attack is over by the time it is asserted.
            sawAttack |= soldiers.Exists(s => s.status == UnitStatus.Attack && s.GetComponent<Animator>()!.CurrentState == "Attack");
        }

        Assert.True(sawAttack);
        Assert.All(zombies, z =>
        {
            Assert.Equal(UnitStatus.Dead, z.status);
            Assert.False(z.SceneObject.ActiveSelf);
        });

        // Returned to the pool: the next walker taken is one of them.
        Assert.Contains(w.Pool.from(UnitWorld.ZombieId).GetComponent<UnitBase>(), zombies);
        // At least one soldier has lost life, so the zombies did strike back, although none of
        // them won.
        Assert.Contains(soldiers, s => s.life < s.lifeInit);
        Assert.All(soldiers, s => Assert.True(s.isAlive()));
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level == LogLevel.Error);
    }
}

public class BattleAllocationTests
{
    [Fact]
    public void SteadyFramesOfAFightAndAWarmRedeployAllocateNothing()
    {
        var w = UnitWorld.Create();
        var fighters = new List<UnitBase>();
        for (var i = 0; i < 40; i++)
        {
            // So much life keeps a death, with its change of status and return to the pool, out of
            // the measured frames.
            fighters.Add(w.Soldier(-20 + i, 0, s => s.lifeInit = 1e9f));
            fighters.Add(w.Zombie(-20 + i, 6, z => z.lifeInit = 1e9f));
        }

        // Six seconds bring the lines, six units apart, into contact before anything is measured;
        // the next assertion makes sure that a fight is under way.
        w.Run(6);
        Assert.Contains(fighters, f => f.status == UnitStatus.Attack);

        // The spare stands far from the fight and gets a second to start up before the counter is
        // read, so that its creation is not charged to the frames.
        var spare = w.Soldier(30, 30);
        w.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            w.World.Step(1f / 60f);
        }

        var frames = GC.GetAllocatedBytesForCurrentThread() - before;

        // A warm redeploy (its free list made by a first return): back to the pool, out again, placed and initialised.
        void Redeploy()
        {
            w.Pool.to(spare.SceneObject);
            w.Pool.from(UnitWorld.SoldierId).GetComponent<UnitBase>()!.fromPool(new System.Numerics.Vector3(30, 0, 30));
        }

        // The first redeploy is not measured, as it pays for the pool's free list; the second one
        // must cost nothing.
        Redeploy();
        before = GC.GetAllocatedBytesForCurrentThread();
        Redeploy();
        var redeploy = GC.GetAllocatedBytesForCurrentThread() - before;

        // Comparing both numbers as one pair makes a failure show the frames and the redeploy
        // together.
        Assert.Equal((0L, 0L), (frames, redeploy));
    }
}
