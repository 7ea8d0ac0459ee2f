/*
 * Checks the models that go with powerups and thrown weapons: the helicopter's rotors, the
 * projectile meshes, the auras and the particle effects hung on them. Movement is measured from
 * outside: a test reads a point on a part through FigureProbe, lets time pass with advance or
 * World.Step, and reads the point again. The probe recomputes the part frames on each query, so
 * one probe serves before and after. A memory sink on the shared Log shows the projectile tests
 * what a lookup reported.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.Game.Tests.Content.Models;

/// <summary>
/// xUnit builds a new instance for each test case, so each starts with an empty sink, and Dispose
/// takes it off the static Log so that it does not go on collecting from later tests.
/// </summary>
public sealed class PowerupModelsTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public PowerupModelsTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void TheRotorsTurnOnlyWhileSpinningAndWindDownAfter()
    {
        var pose = new SceneObject("Helicopter").AddComponent<HelicopterPose>();
        var probe = new FigureProbe(HelicopterModel.Mesh, pose);
        // A point off the rotor's centre, since one on the axis would stay put however far the
        // rotor turned. The tail is probed half as far out, and its threshold below is half as
        // large.
        var blade = new Vector3(0, 0, 1f);
        Vector3 Tip() => probe.Point(PartNames.RotorMain, blade);
        Vector3 TailTip() => probe.Point(PartNames.RotorTail, blade * 0.5f);
        var still = Tip();
        var tailStill = TailTip();
        pose.advance(0.5f);
        Assert.Equal(still, Tip());

        pose.spinning = true;
        // One second in all. The checks compare positions, so a rotor that had made whole turns
        // would read as still; keep that in mind when changing the step or the count.
        for (var i = 0; i < 20; i++)
        {
            pose.advance(0.05f);
        }

        var spun = Tip();
        Assert.True(Vector3.Distance(still, spun) > 0.1f, "the main rotor did not turn");
        Assert.True(Vector3.Distance(tailStill, TailTip()) > 0.05f, "the tail rotor did not turn");
        Assert.Equal(probe.Centre(PartNames.Body), new FigureProbe(HelicopterModel.Mesh).Centre(PartNames.Body));

        // The first step after switching off must still move the angle. Ten more seconds (200 x
        // 0.05) must then bring it to a full stop, where a further step leaves it exactly equal.
        pose.spinning = false;
        var before = pose.RotorAngle;
        pose.advance(0.05f);
        Assert.NotEqual(before, pose.RotorAngle);
        for (var i = 0; i < 200; i++)
        {
            pose.advance(0.05f);
        }

        var stopped = pose.RotorAngle;
        pose.advance(0.05f);
        Assert.Equal(stopped, pose.RotorAngle);
    }

    [Theory]
    [InlineData("Throwable5100Grenade", "Grenade")]
    [InlineData("Throwable5200SmokeGrenade", "SmokeGrenade")]
    [InlineData("Throwable5400RPG", "RPG")]
    [InlineData("Throwable5500Rocket", "Rocket")]
    [InlineData("Throwable5000Knife", "Knife")]
    [InlineData("Throwable5300CrossbowBolt", "Arrow")]
    public void ProjectileIdsFindTheirKindsMesh(string id, string kind)
    {
        Assert.Equal(kind, ProjectileModels.KindOf(id));
        // For takes a kind or a full id and must hand back the same mesh instance for both. The
        // kind is not always the end of the id: the crossbow bolt maps to Arrow.
        Assert.Same(ProjectileModels.For(kind), ProjectileModels.For(id));
        Assert.True(ProjectileModels.For(id).IndexOf(PartNames.Body) >= 0);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void RocketsTrailFromTheirBackAndAnUnknownProjectileIsAnError()
    {
        foreach (var kind in new[] { "Rocket", "RPG" })
        {
            var tail = ModelMarkers.PointOf(ProjectileModels.For(kind), ProjectileModels.Tail);
            Assert.True(tail is { Z: < -0.2f }, $"{kind}'s trail starts at {tail}");
        }

        // An id that matches no kind still gets a mesh, the grenade's, and the logged error must
        // name the id.
        Assert.Same(ProjectileModels.For("Grenade"), ProjectileModels.For("Throwable9Pebble"));
        Assert.True(log.Contains(LogLevel.Error, "Throwable9Pebble"));
    }

    [Fact]
    public void AurasSurroundTheUnitAndSpin()
    {
        foreach (var mesh in new[] { AuraModels.Fury, AuraModels.Shield })
        {
            var (min, max) = new FigureProbe(mesh).Bounds();
            Assert.True(min.X < -0.5f && max.X > 0.5f && min.Z < -0.5f && max.Z > 0.5f, "the aura does not ring the unit");
        }

        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        var obj = world.CreateObject("Fury");
        obj.AddComponent<Model>().Mesh = AuraModels.Shield;
        var pose = obj.AddComponent<AuraPose>();
        var probe = new FigureProbe(AuraModels.Shield, pose);
        var rim = probe.Point(PartNames.Aura, new Vector3(1, 0, 0));
        // Nothing advances this pose by hand: the world's steps have to reach AuraPose and turn
        // it.
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.True(Vector3.Distance(rim, probe.Point(PartNames.Aura, new Vector3(1, 0, 0))) > 0.05f);
    }

    [Fact]
    public void AnAuraEffectObjectShowsItsModelAndPlaysItsParticlesWhenShown()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        var unit = world.CreateObject("Unit");
        var effect = world.CreateObject("Shield", unit.Transform);
        // Switched off before the aura is attached, so the first step must leave the particles
        // idle; playing may start only once the object is shown.
        effect.SetActive(false);
        AuraModels.attachTo(effect, shield: true);
        var sparks = effect.GetComponentInChildren<ParticleEffect>(includeInactive: true)!;
        world.Step(0.02f);
        Assert.Same(AuraModels.Shield, effect.GetComponent<Model>()!.Mesh);
        Assert.False(sparks.IsPlaying);

        effect.SetActive(true);
        world.Step(0.02f);
        Assert.True(sparks.IsPlaying);

        var flash = ParticlePresets.AddAt(unit, "Muzzle", new Vector3(0.3f, 1.3f, 0.9f), ParticlePresets.MuzzleFlash);
        Assert.Equal(new Vector3(0.3f, 1.3f, 0.9f), flash.Transform.LocalPosition);
        Assert.Same(unit.Transform, flash.Transform.Parent);
        Assert.True(flash.Spread > 0 && !flash.Loop);

        // On a template, before it is in any scene, the effect comes along when the template is made.
        var template = new SceneObject("Template");
        AuraModels.attachTo(template, shield: false);
        Assert.NotNull(template.GetComponentInChildren<ParticleEffect>(includeInactive: true));
    }
}
