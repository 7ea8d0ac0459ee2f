/*
 * Fills a scene with one of four fixed model displays, which Build picks from a mode string. Each
 * builder first calls Stage for the camera, light, ground, road and title, then sets out its
 * objects at computed positions, with Figure for posed figures and Place for single meshes.
 * Animate gives a figure a LineupPoseDriver, and Effect starts particles either on awake or
 * repeatedly through an EffectRepeater. No state is kept between calls: the methods only add to
 * the scene they are given, so a second Build on the same scene lays another set over the first.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;

namespace Roadhold.Desktop.Checks;

/// <summary>
/// The model lineups of the check scene, one screenshot each: every player unit kind ("units"), every
/// zombie kind with every vehicle ("zombies"), and the helicopter, projectiles and effects ("effects").
/// Figures are turned three-quarters to the camera, their right side showing as the level camera sees them.
/// </summary>
public static class ModelLineups
{
    public const string Units = "units";
    public const string Zombies = "zombies";
    public const string Effects = "effects";
    public const string Battle = "battle";

    /// <summary>
    /// The match is exact and case-sensitive: "units" passes, while "Units" and null do not. Check
    /// a mode here before Build, which does not reject unknown ones.
    /// </summary>
    public static bool IsMode(string? mode) => mode is Units or Zombies or Effects or Battle;

    public static void Build(Scene scene, string mode)
    {
        switch (mode)
        {
            case Units:
                BuildUnits(scene);
                break;
            case Zombies:
                BuildZombies(scene);
                break;
            case Battle:
                BuildBattle(scene);
                break;
            // Effects shares the default branch, so an unrecognised mode also builds the effects
            // lineup instead of throwing.
            default:
                BuildEffects(scene);
                break;
        }
    }

    private static void BuildUnits(Scene scene)
    {
        Stage(scene, new Vector3(0, 3.6f, 15f), new Vector3(0, 0.4f, 1.4f), "Unit kinds and their icons");
        var kinds = PlayerUnitKinds.Rows;
        for (var i = 0; i < kinds.Length; i++)
        {
            // The first twelve kinds stand in the front row at z 3.2, nearer the camera, and the
            // rest behind at z 0.
            var row = i < 12 ? 0 : 1;
            var col = row == 0 ? i : i - 12;
            var count = row == 0 ? 12 : kinds.Length - 12;
            // Centres each row on x 0 with 1.3 between figures. In the full front row, column 0
            // gives (0 - 5.5) * 1.3 = -7.15 and column 11 gives +7.15.
            var x = (col - ((count - 1) / 2f)) * 1.3f;
            var obj = Figure(scene, kinds[i].Kind.ToString(), new Vector3(x, 0, row == 0 ? 3.2f : 0f), kinds[i].Model());
            // The state list wraps, so kind 12 gets the same state as kind 0. The growing phase
            // keeps figures that share a state from moving in step.
            Animate(obj, UnitStates[i % UnitStates.Length], i * 0.37f);
        }

        IconStrip(scene);
    }

    // The deck's icons, drawn from the same models, along the bottom.
    private static void IconStrip(Scene scene)
    {
        var canvas = scene.CreateObject("Icon Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 11;
        var rows = PlayerUnitTable.Rows;
        const float size = 104f;
        const int perRow = 12;
        // Sized for two rows of twelve icons: 12 * 110 + 14 = 1334 wide and 2 * 110 + 14 = 234
        // high. Its y is 1080 - 208 - 52 = 820, so it ends at 1054 on a canvas 1080 high. A 25th
        // icon would start a third row that runs past the panel.
        var strip = UiRect(scene, canvas, "Icon Strip", new Vector2(36, 1080 - (2 * size) - 52), new Vector2((perRow * (size + 6)) + 14, (2 * (size + 6)) + 14));
        strip.AddComponent<UIImage>().Color = new Color(20, 26, 34, 190);
        for (var i = 0; i < rows.Length; i++)
        {
            // The integer division comes before the multiplication and picks the row. Icon 13 is
            // column 1, row 1, at (120, 120) inside the strip.
            var at = new Vector2(10 + (i % perRow * (size + 6)), 10 + (i / perRow * (size + 6)));
            UiRect(scene, strip, rows[i].Id, at, new Vector2(size, size)).AddComponent<UIImage>().IconId = rows[i].Id;
        }
    }

    private static SceneObject UiRect(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var rt = obj.AddComponent<RectTransform>();
        // With anchors and pivot all at zero, position is the plain offset between the parent's
        // corner and this rectangle's same corner, and SizeDelta is its full size.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return obj;
    }

    private static void BuildZombies(Scene scene)
    {
        Stage(scene, new Vector3(0, 8.5f, 19f), new Vector3(0, 0.6f, -0.5f), "Zombie kinds and vehicles");
        var rows = ZombieTable.Rows;
        var small = 0;
        var brutes = 0;
        foreach (var row in rows)
        {
            // Ids containing "Hulk" or "Tank", in that exact case, go to the wider-spaced row
            // behind the others.
            var brute = row.Id.Contains("Hulk", StringComparison.Ordinal) || row.Id.Contains("Tank", StringComparison.Ordinal);
            // Each group has its own counter, so its row fills without gaps whatever the table's
            // order. The offsets 3.5 and 4.5 centre exactly eight brutes and ten small zombies;
            // other numbers of rows would shift the line off centre.
            var at = brute ? new Vector3((brutes++ - 3.5f) * 2.5f, 0, 0.8f) : new Vector3((small++ - 4.5f) * 1.55f, 0, 5f);
            var obj = Figure(scene, row.Id, at, ZombieModels.Figure(row.Id));
            // One of the counters has already gone up, so their sum counts from one: the first
            // zombie takes state 1, Walk, at phase 0.29.
            Animate(obj, ZombieStates[(small + brutes) % ZombieStates.Length], (small + brutes) * 0.29f);
        }

        var vehicles = VehicleTable.Rows;
        for (var i = 0; i < vehicles.Length; i++)
        {
            // The offset 2.5 centres six vehicles, from x -11 to 11, behind both zombie rows.
            var obj = Place(scene, vehicles[i].Id, new Vector3((i - 2.5f) * 4.4f, 0, -5.5f), VehicleModels.For(vehicles[i].Id));
            obj.Transform.Rotation = MathX.FromEuler(0, -35, 0);
        }
    }

    // A fight as the level camera sees it: from the roadside, the vehicle on the left, zombies coming from the right.
    private static void BuildBattle(Scene scene)
    {
        Stage(scene, new Vector3(17f, 8f, 8f), new Vector3(0, 1.5f, 8f), "A fight seen from the level camera", alongZ: true);
        Place(scene, "Vehicle", new Vector3(0, 0, -2f), VehicleModels.For("Vehicle4060Pickup"));
        string[] units = ["Unit1000MeleeAxe", "Unit2200InfantryShotgun", "Unit3200RobotGun", "Unit5100LauncherGrenade", "Unit2400InfantryFlamer", "Unit1300MeleeHammer", "Unit2500InfantrySniper"];
        for (var i = 0; i < units.Length; i++)
        {
            var obj = scene.CreateObject(units[i]);
            // Four to a row, with odd indexes half a unit further on to break up the line. Unit 5
            // stands at x -2.4 + 1.5 = -0.9 and z 3.5 + 1.6 + 0.5 = 5.6, the furthest forward; the
            // zombies start at z 9.5.
            obj.Transform.Position = new Vector3(-2.4f + (i % 4 * 1.5f), 0, 3.5f + (i / 4 * 1.6f) + (i % 2 * 0.5f));
            UnitModels.Figure(units[i]).attachTo(obj);
            // Units 1 and 4 run and the others attack.
            Animate(obj, i % 3 == 1 ? PoseStates.Run : PoseStates.Attack, i * 0.31f);
            if (units[i] == "Unit2400InfantryFlamer")
            {
                // Value throws if the model has no muzzle point, so a unit given an effect here
                // must have one.
                Effect(obj, UnitModels.MuzzleOf(units[i])!.Value, ParticlePresets.Flame, 0f);
            }
        }

        string[] zombies = ["Zombie6000Hand", "Zombie6300Crawl", "Zombie6100HandFast", "Zombie7000HulkSingleMove", "Zombie6600MeleeSingle", "Zombie7200TankSingleMove", "Zombie6010HandWorker", "Zombie6500CrawlMelee", "Zombie6800MeleeCharge"];
        for (var i = 0; i < zombies.Length; i++)
        {
            var obj = scene.CreateObject(zombies[i]);
            obj.Transform.Position = new Vector3(-2.6f + (i % 4 * 1.7f), 0, 9.5f + (i / 4 * 2.2f) + (i % 2 * 0.6f));
            // The units keep their default rotation, so this half turn makes the two sides face
            // each other along z.
            obj.Transform.Rotation = MathX.FromEuler(0, 180, 0);
            ZombieModels.Figure(zombies[i]).attachTo(obj);
            Animate(obj, i < 4 ? PoseStates.Attack : PoseStates.Walk, i * 0.23f);
        }

        var heli = Place(scene, "Helicopter", new Vector3(-1f, 4.6f, 13f), HelicopterModel.Mesh);
        var rotors = heli.AddComponent<HelicopterPose>();
        rotors.spinning = true;
        rotors.tilt = 8f;
    }

    private static void BuildEffects(Scene scene)
    {
        Stage(scene, new Vector3(0, 5.2f, 13.5f), new Vector3(0, 1.4f, 0f), "Helicopter, powerups, shots and projectiles");

        // The main scene's own helicopter, fury and shield, deployed into view.
        PowerupCheck.Add(scene);

        var gunner = Shooter(scene, "Unit2300InfantryMachinegun", new Vector3(3.6f, 0, 2.2f), PoseStates.Attack);
        Effect(gunner, UnitModels.MuzzleOf("Unit2300InfantryMachinegun")!.Value, ParticlePresets.MuzzleFlash, 0.12f);
        var flamer = Shooter(scene, "Unit2400InfantryFlamer", new Vector3(5.6f, 0, 1.6f), PoseStates.Attack);
        Effect(flamer, UnitModels.MuzzleOf("Unit2400InfantryFlamer")!.Value, ParticlePresets.Flame, 0f);

        for (var i = 0; i < ProjectileModels.Kinds.Length; i++)
        {
            var p = Place(scene, ProjectileModels.Kinds[i], new Vector3(-1.8f + (i * 1.05f), 0.9f, 5.4f), ProjectileModels.For(ProjectileModels.Kinds[i]));
            p.Transform.Rotation = MathX.FromEuler(0, 70, 0);
            if (ProjectileModels.Kinds[i] is "Rocket" or "RPG")
            {
                var trail = scene.CreateObject("Trail", p.Transform);
                // Needs a Tail marker in the mesh, since Value throws without one. The trail is a
                // child of the projectile, so the marker's local point and the half turn below
                // both follow the projectile's own rotation.
                trail.Transform.LocalPosition = ModelMarkers.PointOf(p.GetComponent<Model>()!.Mesh!, ProjectileModels.Tail)!.Value;
                trail.Transform.LocalRotation = MathX.FromEuler(0, 180, 0);
                ParticlePresets.RocketTrail(trail.AddComponent<ParticleEffect>()).PlayOnAwake = true;
            }
        }

        var blast = scene.CreateObject("Blast");
        blast.Transform.Position = new Vector3(-3.2f, 0.3f, 4.6f);
        ParticlePresets.Blast(blast.AddComponent<ParticleEffect>());
        // The repeater's wait starts at zero, so the blast first plays on its first update and
        // then about every 1.3 seconds.
        blast.AddComponent<EffectRepeater>().interval = 1.3f;
        var smoke = scene.CreateObject("Smoke");
        smoke.Transform.Position = new Vector3(6.2f, 0.2f, 5f);
        ParticlePresets.Smoke(smoke.AddComponent<ParticleEffect>());
        smoke.AddComponent<EffectRepeater>().interval = 2.5f;
    }

    private static SceneObject Shooter(Scene scene, string unit, Vector3 at, string state)
    {
        var obj = Figure(scene, unit, at, UnitModels.Figure(unit));
        Animate(obj, state, 0f);
        return obj;
    }

    /// <summary>
    /// A repeat above zero replays the effect at that interval in seconds; zero leaves it to start
    /// by itself on awake, as the flames do.
    /// </summary>
    private static void Effect(SceneObject unit, Vector3 at, Func<ParticleEffect, ParticleEffect> preset, float repeat)
    {
        var fx = ParticlePresets.AddAt(unit, "Effect", at, preset);
        if (repeat > 0)
        {
            // Added to the effect's own object, because the repeater looks for its ParticleEffect
            // on the object it sits on.
            fx.SceneObject.AddComponent<EffectRepeater>().interval = repeat;
        }
        else
        {
            fx.PlayOnAwake = true;
        }
    }


    private static SceneObject Figure(Scene scene, string name, Vector3 at, FigureModel figure)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        obj.Transform.Rotation = MathX.FromEuler(0, -55, 0);
        figure.attachTo(obj);
        return obj;
    }

    // Most stand still so the kinds compare; a few walk, run, strike, cheer and fall to show the poses.
    private static readonly string[] UnitStates = [PoseStates.Idle, PoseStates.Idle, PoseStates.Run, PoseStates.Idle, PoseStates.Attack, PoseStates.Idle, PoseStates.Idle, PoseStates.WinHappy, PoseStates.Idle, PoseStates.Attack, PoseStates.Idle, PoseStates.Die];

    private static readonly string[] ZombieStates = [PoseStates.Idle, PoseStates.Walk, PoseStates.Idle, PoseStates.Attack, PoseStates.Idle, PoseStates.Run, PoseStates.Idle, PoseStates.Break, PoseStates.Idle, PoseStates.Charge, PoseStates.Idle, PoseStates.Die];

    /// <summary>
    /// The driver copies state to the UnitPose in its Start, so changing state after that has no
    /// effect. An object without a UnitPose stays unposed.
    /// </summary>
    private static void Animate(SceneObject obj, string state, float phase)
    {
        var driver = obj.AddComponent<LineupPoseDriver>();
        driver.state = state;
        driver.phase = phase;
        // Only Die is played as a one-shot. Over its 1.2 second clip the driver runs the fall,
        // holds the last pose until 2.2 * 1.2 = 2.64 seconds, then replays it.
        driver.loop = state != PoseStates.Die;
        driver.clipSeconds = state switch
        {
            PoseStates.Run or PoseStates.Charge => 0.6f,
            PoseStates.Walk => 1.1f,
            PoseStates.Die => 1.2f,
            PoseStates.Attack => 1.0f,
            PoseStates.WinHappy => 1.2f,
            _ => 2.6f,
        };
    }

    private static SceneObject Place(Scene scene, string name, Vector3 at, ModelMesh mesh)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<Model>().Mesh = mesh;
        return obj;
    }

    // Camera, light, a strip of road on grass and a title.
    private static void Stage(Scene scene, Vector3 eye, Vector3 target, string title, bool alongZ = false)
    {
        var camera = scene.CreateObject("Lineup Camera");
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 42f;
        cam.Depth = 100f;
        cam.BackgroundColor = new Color(150, 196, 236);

        var light = scene.CreateObject("Lineup Light");
        // The light stays at its starting position, so from the origin this point acts as a
        // direction: steeply down, towards negative x and z.
        light.Transform.LookAt(new Vector3(-0.45f, -1f, -0.55f));
        var l = light.AddComponent<Light>();
        l.Intensity = 1.05f;
        l.Ambient = 0.42f;
        l.Shadows = LightShadows.Soft;

        Place(scene, "Ground", Vector3.Zero, new ModelMesh().Plane(Vector3.Zero, new Vector2(240, 240), new Color(112, 150, 92))).GetComponent<Model>()!.CastShadows = false;
        var road = new ModelMesh().Box(new Vector3(0, 0.01f, 0), new Vector3(120, 0.02f, 7f), new Color(72, 74, 80));
        for (var x = -56f; x <= 56f; x += 3.5f)
        {
            // Dashes 1.4 long every 3.5 units leave gaps of 2.1. They are centred at 0.025, which
            // puts their tops above the road's at 0.02; level surfaces would flicker against each
            // other.
            road.Box(new Vector3(x, 0.025f, -3.3f), new Vector3(1.4f, 0.02f, 0.14f), new Color(235, 232, 220));
        }

        var strip = Place(scene, "Road", alongZ ? Vector3.Zero : new Vector3(0, 0, 1.5f), road);
        strip.GetComponent<Model>()!.CastShadows = false;
        if (alongZ)
        {
            // The road mesh is built along x, so a quarter turn lays it along z for the battle.
            strip.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        }

        var canvas = scene.CreateObject("Lineup Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var t = UiRect(scene, canvas, "Title", new Vector2(48, 30), new Vector2(1400, 70)).AddComponent<UIText>();
        t.Text = title;
        t.FontSize = 48;
        t.Alignment = TextAlignment.MiddleLeft;
    }
}
