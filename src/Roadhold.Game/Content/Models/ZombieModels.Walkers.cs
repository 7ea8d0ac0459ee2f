/*
 * Builds the walking and crawling zombies, one builder method per look, which the id switch in
 * Build calls to fill the figure cache. A builder starts from a base pose, Walker or OnAllFours,
 * overrides proportions and joint angles, then calls Dress, which builds the body into the rig and
 * returns the handles of its parts. Extras such as helmets, claws and weapons hang on those
 * handles, and Done pairs the mesh with an attack motion and a gait. Pose edits must come before
 * Dress, because the body, eyes and rags are made from the figure at that moment.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

public static partial class ZombieModels
{
    private static readonly Color HiVis = new(240, 120, 30);

    /// <summary>
    /// Also the fallback: Build comes here for an id without a case of its own, and Figure turns
    /// unknown ids into one of those. The right arm drops from Walker's -70 degrees to -20, so just
    /// one arm reaches forward.
    /// </summary>
    private static FigureModel Shambler()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombieGreen, Palette.Rag, Palette.RagBlue);
        f.ArmR = new Vector3(-20, 0, 10);
        Dress(r, f, charge: false);
        return Done(r, AttackMotion.Claw, GaitStyle.Shamble);
    }

    private static FigureModel Worker()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombieGrey, Palette.RagGrey, new Color(70, 76, 96));
        var p = Dress(r, f, charge: false);
        // The vest is 0.03 wider and deeper than the torso, so it stands 0.015 out on each side.
        // It is sized from f.Torso and follows a change of build.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.04f, 0), new Vector3(f.Torso.X + 0.03f, f.Torso.Y * 0.8f, f.Torso.Z + 0.03f), HiVis);
        // The band is 0.04 larger than the torso against the vest's 0.03, which leaves it 0.005
        // proud of the vest so it is not buried in it.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, -0.06f, 0), new Vector3(f.Torso.X + 0.04f, 0.05f, f.Torso.Z + 0.04f), Palette.GlowYellow, glow: 0.35f);
        r.On(PrimitiveShape.Sphere, p.Head, new Vector3(0, 0.12f, 0), new Vector3(0.42f, 0.24f, 0.42f), Palette.Yellow, new Vector3(-10, 0, 8));
        // The brim shares the helmet dome's tilt of -10 and 8 degrees; change both together or
        // they come apart.
        r.On(PrimitiveShape.Cylinder, p.Head, new Vector3(0, 0.06f, 0.02f), new Vector3(0.5f, 0.03f, 0.5f), Palette.Yellow, new Vector3(-10, 0, 8));
        return Done(r, AttackMotion.Claw, GaitStyle.Shamble);
    }

    private static FigureModel Runner()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombiePale, Palette.RagGrey, Palette.Dark);
        f.Torso = new Vector3(0.42f, 0.56f, 0.24f);
        f.HipWidth = 0.36f;
        f.LegThick = 0.17f;
        f.ArmThick = 0.13f;
        f.HeadSize = new Vector3(0.32f, 0.36f, 0.32f);
        // More than twice Walker's stoop of 12 degrees. The arms below turn to positive angles,
        // the opposite way from Walker's forward reach, so they trail behind the body.
        f.Lean = 28;
        f.HeadPitch = -10;
        f.ArmL = new Vector3(30, 0, -14);
        f.ArmR = new Vector3(36, 0, 14);
        f.LegL = new Vector3(-18, 0, 0);
        f.LegR = new Vector3(14, 0, 0);
        Dress(r, f, charge: false);
        return Done(r, AttackMotion.Claw, GaitStyle.Shamble);
    }

    private static FigureModel Lunger()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombieDeep, Palette.RagRed, Palette.Rag);
        f.Lean = 22;
        f.ArmL = new Vector3(-60, 20, -24);
        f.ArmR = new Vector3(-60, -20, 24);
        // The charge flag gives red eyes and the chest slash, and 0.09 replaces the default eye
        // size of 0.07. The handles are kept because Claws needs both arms and the hand offset.
        var p = Dress(r, f, charge: true, 0.09f);
        Claws(r, p);
        return Done(r, AttackMotion.Claw, GaitStyle.Shamble);
    }

    private static FigureModel Crawler(Color skin, Color shirt, bool charge)
    {
        var r = new Rig();
        var f = OnAllFours(skin, shirt);
        Dress(r, f, charge);
        return Done(r, AttackMotion.Bite, GaitStyle.Crawler);
    }

    private static FigureModel Scuttler()
    {
        var r = new Rig();
        var f = OnAllFours(Palette.ZombiePale, Palette.RagRed);
        f.Torso = new Vector3(0.38f, 0.62f, 0.24f);
        f.ArmThick = 0.12f;
        f.LegThick = 0.15f;
        var p = Dress(r, f, charge: true, 0.09f);
        for (var i = 0; i < 4; i++)
        {
            // Four spikes up the spine at heights -0.2, -0.06, 0.08 and 0.22, inside the torso's
            // half height of 0.31. Figures face +z, so the negative z puts them on the back, which
            // the crawling lean turns upward.
            r.On(PrimitiveShape.Cone, p.Body, new Vector3(0, -0.2f + (i * 0.14f), -(f.Torso.Z / 2) - 0.05f), new Vector3(0.07f, 0.14f, 0.07f), Palette.Wound, new Vector3(-80, 0, 0));
        }

        return Done(r, AttackMotion.Bite, GaitStyle.Crawler);
    }

    private static FigureModel Biter()
    {
        var r = new Rig();
        var f = OnAllFours(Palette.ZombieGreen, Palette.RagBlue);
        // Set before Dress, since the eyes and the mouth wound are placed from the head size.
        f.HeadSize = new Vector3(0.46f, 0.4f, 0.46f);
        var p = Dress(r, f, charge: false, 0.09f);
        var jaw = r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.2f, 0.12f), new Vector3(0.34f, 0.1f, 0.3f), Palette.Shade(f.Skin, 0.85f), new Vector3(20, 0, 0));
        // The lower teeth hang on the jaw, not the head, so they take over its 20 degree tilt; the
        // upper teeth below stay with the head.
        r.On(PrimitiveShape.Box, jaw, new Vector3(0, 0.06f, 0.12f), new Vector3(0.28f, 0.05f, 0.04f), Palette.White);
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.1f, 0.2f), new Vector3(0.3f, 0.05f, 0.04f), Palette.White);
        return Done(r, AttackMotion.Bite, GaitStyle.Crawler);
    }

    private static FigureModel Brawler()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombieGreen, Palette.RagBlue, Palette.Rag);
        f.Torso = new Vector3(0.6f, 0.6f, 0.34f);
        f.HipWidth = 0.46f;
        f.ArmThick = 0.19f;
        f.ArmR = new Vector3(-30, 0, 12);
        f.ArmL = new Vector3(-50, 10, -10);
        var p = Dress(r, f, charge: false);
        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Box, new Vector3(0.1f, 1.0f, 0.06f), Palette.Wood, new Vector3(0, 0.32f, 0), new Vector3(-10, 0, 0));
        for (var i = 0; i < 3; i++)
        {
            // Three nails at heights 0.3, 0.38 and 0.46 in the plank's space. A cylinder stands
            // along y, so the 90 degree turn about x lays it along z, across the plank's thin
            // side.
            r.On(PrimitiveShape.Cylinder, w, new Vector3(0, 0.3f + (i * 0.08f), 0.06f), new Vector3(0.02f, 0.1f, 0.02f), Palette.Steel, new Vector3(90, 0, 0));
        }

        return Done(r, AttackMotion.Swing, GaitStyle.Shamble);
    }

    private static FigureModel Stalker()
    {
        var r = new Rig();
        var f = Walker(Palette.ZombieGrey, Palette.Dark, Palette.RagGrey);
        f.Torso = new Vector3(0.44f, 0.66f, 0.26f);
        // Hip height and leg length go up together; raising one alone would lift the feet off the
        // ground or sink them.
        f.HipHeight = 0.92f;
        f.LegLength = 0.94f;
        f.ArmLength = 0.72f;
        f.ArmThick = 0.13f;
        f.Lean = 18;
        f.ArmL = new Vector3(-50, 14, -16);
        f.ArmR = new Vector3(-50, -14, 16);
        var p = Dress(r, f, charge: false);
        Machete(r, p.ArmR, p.Hand, PartNames.Weapon);
        // The second blade needs a part name of its own, as the right hand's already uses
        // PartNames.Weapon. The same hand offset serves both arms because it is applied in each
        // arm's own space.
        Machete(r, p.ArmL, p.Hand, "blade2");
        return Done(r, AttackMotion.Swing, GaitStyle.Shamble);
    }

    private static FigureModel Berserker()
    {
        var r = new Rig();
        // Skin and shirt share one colour, so the chest looks bare and the hem strips that Rags
        // adds blend in with it.
        var f = Walker(Palette.ZombieDeep, Palette.ZombieDeep, Palette.RagRed);
        f.Torso = new Vector3(0.58f, 0.62f, 0.34f);
        f.ArmThick = 0.19f;
        f.Lean = 20;
        f.ArmR = new Vector3(-40, 0, 16);
        var p = Dress(r, f, charge: true, 0.09f);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0.12f, 0.14f, (f.Torso.Z / 2) + 0.005f), new Vector3(0.12f, 0.2f, 0.02f), Palette.Wound, new Vector3(0, 0, 40));
        var w = WeaponParts.Root(r, p.ArmR, p.Hand, PrimitiveShape.Cylinder, new Vector3(0.06f, 0.26f, 0.06f), Palette.Wood, new Vector3(0, 0.06f, 0));
        r.Box(w, new Vector3(0, 0.3f, 0.09f), new Vector3(0.04f, 0.34f, 0.26f), Palette.Steel);
        // The bloody edge is 0.045 thick against the blade's 0.04, so it shows on both faces. Both
        // end at z 0.22: 0.09 + 0.13 for the blade, 0.2 + 0.02 for the edge.
        r.Box(w, new Vector3(0, 0.34f, 0.2f), new Vector3(0.045f, 0.26f, 0.04f), Palette.Wound);
        return Done(r, AttackMotion.Swing, GaitStyle.Shamble);
    }

    /// <summary>
    /// The base pose of the crawlers: Walker's colours and defaults, with the hips lowered to 0.42,
    /// the torso tipped 76 degrees and the legs folded back. It returns a new figure per call, so a
    /// builder can change it freely before Dress.
    /// </summary>
    private static Figure OnAllFours(Color skin, Color shirt)
    {
        var f = Walker(skin, shirt, Palette.RagGrey);
        f.OnAllFours = true;
        f.HipHeight = 0.42f;
        f.Torso = new Vector3(0.46f, 0.58f, 0.28f);
        f.Lean = 76;
        f.HeadPitch = 55;
        f.ArmThick = 0.14f;
        f.ArmL = new Vector3(-8, 0, -6);
        f.ArmR = new Vector3(-14, 0, 6);
        f.LegL = new Vector3(62, 0, -4);
        f.LegR = new Vector3(58, 0, 4);
        return f;
    }

    private static void Claws(Rig r, FigureParts p)
    {
        foreach (var arm in new[] { p.ArmL, p.ArmR })
        {
            for (var i = -1; i <= 1; i++)
            {
                // Three claws per hand at x -0.04, 0 and 0.04 around the hand offset, turned over
                // by 180 degrees so the points face away from the arm.
                r.On(PrimitiveShape.Cone, arm, p.Hand + new Vector3(i * 0.04f, -0.1f, 0.02f), new Vector3(0.04f, 0.14f, 0.04f), Palette.White, new Vector3(180, 0, 0));
            }
        }
    }

    /// <summary>
    /// Hangs a grip and blade on the given arm. The name goes to the weapon's root part, so two
    /// machetes on one figure need different names.
    /// </summary>
    private static void Machete(Rig r, int arm, Vector3 hand, string name)
    {
        var w = WeaponParts.Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.05f, 0.18f, 0.05f), Palette.Dark, new Vector3(0, 0.04f, 0), new Vector3(30, 0, 0), name);
        r.Box(w, new Vector3(0, 0.4f, 0.02f), new Vector3(0.03f, 0.66f, 0.12f), Palette.Rust, euler: new Vector3(30, 0, 0));
    }
}
