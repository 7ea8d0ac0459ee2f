/*
 * Builds the infantry figures that carry guns. A method takes a stock pose from Soldier or
 * Rifleman, overrides proportions, colours or arm angles (in degrees), and hands it to Infantry,
 * which builds it into a new Rig and returns the part indices. Headgear, kit and the weapon then
 * hang on those indices, and Done pairs the mesh with its attack motion and gait. Overrides must
 * come before Infantry, since the body is built there; Torso and HeadSize are read again
 * afterwards to place kit. Rig.On takes offsets and turns in the parent's own space, so kit
 * follows the part it hangs on.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

public static partial class UnitModels
{
    private static readonly Color MutinyPurple = new(120, 60, 160);
    private static readonly Color Hazmat = new(226, 196, 50);

    // Infantry: olive helmets with the blue band, a blue patch on the left shoulder.
    private static (Rig Rig, FigureParts Parts, Figure Figure) Infantry(Figure f, bool helmet = true)
    {
        var r = new Rig();
        var p = f.Build(r);
        Gear.Face(r, p, f.HeadSize, f.Skin);
        // Callers that pass false put on headgear of their own, which would otherwise overlap the
        // helmet.
        if (helmet)
        {
            Gear.Helmet(r, p, f.HeadSize, Palette.Olive, Palette.Blue);
        }

        Gear.Armband(r, p, Palette.Blue);
        Gear.Belt(r, p, f.HipWidth, Palette.Leather);
        // The figure goes back with the rig so that later kit can be sized from the same Torso and
        // HeadSize the body was built with.
        return (r, p, f);
    }

    internal static FigureModel Handgun()
    {
        var f = Soldier();
        // A pitch of 0 hangs the arm straight down and -90 points it along +z, so -88 aims the
        // pistol almost level. UnitPose reads the arm's pitch back from the mesh as its rest
        // angle, so a change here also reaches the animation.
        f.ArmR = new Vector3(-88, -6, 0);
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Beret(r, p, f.HeadSize, Palette.Blue);
        WeaponParts.Pistol(r, p.ArmR, p.Hand, Palette.Gunmetal);
        return Done(r, AttackMotion.Pistol);
    }

    internal static FigureModel HandgunBurst()
    {
        var f = Soldier();
        f.ArmR = new Vector3(-86, -4, 0);
        f.ArmL = new Vector3(-86, 4, 0);
        f.Shirt = Palette.Khaki;
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Cap(r, p, f.HeadSize, Palette.Blue);
        Gear.Strap(r, p, f.Torso, Palette.Dark);
        WeaponParts.Pistol(r, p.ArmR, p.Hand, Palette.Steel);
        // The left pistol gets its own part names, because parts are looked up by name and the two
        // must stay distinct.
        WeaponParts.Pistol(r, p.ArmL, p.Hand, Palette.Steel, "pistol2", "muzzle2");
        return Done(r, AttackMotion.DualPistol);
    }

    internal static FigureModel Shotgun()
    {
        var f = Rifleman();
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Cap(r, p, f.HeadSize, Palette.OliveDark);
        Gear.Strap(r, p, f.Torso, Palette.Brass);
        WeaponParts.Shotgun(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }

    internal static FigureModel Machinegun()
    {
        var f = Rifleman();
        f.Torso = new Vector3(0.62f, 0.62f, 0.36f);
        f.HipWidth = 0.48f;
        f.ArmThick = 0.19f;
        f.ArmR = new Vector3(-55, -16, 0);
        f.ArmL = new Vector3(-75, 30, 0);
        var (r, p, _) = Infantry(f);
        Gear.Strap(r, p, f.Torso, Palette.Brass);
        // Placed by hand for the 0.36 deep torso set above: the chest face is at 0.18 and the
        // plate spans 0.165 to 0.215, so a deeper torso needs a larger z here.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.02f, 0.19f), new Vector3(0.5f, 0.42f, 0.05f), Palette.OliveDark);
        Gear.Backpack(r, p, f.Torso, Palette.OliveDark);
        WeaponParts.Machinegun(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Spray, GaitStyle.Heavy);
    }

    internal static FigureModel Flamer()
    {
        var f = Rifleman();
        f.Shirt = new Color(120, 110, 80);
        var (r, p, _) = Infantry(f);
        Gear.GasMask(r, p, f.HeadSize);
        // Measured from the back face, so the tanks move with Torso.Z; the 0.12 leaves a 0.2 thick
        // tank 0.02 clear of the back.
        var z = -(f.Torso.Z / 2) - 0.12f;
        r.On(PrimitiveShape.Capsule, p.Body, new Vector3(-0.11f, 0.02f, z), new Vector3(0.2f, 0.6f, 0.2f), Palette.Red);
        r.On(PrimitiveShape.Capsule, p.Body, new Vector3(0.11f, 0.02f, z), new Vector3(0.2f, 0.6f, 0.2f), Palette.Red);
        r.On(PrimitiveShape.Cylinder, p.Body, new Vector3(0, 0.34f, z), new Vector3(0.06f, 0.12f, 0.06f), Palette.Steel);
        r.On(PrimitiveShape.Cylinder, p.Body, new Vector3(0.24f, -0.22f, z + 0.12f), new Vector3(0.05f, 0.4f, 0.05f), Palette.Dark, new Vector3(70, 0, 0));
        WeaponParts.Flamer(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Spray);
    }

    internal static FigureModel Sniper()
    {
        var f = Rifleman();
        f.Shirt = new Color(84, 104, 58);
        f.ArmR = new Vector3(-72, -22, 0);
        f.ArmL = new Vector3(-88, 30, 0);
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Boonie(r, p, f.HeadSize, Palette.Khaki);
        for (var i = 0; i < 5; i++)
        {
            // The strips fan out across the back: i = 0 sits at x -0.2, 0.5 tall and rolled -12
            // degrees; i = 1 at -0.1, 0.6 tall and rolled -6; i = 2 in the middle without roll.
            var x = -0.2f + (i * 0.1f);
            r.On(PrimitiveShape.Box, p.Body, new Vector3(x, 0.1f, -(f.Torso.Z / 2) - 0.03f), new Vector3(0.08f, 0.5f + (i % 2 * 0.1f), 0.04f), new Color(90, 120, 60), new Vector3(8, 0, (i - 2) * 6));
        }

        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, -0.04f, 0.16f), new Vector3(0.4f, 0.3f, 0.04f), Palette.Khaki);
        WeaponParts.Sniper(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }

    internal static FigureModel Lasergun()
    {
        var f = Rifleman();
        f.Shirt = Palette.White;
        f.Sleeve = new Color(200, 206, 214);
        f.Pants = new Color(90, 100, 120);
        f.HeadShape = PrimitiveShape.Box;
        f.HeadSize = new Vector3(0.34f, 0.36f, 0.34f);
        var (r, p, _) = Infantry(f, helmet: false);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, 0.05f, -0.01f), new Vector3(0.4f, 0.34f, 0.4f), Palette.White);
        // Sized for the white shell rather than for HeadSize: the shell's front is at -0.01 + 0.2
        // = 0.19, beyond the head's own 0.17, and a visor fitted to the head could sink into it.
        Gear.Visor(r, p, new Vector3(0.4f, 0.36f, 0.44f), Palette.GlowCyan, 0.85f);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.08f, 0.16f), new Vector3(0.36f, 0.06f, 0.03f), Palette.GlowCyan, glow: 1f);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.32f, 0.22f, 0), new Vector3(0.2f, 0.12f, 0.32f), Palette.Blue);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0.32f, 0.22f, 0), new Vector3(0.2f, 0.12f, 0.32f), Palette.Blue);
        WeaponParts.Lasergun(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }

    internal static FigureModel Virusgun()
    {
        var f = Rifleman();
        f.Shirt = Hazmat;
        f.Sleeve = Hazmat;
        f.Pants = Palette.Shade(Hazmat, 0.82f);
        f.Hands = Palette.Dark;
        var (r, p, _) = Infantry(f, helmet: false);
        r.On(PrimitiveShape.Sphere, p.Head, new Vector3(0, 0.04f, -0.02f), new Vector3(0.44f, 0.46f, 0.44f), Hazmat);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, 0.04f, 0.19f), new Vector3(0.28f, 0.16f, 0.05f), new Color(40, 70, 50), glow: 0.25f);
        r.On(PrimitiveShape.Cylinder, p.Body, new Vector3(0, 0.02f, -(f.Torso.Z / 2) - 0.1f), new Vector3(0.24f, 0.5f, 0.24f), Palette.GlowGreen, glow: 0.6f);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.1f, 0.155f), new Vector3(0.18f, 0.18f, 0.02f), Palette.Dark);
        WeaponParts.Virusgun(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }

    internal static FigureModel Mutinygun()
    {
        var f = Rifleman();
        f.Shirt = new Color(80, 70, 96);
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Beret(r, p, f.HeadSize, MutinyPurple);
        // Rolled 38 degrees, a sash 1.15 torso heights long covers about 1.15 * cos 38 = 0.91 of
        // the height, so it crosses the chest without running far past it.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0, 0.16f), new Vector3(0.08f, f.Torso.Y * 1.15f, 0.03f), Palette.GlowPurple, new Vector3(0, 0, 38), glow: 0.4f);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.1f, 0.15f), new Vector3(0.3f, 0.1f, 0.08f), MutinyPurple);
        WeaponParts.Mutinygun(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }
}
