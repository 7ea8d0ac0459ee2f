/*
 * Builds the infantry figures that throw things or fire launchers and crossbows. They follow one
 * path: a stock pose is adjusted, Infantry turns it into a Rig with part indices, kit and the
 * weapon are hung on those, and Done adds the motion. Throwers start from Soldier with the right
 * arm partly raised, the others from Rifleman or Shouldering, whose arms already fit the weapon.
 * Kit on the chest or back is mostly measured from half of Torso.Z, so it stays on the surface
 * when the depth changes.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Content.Models;

public static partial class UnitModels
{
    private static readonly Color Ranger = new(64, 92, 56);

    internal static FigureModel Grenadier()
    {
        var f = Soldier();
        f.ArmR = new Vector3(-40, 0, 16);
        var (r, p, _) = Infantry(f);
        r.On(PrimitiveShape.Box, p.Hips, new Vector3(-0.26f, -0.04f, 0.02f), new Vector3(0.16f, 0.26f, 0.3f), Palette.Leather);
        for (var i = 0; i < 4; i++)
        {
            // Four grenades at x -0.15, -0.05, 0.05 and 0.15; the step equals their 0.1 width, so
            // they sit side by side without gaps.
            r.On(PrimitiveShape.Sphere, p.Body, new Vector3(-0.15f + (i * 0.1f), -0.14f, (f.Torso.Z / 2) + 0.04f), new Vector3(0.1f, 0.12f, 0.1f), Palette.OliveDark);
        }

        Gear.Strap(r, p, f.Torso, Palette.Leather);
        WeaponParts.Grenade(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Throw);
    }

    internal static FigureModel SmokeThrower()
    {
        var f = Soldier();
        f.Shirt = new Color(120, 124, 110);
        f.ArmR = new Vector3(-40, 0, 16);
        var (r, p, _) = Infantry(f);
        Gear.GasMask(r, p, f.HeadSize);
        r.On(PrimitiveShape.Box, p.Hips, new Vector3(-0.26f, -0.04f, 0.02f), new Vector3(0.16f, 0.26f, 0.3f), Palette.RagGrey);
        for (var i = 0; i < 3; i++)
        {
            r.On(PrimitiveShape.Cylinder, p.Body, new Vector3(-0.12f + (i * 0.12f), -0.12f, (f.Torso.Z / 2) + 0.05f), new Vector3(0.09f, 0.16f, 0.09f), Palette.RagGrey);
        }

        WeaponParts.SmokeCan(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Throw);
    }

    internal static FigureModel Crossbowman()
    {
        var f = Rifleman();
        f.Shirt = Ranger;
        f.Sleeve = Ranger;
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Hood(r, p, f.HeadSize, Ranger);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, -0.05f, -(f.Torso.Z / 2) - 0.03f), new Vector3(f.Torso.X + 0.06f, f.Torso.Y + 0.2f, 0.04f), Palette.Shade(Ranger, 0.8f), new Vector3(-6, 0, 0));
        var quiver = r.On(PrimitiveShape.Cylinder, p.Body, new Vector3(0.14f, 0.1f, -(f.Torso.Z / 2) - 0.1f), new Vector3(0.14f, 0.5f, 0.14f), Palette.Leather, new Vector3(0, 0, -20));
        // Hung on the quiver, not the body, so it shares the quiver's -20 degree roll. The
        // quiver's top is 0.25 above its centre and this box spans 0.24 to 0.36, so it shows above
        // the rim.
        r.On(PrimitiveShape.Box, quiver, new Vector3(0, 0.3f, 0), new Vector3(0.1f, 0.12f, 0.06f), Palette.White);
        WeaponParts.Crossbow(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Rifle);
    }

    internal static FigureModel Rocketeer()
    {
        var f = Shouldering();
        var (r, p, _) = Infantry(f);
        Gear.Backpack(r, p, f.Torso, Palette.OliveDark);
        r.On(PrimitiveShape.Cone, p.Body, new Vector3(0, 0.32f, -(f.Torso.Z / 2) - 0.1f), new Vector3(0.14f, 0.2f, 0.14f), Palette.Olive);
        WeaponParts.RpgTube(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Shoulder);
    }

    internal static FigureModel RocketBattery()
    {
        var f = Shouldering();
        f.Torso = new Vector3(0.6f, 0.62f, 0.36f);
        f.HipWidth = 0.48f;
        var (r, p, _) = Infantry(f);
        // The z of 0.19 is tied to the 0.36 torso depth set above, whose front face lies at 0.18.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.02f, 0.19f), new Vector3(0.5f, 0.42f, 0.05f), Palette.Blue);
        Gear.Backpack(r, p, f.Torso, Palette.Gunmetal, 1.3f);
        WeaponParts.RocketPod(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Shoulder, GaitStyle.Heavy);
    }

    internal static FigureModel KnifeThrower()
    {
        var f = Soldier();
        f.ArmR = new Vector3(-60, 0, 16);
        f.Shirt = Palette.Khaki;
        var (r, p, _) = Infantry(f, helmet: false);
        Gear.Bandana(r, p, f.HeadSize, Palette.Blue);
        Gear.Strap(r, p, f.Torso, Palette.Leather);
        for (var i = 0; i < 5; i++)
        {
            // Steps along a line sloping 38 degrees down towards +x, as 0.78 and 0.62 are close to
            // the cosine and sine of 38. The first knife has t = -0.2 and sits at (-0.156, 0.124),
            // the last at (0.156, -0.124). The -38 roll sets the blades across that line, so the
            // slope and the roll must change together.
            var t = (i - 2) * 0.1f;
            r.On(PrimitiveShape.Box, p.Body, new Vector3(t * 0.78f, t * -0.62f, (f.Torso.Z / 2) + 0.05f), new Vector3(0.04f, 0.18f, 0.02f), Palette.Steel, new Vector3(0, 0, -38));
        }

        WeaponParts.ThrowingKnife(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Throw);
    }
}
