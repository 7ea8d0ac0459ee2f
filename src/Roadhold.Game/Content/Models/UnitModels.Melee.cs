/*
 * Builds the close-combat figures. Unlike the gun and launcher infantry they bypass Infantry, so
 * each method creates its own Rig, calls Build on the adjusted Soldier pose and picks its own
 * face, headgear and belt. Proportions, colours and arm angles must be set before Build, which
 * supplies the part indices that later calls hang things on. Done closes each one with a swing or
 * stab motion.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

public static partial class UnitModels
{
    // Melee fighters: no helmets, the player's blue on the head, the weapon raised at the ready.
    internal static FigureModel Axe()
    {
        var r = new Rig();
        var f = Soldier();
        f.Torso = new Vector3(0.56f, 0.6f, 0.32f);
        f.Shirt = Palette.Leather;
        f.ArmR = new Vector3(-35, 0, 8);
        var p = f.Build(r);
        Gear.Face(r, p, f.HeadSize, f.Skin);
        Gear.Bandana(r, p, f.HeadSize, Palette.Blue);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.12f, 0.12f), new Vector3(0.26f, 0.16f, 0.14f), new Color(110, 70, 40));
        // The apron is centred on the chest face of the 0.32 deep torso, so half of its 0.03
        // thickness shows; its z must follow a change of that depth.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.02f, 0.16f), new Vector3(0.36f, 0.46f, 0.03f), Palette.Olive);
        Gear.Belt(r, p, f.HipWidth, Palette.Dark);
        WeaponParts.Axe(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Swing);
    }

    internal static FigureModel Staff()
    {
        var r = new Rig();
        var f = Soldier();
        f.Shirt = Palette.Blue;
        f.Sleeve = Palette.Blue;
        f.Pants = Palette.BlueDark;
        f.ArmR = new Vector3(-45, 0, 10);
        f.ArmL = new Vector3(-40, 20, 0);
        var p = f.Build(r);
        Gear.Face(r, p, f.HeadSize, f.Skin);
        Gear.Bandana(r, p, f.HeadSize, Palette.White);
        // Larger than the torso by 0.03 in width and depth, this sash shows 0.015 on all four
        // sides and keeps doing so if Torso changes.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, -0.16f, 0), new Vector3(f.Torso.X + 0.03f, 0.07f, f.Torso.Z + 0.03f), Palette.Olive);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0.05f, 0.05f, 0.155f), new Vector3(0.06f, 0.4f, 0.02f), Palette.White, new Vector3(0, 0, -25));
        WeaponParts.Staff(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Swing);
    }

    internal static FigureModel Dagger()
    {
        var r = new Rig();
        var f = Soldier();
        f.Torso = new Vector3(0.44f, 0.56f, 0.26f);
        f.HipWidth = 0.38f;
        f.Shirt = Palette.BlueDark;
        f.Sleeve = Palette.BlueDark;
        f.Pants = Palette.Dark;
        f.ArmR = new Vector3(-55, -10, 0);
        f.ArmL = new Vector3(-40, 10, -10);
        var p = f.Build(r);
        Gear.Hood(r, p, f.HeadSize, Palette.BlueDark);
        Gear.Face(r, p, f.HeadSize, f.Skin);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.08f, 0.16f), new Vector3(0.3f, 0.14f, 0.06f), Palette.Dark);
        Gear.Strap(r, p, f.Torso, Palette.Leather);
        WeaponParts.Dagger(r, p.ArmR, p.Hand);
        // A separate name keeps the left dagger distinct from the right one when parts are looked
        // up by name.
        WeaponParts.Dagger(r, p.ArmL, p.Hand, "dagger2");
        return Done(r, AttackMotion.Stab);
    }

    internal static FigureModel Hammer()
    {
        var r = new Rig();
        var f = Soldier();
        f.Torso = new Vector3(0.68f, 0.64f, 0.38f);
        f.HipWidth = 0.5f;
        f.LegThick = 0.24f;
        f.ArmThick = 0.2f;
        f.HeadSize = new Vector3(0.38f, 0.38f, 0.38f);
        f.Shirt = Palette.OliveDark;
        // Sleeves in the skin colour make the arms look bare.
        f.Sleeve = Palette.Skin;
        f.ArmR = new Vector3(-30, 0, 14);
        f.ArmL = new Vector3(-10, 0, -14);
        var p = f.Build(r);
        Gear.Face(r, p, f.HeadSize, f.Skin);
        Gear.Helmet(r, p, f.HeadSize, Palette.Blue, Palette.BlueDark);
        // The torso is 0.38 deep, so its front face is at 0.19 and the plate stands 0.02 out of
        // it.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.06f, 0.19f), new Vector3(0.5f, 0.4f, 0.04f), Palette.Blue);
        Gear.Belt(r, p, f.HipWidth, Palette.Leather);
        WeaponParts.Hammer(r, p.ArmR, p.Hand);
        return Done(r, AttackMotion.Swing, GaitStyle.Heavy);
    }
}
