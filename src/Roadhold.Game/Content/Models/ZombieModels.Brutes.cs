/*
 * Builds the two heavy zombies, a bare-skinned one and an armoured one, in three stances each and
 * with an optional charging look. Brute sets the shared proportions and the stance on a figure;
 * Hulk and Tank pass it to Dress, which puts it on the rig and returns the parts and hand position
 * that the extra pieces are attached to. Done closes the rig with the attack and gait. Changes to
 * the figure belong before Dress, since it is handed the figure there.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

public static partial class ZombieModels
{
    private static readonly Color HulkSkin = new(132, 150, 112);
    private static readonly Color TankSkin = new(128, 134, 124);

    // A brute: broad shoulders, a small head sunk between them, long heavy arms.
    private static Figure Brute(Color skin, Color pants, HulkBuild build)
    {
        // The walker supplies the starting values, so whatever is not set below stays as it is
        // there. The skin is passed twice, for the first two colours alike.
        var f = Walker(skin, skin, pants);
        f.HipHeight = 1.0f;
        f.LegLength = 1.02f;
        f.LegThick = 0.34f;
        f.HipWidth = 0.7f;
        f.Torso = new Vector3(1.1f, 0.92f, 0.62f);
        f.HeadSize = new Vector3(0.38f, 0.36f, 0.38f);
        f.ArmLength = 1.0f;
        f.ArmThick = 0.34f;
        f.Lean = 14;
        f.ArmL = new Vector3(-24, 0, -18);
        f.ArmR = new Vector3(-24, 0, 18);
        // A build that is neither of the two named here keeps the upright stance above, with a
        // lean of 14.
        if (build == HulkBuild.Hunched)
        {
            f.Lean = 38;
            f.HeadPitch = -6;
            f.ArmL = new Vector3(-6, 0, -12);
            f.ArmR = new Vector3(-12, 0, 12);
        }
        else if (build == HulkBuild.Knuckles)
        {
            // The hips drop to 0.78 while the legs keep their length of 1.02, so they are swung by
            // 26 and 22 degrees. Hulk and Tank pick the crawler gait for this same build; the flag
            // and the gait have to stay together.
            f.OnAllFours = true;
            f.HipHeight = 0.78f;
            f.Lean = 64;
            f.HeadPitch = -10;
            f.ArmL = new Vector3(-12, 0, -10);
            f.ArmR = new Vector3(-12, 0, 10);
            f.LegL = new Vector3(26, 0, -8);
            f.LegR = new Vector3(22, 0, 8);
        }

        return f;
    }

    private static FigureModel Hulk(HulkBuild build, bool charge)
    {
        var r = new Rig();
        var f = Brute(charge ? Palette.ZombieDeep : HulkSkin, Palette.RagBlue, build);
        var p = Dress(r, f, charge, 0.08f);
        // Taking the width from the figure keeps the belt 0.02 proud of the hips on each side: 0.7
        // + 0.04 = 0.74.
        r.On(PrimitiveShape.Box, p.Hips, new Vector3(0, 0.09f, 0), new Vector3(f.HipWidth + 0.04f, 0.08f, 0.56f), Palette.Leather);
        foreach (var arm in new[] { p.ArmL, p.ArmR })
        {
            // The fists are 0.44 wide against arms of 0.34, which gives the heavy-handed outline.
            r.On(PrimitiveShape.Sphere, arm, p.Hand, new Vector3(0.44f, 0.4f, 0.44f), f.Skin);
        }

        r.On(PrimitiveShape.Sphere, p.Body, new Vector3(-0.3f, 0.3f, 0.02f), new Vector3(0.5f, 0.42f, 0.56f), f.Skin);
        r.On(PrimitiveShape.Sphere, p.Body, new Vector3(0.3f, 0.3f, 0.02f), new Vector3(0.5f, 0.42f, 0.56f), f.Skin);
        if (charge)
        {
            // A step of 2 visits only -1 and 1, one horn a side. The roll has the opposite sign to
            // x, so both horns lean outward.
            for (var i = -1; i <= 1; i += 2)
            {
                r.On(PrimitiveShape.Cone, p.Head, new Vector3(i * 0.14f, 0.16f, 0), new Vector3(0.08f, 0.22f, 0.08f), Palette.White, new Vector3(0, 0, i * -25));
            }
        }

        if (build == HulkBuild.Hunched)
        {
            // A hump of bone spikes on the back.
            r.On(PrimitiveShape.Sphere, p.Body, new Vector3(0, 0.22f, -0.3f), new Vector3(0.8f, 0.6f, 0.5f), Palette.Shade(f.Skin, 0.9f));
            // Here the step is 1, so zero counts too and three spikes stand at x -0.22, 0 and
            // 0.22, pitched 60 degrees backward.
            for (var i = -1; i <= 1; i++)
            {
                r.On(PrimitiveShape.Cone, p.Body, new Vector3(i * 0.22f, 0.34f, -0.5f), new Vector3(0.1f, 0.3f, 0.1f), Palette.ZombiePale, new Vector3(-60, 0, i * 20));
            }
        }

        // Both stances on two feet share the heavy gait; only the build on its knuckles crawls.
        return Done(r, AttackMotion.Slam, build == HulkBuild.Knuckles ? GaitStyle.Crawler : GaitStyle.Heavy);
    }

    private static FigureModel Tank(HulkBuild build, bool charge)
    {
        var r = new Rig();
        var f = Brute(TankSkin, Palette.RagGrey, build);
        // Set before Dress receives the figure, so that the arms come out plated and not in the
        // skin colour.
        f.Sleeve = Palette.Plate;
        var p = Dress(r, f, charge, 0.08f);
        var plate = charge ? Palette.Shade(Palette.Plate, 0.85f) : Palette.Plate;
        // Half the torso's depth, 0.31, is its front face and, negated, its back. Armour placed
        // from it follows if the torso is resized.
        var front = f.Torso.Z / 2;

        // Chest and back plates with rivets, shoulder pauldrons, a helmet with an eye slit.
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.04f, front + 0.04f), new Vector3(f.Torso.X * 0.92f, f.Torso.Y * 0.8f, 0.1f), plate);
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.04f, -front - 0.04f), new Vector3(f.Torso.X * 0.92f, f.Torso.Y * 0.8f, 0.1f), plate);
        for (var i = -1; i <= 1; i += 2)
        {
            // The chest plate's outer face is at front + 0.09 and the rivets reach front + 0.12,
            // so 0.03 of each shows.
            r.On(PrimitiveShape.Sphere, p.Body, new Vector3(i * 0.34f, 0.28f, front + 0.1f), new Vector3(0.06f, 0.06f, 0.04f), Palette.Steel);
            r.On(PrimitiveShape.Sphere, p.Body, new Vector3(i * 0.34f, -0.2f, front + 0.1f), new Vector3(0.06f, 0.06f, 0.04f), Palette.Steel);
            r.On(PrimitiveShape.Box, p.Body, new Vector3(i * 0.62f, 0.38f, 0), new Vector3(0.42f, 0.16f, 0.66f), Palette.Rust, new Vector3(0, 0, i * -18));
        }

        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.44f, 0.5f), Palette.Gunmetal);
        // The helmet's front is at z 0.25 and the slit spans 0.25 to 0.27, so it lies on the
        // metal. Its colour tells a charging one, red, from the others, yellow.
        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, 0.06f, 0.26f), new Vector3(0.36f, 0.06f, 0.02f), charge ? Palette.GlowRed : Palette.GlowYellow, glow: 1f);
        foreach (var leg in new[] { p.LegL, p.LegR })
        {
            r.On(PrimitiveShape.Box, leg, new Vector3(0, -0.2f, 0.16f), new Vector3(0.34f, 0.4f, 0.06f), plate);
        }

        foreach (var arm in new[] { p.ArmL, p.ArmR })
        {
            // Added to the hand position, so the gauntlet stays at the arm's end whatever the arm
            // length.
            r.On(PrimitiveShape.Box, arm, p.Hand + new Vector3(0, 0.05f, 0), new Vector3(0.42f, 0.36f, 0.42f), Palette.Gunmetal);
        }

        if (charge)
        {
            r.On(PrimitiveShape.Cone, p.Head, new Vector3(0, 0.3f, 0.04f), new Vector3(0.14f, 0.26f, 0.3f), Palette.GlowRed, glow: 0.5f);
        }

        // The shield hangs from the left arm and moves with it, while the shell hangs from the
        // body and stays on the back.
        if (build == HulkBuild.Hunched)
        {
            // A slab of steel door held up as a shield.
            r.On(PrimitiveShape.Box, p.ArmL, p.Hand + new Vector3(-0.05f, 0.3f, 0.2f), new Vector3(0.08f, 1.1f, 0.8f), Palette.Rust, new Vector3(0, 0, 0));
        }
        else if (build == HulkBuild.Knuckles)
        {
            // A shell of plates over the back.
            r.On(PrimitiveShape.Sphere, p.Body, new Vector3(0, 0.05f, -front - 0.06f), new Vector3(1.2f, 1.0f, 0.5f), plate);
            // The shell's rearmost point is front + 0.31 behind the centre and this ridge reaches
            // front + 0.34, so it stands out by 0.03.
            r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.05f, -front - 0.3f), new Vector3(0.1f, 0.9f, 0.08f), Palette.Rust);
        }

        return Done(r, AttackMotion.Slam, build == HulkBuild.Knuckles ? GaitStyle.Crawler : GaitStyle.Heavy);
    }
}
