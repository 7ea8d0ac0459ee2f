/*
 * Steps a ParticleSimulation by hand against one ParticleEffect and reads the particles back by
 * index. Fixture applies a test's settings before Play is called, and the simulation's step then
 * takes the effect, the elapsed time and the random stream to draw from. The tests cover emission
 * and death over time, the particle cap, the fade of colour and size, and the direction of launch.
 */
using System.Numerics;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class ParticleSimulationTests
{
    private static (World World, ParticleEffect Effect) Fixture(Action<ParticleEffect> setup)
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        var obj = world.CreateObject("Fx");
        obj.Transform.Position = new Vector3(0, 2, 0);
        var fx = obj.AddComponent<ParticleEffect>();
        setup(fx);
        return (world, fx);
    }

    [Fact]
    public void BurstOnPlayThenSteadyRateUntilTheDurationThenTheyDie()
    {
        var (world, fx) = Fixture(f =>
        {
            f.Burst = 10;
            f.Rate = 20;
            f.Duration = 0.5f;
            f.Lifetime = 0.3f;
        });
        var sim = new ParticleSimulation();
        world.Step(0.1f);
        fx.Play();
        // A step of no length brings out the burst without ageing it, so the count is exactly 10.
        sim.Step(fx, 0f, world.CosmeticRandom);
        Assert.Equal(10, sim.Count);

        // 0.1 s at 20 per second adds two; the burst ages but lives on.
        world.Step(0.1f);
        sim.Step(fx, 0.1f, world.CosmeticRandom);
        Assert.Equal(12, sim.Count);
        Assert.NotEqual(new Vector3(0, 2, 0), sim[0].Position);

        // Past the duration and one lifetime, nothing is emitted and everything has died.
        for (var i = 0; i < 10; i++)
        {
            world.Step(0.1f);
            sim.Step(fx, 0.1f, world.CosmeticRandom);
        }

        Assert.Equal(0, sim.Count);
    }

    [Fact]
    public void DrawsFromTheCosmeticStreamOnlyAndStaysWithinItsCap()
    {
        var (world, fx) = Fixture(f =>
        {
            f.Loop = true;
            f.Rate = 100000;
            f.Lifetime = 5f;
        });
        // A second world with the same seed shows the first value of an undisturbed game stream.
        // Had the particles drawn from that stream, world.Random would be further along.
        var before = new World(1).Random.Value;
        fx.Play();
        var sim = new ParticleSimulation();
        // The rate asks for 10000 particles in this step, so the count stops at the cap.
        sim.Step(fx, 0.1f, world.CosmeticRandom);
        Assert.Equal(ParticleSimulation.MaxParticles, sim.Count);
        Assert.Equal(before, world.Random.Value);
    }

    [Fact]
    public void LookFadesFromStartToEndColourAndShrinksAsItFades()
    {
        var (_, fx) = Fixture(f =>
        {
            f.StartColor = new Color(255, 0, 0, 255);
            f.EndColor = new Color(0, 0, 255, 0);
            f.Lifetime = 1f;
            f.Size = 1f;
        });
        // With a lifetime of 1, Age is also the fraction of life spent: 0 must give the start
        // colour exactly and 1 the end colour.
        var young = ParticleSimulation.Look(fx, new ParticleSimulation.Particle { Age = 0f });
        var old = ParticleSimulation.Look(fx, new ParticleSimulation.Particle { Age = 1f });
        Assert.Equal(new Color(255, 0, 0, 255), young.Color);
        Assert.Equal(new Color(0, 0, 255, 0), old.Color);
        Assert.True(old.Size < young.Size);
    }

    [Fact]
    public void ASpreadSendsParticlesAlongTheObjectsForwardAxis()
    {
        var (world, fx) = Fixture(f =>
        {
            f.Burst = 200;
            f.Spread = 0.3f;
            f.Rate = 0;
            f.Gravity = Vector3.Zero;
            f.Lifetime = 1f;
        });
        // Turned away from the default +z, so launching along a fixed world axis would fail.
        fx.Transform.Rotation = MathX.FromEuler(0, -90, 0);
        var sim = new ParticleSimulation();
        fx.Play();
        sim.Step(fx, 0f, world.CosmeticRandom);
        // The first step emits and this one moves. With gravity at zero, the way travelled is the
        // launch direction.
        sim.Step(fx, 0.1f, world.CosmeticRandom);

        var forward = fx.Transform.Forward;
        for (var i = 0; i < sim.Count; i++)
        {
            var moved = Vector3.Normalize(sim[i].Position - new Vector3(0, 2, 0));
            // A dot product of 0.8 allows about 37 degrees off the axis.
            Assert.True(Vector3.Dot(moved, forward) > 0.8f, $"particle {i} left along {moved}, not {forward}");
        }
    }
}
