/*
 * Builds the robot figures. Robot supplies a boxy base figure, a method overrides what differs,
 * and RobotDetails builds it into the Rig and adds the shared trimmings, returning the part
 * indices for extras and weapons. Overrides must therefore come before RobotDetails, which calls
 * Build itself. Weapons start from the part index that WeaponParts.Root returns, and further
 * pieces hang on that index. Rig.Box and Rig.Cylinder take their turn in model space while Rig.On
 * takes it in the parent's space, so the two are not interchangeable on a turned arm.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

public static partial class UnitModels
{
    private static readonly Color Chrome = new(196, 202, 212);

    // Robots: boxy limbs, metal bodies, a glowing eye band, rivets and joints.
    private static Figure Robot(Color plate, Color limbs)
    {
        // The plate colour covers both skin and shirt, so head and torso match, while the limb
        // colour covers sleeves and trousers. Callers may still replace sizes and arm angles on
        // the returned figure.
        return new Figure
        {
            LimbShape = PrimitiveShape.Box,
            HeadShape = PrimitiveShape.Box,
            HeadSize = new Vector3(0.36f, 0.3f, 0.34f),
            Torso = new Vector3(0.6f, 0.6f, 0.38f),
            HipWidth = 0.44f,
            LegThick = 0.2f,
            ArmThick = 0.18f,
            Skin = plate,
            Shirt = plate,
            Sleeve = limbs,
            Pants = limbs,
            Boots = Palette.Dark,
            Hands = Palette.Dark,
            ArmL = new Vector3(-10, 0, -8),
            ArmR = new Vector3(-10, 0, 8),
        };
    }

    private static FigureParts RobotDetails(Rig r, Figure f, Color eye, Color trim)
    {
        var p = f.Build(r);
        Gear.Visor(r, p, f.HeadSize, eye);
        // The antenna is 0.2 long and centred 0.1 above the head's top, so its foot meets the head
        // at any HeadSize; the glowing ball sits at its tip.
        r.On(PrimitiveShape.Cylinder, p.Head, new Vector3(0.1f, (f.HeadSize.Y / 2) + 0.1f, -0.05f), new Vector3(0.03f, 0.2f, 0.03f), Palette.Dark);
        r.On(PrimitiveShape.Sphere, p.Head, new Vector3(0.1f, (f.HeadSize.Y / 2) + 0.21f, -0.05f), new Vector3(0.06f, 0.06f, 0.06f), eye, glow: 1f);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.06f, (f.Torso.Z / 2) + 0.01f), new Vector3(f.Torso.X * 0.6f, f.Torso.Y * 0.5f, 0.03f), trim);
        // Set 0.02 further forward than the trim panel behind it, so that the light stands out of
        // the panel instead of being buried.
        r.On(PrimitiveShape.Sphere, p.Body, new Vector3(0, 0.06f, (f.Torso.Z / 2) + 0.03f), new Vector3(0.1f, 0.1f, 0.04f), eye, glow: 0.9f);
        // Puts the joint balls just outside the torso's sides: 0.35 from the centre for the
        // default 0.6 width, 0.53 for the 0.96 of RobotHeavy.
        var shoulder = (f.Torso.X / 2) + 0.05f;
        r.On(PrimitiveShape.Sphere, p.Body, new Vector3(-shoulder, (f.Torso.Y / 2) - 0.08f, 0), new Vector3(0.2f, 0.2f, 0.2f), Palette.Gunmetal);
        r.On(PrimitiveShape.Sphere, p.Body, new Vector3(shoulder, (f.Torso.Y / 2) - 0.08f, 0), new Vector3(0.2f, 0.2f, 0.2f), Palette.Gunmetal);
        r.On(PrimitiveShape.Cylinder, p.Hips, new Vector3(0, -0.08f, 0), new Vector3(0.16f, 0.16f, 0.16f), Palette.Gunmetal);
        return p;
    }

    internal static FigureModel RobotWorker()
    {
        var r = new Rig();
        var f = Robot(Palette.Yellow, Palette.Gunmetal);
        f.ArmR = new Vector3(-40, 0, 8);
        var p = RobotDetails(r, f, Palette.GlowCyan, Palette.Dark);
        for (var i = 0; i < 3; i++)
        {
            // Slanted stripes at x -0.16, 0 and 0.16, low enough to clear the trim panel, whose
            // lower edge is at 0.06 - 0.15 = -0.09.
            r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.16f + (i * 0.16f), -0.2f, (f.Torso.Z / 2) + 0.02f), new Vector3(0.07f, 0.12f, 0.02f), Palette.Dark, new Vector3(0, 0, 30));
        }

        // A big wrench in the right hand.
        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Box, new Vector3(0.08f, 0.8f, 0.06f), Palette.Steel, new Vector3(0, 0.28f, 0));
        // The shaft reaches 0.4 above its centre and this head starts at 0.37, so they overlap;
        // the two jaws below start at 0.48, inside the head, and leave a 0.11 gap between them.
        r.Box(w, new Vector3(0, 0.44f, 0), new Vector3(0.26f, 0.14f, 0.08f), Palette.Steel);
        r.Box(w, new Vector3(-0.09f, 0.56f, 0), new Vector3(0.07f, 0.16f, 0.08f), Palette.Steel);
        r.Box(w, new Vector3(0.09f, 0.56f, 0), new Vector3(0.07f, 0.16f, 0.08f), Palette.Steel);
        return Done(r, AttackMotion.Swing, GaitStyle.Robot);
    }

    internal static FigureModel RobotSword()
    {
        var r = new Rig();
        var f = Robot(Chrome, Palette.Steel);
        f.Torso = new Vector3(0.5f, 0.62f, 0.32f);
        f.HeadSize = new Vector3(0.3f, 0.32f, 0.32f);
        f.ArmR = new Vector3(-50, 0, 10);
        f.ArmL = new Vector3(-20, 0, -14);
        var p = RobotDetails(r, f, Palette.GlowCyan, Palette.Blue);
        r.On(PrimitiveShape.Cone, p.Head, new Vector3(0, (f.HeadSize.Y / 2) + 0.08f, 0), new Vector3(0.08f, 0.18f, 0.3f), Palette.Blue);
        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Cylinder, new Vector3(0.06f, 0.22f, 0.06f), Palette.Dark, new Vector3(0, 0.04f, 0));
        r.Box(w, new Vector3(0, 0.13f, 0), new Vector3(0.24f, 0.04f, 0.08f), Palette.Gunmetal);
        // Centred at 0.74 and 1.14 long, the blade runs from 0.17 to 1.31 above the grip's centre;
        // to lengthen it from the hilt, raise the centre by half the added length.
        r.Box(w, new Vector3(0, 0.74f, 0), new Vector3(0.05f, 1.14f, 0.14f), Palette.GlowCyan, glow: 0.9f);
        return Done(r, AttackMotion.Swing, GaitStyle.Robot);
    }

    internal static FigureModel RobotGun()
    {
        var r = new Rig();
        var f = Robot(Palette.Gunmetal, Palette.Steel);
        f.ArmR = new Vector3(-88, 0, 0);
        f.ArmL = new Vector3(-30, 0, -10);
        var p = RobotDetails(r, f, Palette.GlowCyan, Palette.Blue);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.22f, (f.Torso.Y / 2) + 0.06f, -0.05f), new Vector3(0.16f, 0.12f, 0.2f), Palette.Dark);
        // The lamp lies on the front of the dark housing, whose face is at -0.05 + 0.1 = 0.05.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.22f, (f.Torso.Y / 2) + 0.06f, 0.06f), new Vector3(0.12f, 0.08f, 0.02f), Palette.GlowYellow, glow: 1f);

        // The right forearm is a cannon.
        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Box, new Vector3(0.24f, 0.24f, 0.4f), Palette.Dark, new Vector3(0, 0, 0.1f));
        // A cylinder's length runs along y, so the 90 degree pitch lays it along the model's +z
        // whatever the arm's angle. It spans 0.16 to 0.52, starting inside the 0.2 deep half of
        // the housing, and the muzzle sits just past its end at 0.53.
        r.Cylinder(w, new Vector3(0, 0.02f, 0.34f), new Vector3(0.12f, 0.36f, 0.12f), Palette.Steel, euler: new Vector3(90, 0, 0));
        r.Box(w, new Vector3(0, 0.14f, 0), new Vector3(0.12f, 0.05f, 0.3f), Palette.Blue);
        WeaponParts.Muzzle(r, w, new Vector3(0, 0.02f, 0.53f), 0.1f, Palette.GlowCyan, 0.6f);
        return Done(r, AttackMotion.Rifle, GaitStyle.Robot);
    }

    internal static FigureModel RobotHeavy()
    {
        var r = new Rig();
        var f = Robot(new Color(62, 70, 86), Palette.Gunmetal);
        f.HipHeight = 0.9f;
        f.LegLength = 0.92f;
        f.LegThick = 0.3f;
        f.HipWidth = 0.62f;
        f.Torso = new Vector3(0.96f, 0.78f, 0.56f);
        f.HeadSize = new Vector3(0.36f, 0.26f, 0.34f);
        f.ArmThick = 0.26f;
        f.ArmLength = 0.72f;
        f.ArmR = new Vector3(-84, 0, 0);
        f.ArmL = new Vector3(-84, 0, 0);
        var p = RobotDetails(r, f, Palette.GlowOrange, Palette.Blue);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, (f.Torso.Y / 2) + 0.02f, -0.1f), new Vector3(0.9f, 0.1f, 0.4f), Palette.Blue);

        // Twin rocket racks on the shoulders.
        foreach (var side in new[] { -1f, 1f })
        {
            // The rack's underside is 0.07 above the torso's top, exactly where the blue deck
            // ends, so moving or thickening the deck means moving the racks too.
            var rack = r.On(PrimitiveShape.Box, p.Body, new Vector3(side * 0.4f, (f.Torso.Y / 2) + 0.2f, -0.04f), new Vector3(0.3f, 0.26f, 0.44f), Palette.Gunmetal);
            // Offsets are in the rack's own space, so the same pair serves both sides without
            // using side; z 0.22 is the rack's front face, and half of each disc shows.
            r.On(PrimitiveShape.Cylinder, rack, new Vector3(-0.06f, 0, 0.22f), new Vector3(0.1f, 0.04f, 0.1f), Palette.Red, new Vector3(90, 0, 0));
            r.On(PrimitiveShape.Cylinder, rack, new Vector3(0.06f, 0, 0.22f), new Vector3(0.1f, 0.04f, 0.1f), Palette.Red, new Vector3(90, 0, 0));
        }

        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Box, new Vector3(0.3f, 0.3f, 0.5f), Palette.Dark, new Vector3(0, 0, 0.12f));
        r.Cylinder(w, new Vector3(0.06f, 0.06f, 0.4f), new Vector3(0.08f, 0.4f, 0.08f), Palette.Steel, euler: new Vector3(90, 0, 0));
        r.Cylinder(w, new Vector3(-0.06f, 0.06f, 0.4f), new Vector3(0.08f, 0.4f, 0.08f), Palette.Steel, euler: new Vector3(90, 0, 0));
        r.Cylinder(w, new Vector3(0, -0.06f, 0.4f), new Vector3(0.08f, 0.4f, 0.08f), Palette.Steel, euler: new Vector3(90, 0, 0));
        // The three barrels end at z 0.6, and y 0.02 is the mean of their heights (0.06, 0.06 and
        // -0.06), which centres the muzzle on the cluster.
        WeaponParts.Muzzle(r, w, new Vector3(0, 0.02f, 0.6f), 0.22f, Palette.GlowOrange, 0.5f);
        // The left cannon has a name of its own and no Muzzle call, so the muzzle added above
        // belongs to the right arm.
        var l = WeaponParts.Root(r, p.ArmL, p.Hand, PrimitiveShape.Box, new Vector3(0.3f, 0.3f, 0.5f), Palette.Dark, new Vector3(0, 0, 0.12f), name: "cannon2");
        r.Cylinder(l, new Vector3(0, 0, 0.38f), new Vector3(0.14f, 0.3f, 0.14f), Palette.Steel, euler: new Vector3(90, 0, 0));
        return Done(r, AttackMotion.Spray, GaitStyle.Heavy);
    }
}
