/*
 * Checks where a figure's parts land for a given state and clip time. Most tests set both on a
 * UnitPose by hand and read the parts through a FigureProbe, which poses the mesh anew on each
 * query, so a reading must be stored before the pose changes. Places are mostly compared by loose
 * thresholds rather than exact values. Two tests go through a World: one takes a unit from its
 * template, the other lets an Animator drive the pose. Another counts the bytes allocated while
 * posing.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Content.Models;

public sealed class UnitPoseTests
{
    /// <summary>
    /// The probe holds the same pose object that is returned, so a new state or time shows in its
    /// next reading. The mesh comes along because Foot needs a part's size.
    /// </summary>
    private static (UnitPose Pose, FigureProbe Probe, ModelMesh Mesh) Posed(FigureModel figure)
    {
        var pose = figure.attachTo(new SceneObject("Unit"));
        return (pose, new FigureProbe(figure.Mesh, pose), figure.Mesh);
    }

    // Where the weapon is at rest, then in the attack at two clip times.
    private static (Vector3 AtRest, Vector3 First, Vector3 Second) WeaponAt(UnitPose pose, FigureProbe probe, float first, float second)
    {
        // Must be read first, while the pose is still as the caller left it. Afterwards the pose
        // stays in Attack at the second time.
        var rest = probe.Centre(PartNames.Weapon);
        pose.state = PoseStates.Attack;
        pose.time = first;
        var a = probe.Centre(PartNames.Weapon);
        pose.time = second;
        return (rest, a, probe.Centre(PartNames.Weapon));
    }

    /// <summary>
    /// The bottom end of a leg. A part's frame leaves out its size, so the point is given in model
    /// units: a leg 0.8 tall has its foot at local Y -0.4.
    /// </summary>
    private static Vector3 Foot(FigureProbe probe, ModelMesh mesh, string leg) =>
        probe.Point(leg, new Vector3(0, -mesh.Parts[mesh.IndexOf(leg)].Size.Y / 2, 0));

    [Theory]
    [InlineData("Unit2000InfantryHandgun", false)]
    [InlineData("Unit3300RobotHeavy", false)]
    [InlineData("Zombie6000Hand", true)]
    [InlineData("Zombie6300Crawl", true)]
    public void TheRunCycleSwingsTheLegsAgainstEachOther(string id, bool zombie)
    {
        var (pose, probe, mesh) = Posed(zombie ? ZombieModels.Figure(id) : UnitModels.Figure(id));
        pose.state = PoseStates.Run;
        (Vector3 L, Vector3 R) Feet(float t)
        {
            pose.time = t;
            return (Foot(probe, mesh, PartNames.LegL), Foot(probe, mesh, PartNames.LegR));
        }

        // The first two times are half a cycle apart, where the legs should have changed places;
        // 1.25 is one whole cycle after 0.25 and must give the same foot.
        var a = Feet(0.25f);
        var b = Feet(0.75f);
        var wrapped = Feet(1.25f);
        // Each foot's travel between the two moments, so the legs' different places on the body
        // drop out. Travels of (0, 0, 0.3) and (0, 0, -0.3) give a dot product of -0.09, below
        // zero because they point opposite ways.
        var left = a.L - b.L;
        var right = a.R - b.R;

        Assert.True(left.Length() > 0.12f && right.Length() > 0.12f, $"the feet barely move ({left.Length():0.00}, {right.Length():0.00})");
        Assert.True(Vector3.Dot(left, right) < 0, "the legs swing together, not against each other");
        Assert.True(Vector3.Distance(a.L, wrapped.L) < 0.001f, "the cycle does not wrap");
    }

    [Fact]
    public void FasterGaitsStrideFurther()
    {
        var (pose, probe, mesh) = Posed(ZombieModels.Figure("Zombie6100HandFast"));
        float Stride(string state)
        {
            pose.state = state;
            // The same point of the cycle for each gait, so the strides differ by state alone.
            pose.time = 0.25f;
            return MathF.Abs(Foot(probe, mesh, PartNames.LegL).Z - Foot(probe, mesh, PartNames.LegR).Z);
        }

        Assert.True(Stride(PoseStates.SlowWalk) < Stride(PoseStates.Walk));
        Assert.True(Stride(PoseStates.Walk) < Stride(PoseStates.Run));
        Assert.True(Stride(PoseStates.Run) < Stride(PoseStates.FastRun));
    }

    [Theory]
    [InlineData("Unit1000MeleeAxe")]
    [InlineData("Unit2300InfantryMachinegun")]
    [InlineData("Zombie7000HulkSingleMove")]
    [InlineData("Zombie7200TankSingleMove")]
    public void DyingTipsTheFigureBackwardsOntoTheGround(string id)
    {
        var figure = id.StartsWith("Unit", StringComparison.Ordinal) ? UnitModels.Figure(id) : ZombieModels.Figure(id);
        var (pose, probe, mesh) = Posed(figure);
        pose.state = PoseStates.Die;
        pose.time = 0f;
        var standing = probe.Centre(PartNames.Head);
        pose.time = 0.5f;
        var falling = probe.Centre(PartNames.Head);
        pose.time = 1f;
        var lying = probe.Centre(PartNames.Head);
        // Taken while the time is still 1, so this is the box of the lying figure, weapon and
        // limbs included.
        var (min, max) = probe.Bounds();

        Assert.True(standing.Y > 1.5f);
        // Halfway through, the head must be strictly between its two end heights, so a figure that
        // snaps flat at once fails.
        Assert.True(falling.Y < standing.Y - 0.2f && falling.Y > lying.Y);
        Assert.True(lying.Y < 0.7f, $"the head is still {lying.Y:0.00} up");
        Assert.True(lying.Z < standing.Z - 1f, "it did not fall backwards");
        // The limit scales with the figure: a head centre standing at 1.8 lets the lying body
        // reach up to 1.08.
        Assert.True(max.Y < standing.Y * 0.6f && min.Y > -0.3f, $"lying figure spans {min.Y:0.00} to {max.Y:0.00}");
        _ = mesh;
    }

    [Fact]
    public void AttacksMoveTheWeaponAndTheCheerRaisesTheHands()
    {
        var (pose, probe, _) = Posed(UnitModels.Figure("Unit1300MeleeHammer"));
        // Attached directly, the figure has its hammer up at 0.35 and down at 0.5; the deployed
        // unit in the next test is read at 0.85 and 0.999 instead.
        var (rest, raised, struck) = WeaponAt(pose, probe, 0.35f, 0.5f);

        Assert.True(raised.Y > rest.Y + 0.25f && raised.Z < rest.Z - 0.3f, $"the hammer is not raised overhead: {rest} to {raised}");
        Assert.True(struck.Y < raised.Y - 0.3f && struck.Z > raised.Z + 0.25f, $"the hammer does not come down in front: {raised} to {struck}");

        var (cheer, cheerProbe, _) = Posed(UnitModels.Figure("Unit2200InfantryShotgun"));
        // The head's height before the cheer starts. The arms are held against this resting
        // height, not against the head as it moves in the jump.
        var head = cheerProbe.Centre(PartNames.Head);
        cheer.state = PoseStates.WinHappy;
        cheer.time = 0.25f;
        Assert.True(cheerProbe.Centre(PartNames.ArmL).Y > head.Y && cheerProbe.Centre(PartNames.ArmR).Y > head.Y, "the arms are not up");
        Assert.True(cheerProbe.Centre(PartNames.Hips).Y > 1f, "no jump");
    }

    // A deployed melee unit's blow lands on the game clock as its attack clip wraps: the chop must end there,
    // with its sound just before, and not half a clip earlier.
    [Theory]
    [InlineData("Unit1300MeleeHammer")]
    [InlineData("Unit1000MeleeAxe")]
    public void ADeployedMeleeUnitStrikesAsItsClipWraps(string id)
    {
        var world = new World(1);
        // Registered before Instantiate, which looks the unit up by its template id.
        Roadhold.Game.Content.Templates.PlayerUnitTemplates.Register(world);
        world.Scenes.Register("Stage", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Stage");
        var unit = world.Templates.Instantiate(id);

        // The pose as the template set it up, its clip time set here rather than by the animator.
        unit.GetComponent<Roadhold.Engine.Animation.Animator>()!.Controller = null;
        var pose = unit.GetComponent<UnitPose>()!;
        // 0.999 stops just short of the wrap, so the end of the blow is read and not the start of
        // the next swing.
        var (rest, raised, struck) = WeaponAt(pose, new FigureProbe(unit.GetComponent<Model>()!.Mesh!, pose), 0.85f, 0.999f);

        Assert.True(raised.Y > rest.Y + 0.2f, $"{id} is not raised a little before the wrap: {rest} to {raised}");
        Assert.True(struck.Y < raised.Y - 0.25f && struck.Z > raised.Z + 0.2f, $"{id} does not come down by the wrap: {raised} to {struck}");
        // Both ids are held against the Hammer's events, whose first must fall in the last tenth
        // of the clip.
        var sound = Roadhold.Game.Content.Templates.PlayerUnitTemplates.AttackEvents(Roadhold.Game.Units.UnitType.Hammer)[0].Time;
        Assert.InRange(sound, 0.9f, 1f);
    }

    [Fact]
    public void PosingAllocatesNothingPerFrame()
    {
        var (pose, probe, _) = Posed(ZombieModels.Figure("Zombie7100HulkSingleCharge"));
        string[] states = [PoseStates.Idle, PoseStates.Walk, PoseStates.Charge, PoseStates.Attack, PoseStates.Break, PoseStates.Die, PoseStates.WinHappy, PoseStates.Jump];
        var rotors = new SceneObject("Helicopter").AddComponent<HelicopterPose>();
        rotors.spinning = true;
        var heli = new FigureProbe(HelicopterModel.Mesh, rotors);
        var aura = new FigureProbe(AuraModels.Shield, new SceneObject("Shield").AddComponent<AuraPose>());
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // 2000 frames run through the 8 states 250 times each while the time climbs to
                // about 26, so state changes and times far past one cycle are covered. Pose is
                // called rather than Centre or Point because those build a message string in Index
                // on each call, which would count as an allocation.
                pose.state = states[i % states.Length];
                pose.time = i * 0.013f;
                probe.Pose();
                rotors.advance(0.016f);
                heli.Pose();
                aura.Pose();
            }
        }

        // A warm-up, so that one-time allocations on first use fall before the counter is read.
        // The counter covers this thread only, which keeps tests running in parallel out of the
        // result.
        Frames(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(2000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnAnimatorOnTheUnitDrivesThePose()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        var unit = world.CreateObject("Unit");
        var animator = unit.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Fixture")
            .AddState(PoseStates.Idle, new AnimationClip("idle", 2f, true), 0, ["Idle"])
            .AddState(PoseStates.Run, new AnimationClip("run", 0.5f, true), 10, ["Run"])
            .SetDefaultState(PoseStates.Idle);
        // The figure goes on a child while the animator sits on the parent, so the pose has to
        // follow an animator above it.
        var body = world.CreateObject("Body", unit.Transform);
        var figure = UnitModels.Figure("Unit2000InfantryHandgun");
        var pose = figure.attachTo(body);
        var probe = new FigureProbe(figure.Mesh, pose);
        world.Step(0.02f);
        animator.SetBool("Run", true);
        // 0.125 is a quarter of the run clip's 0.5, close to the point of the cycle where the legs
        // are well apart.
        world.Step(0.125f);

        probe.Pose();
        Assert.Equal(PoseStates.Run, pose.state);
        // Exact equality: the pose must carry the animator's own normalized time, not a clock of
        // its own.
        Assert.Equal(animator.NormalizedTime, pose.time);
        Assert.True(MathF.Abs(probe.Centre(PartNames.LegL).Z - probe.Centre(PartNames.LegR).Z) > 0.1f, "the legs do not stride");
    }
}
