using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The proportions, colours and rest posture of a person-shaped figure. <see cref="Build"/> makes the
/// rig every unit and zombie shares: hips at the root, legs from the hip joints, the body standing on the
/// hips, head and arms on the body. Limb angles are model-space Euler degrees at rest (negative x swings
/// forward for arms and legs, positive x leans the body forward).
/// </summary>
internal sealed class Figure
{
    public float HipHeight = 0.82f;
    public float LegLength = 0.84f;
    public float LegThick = 0.22f;
    public float HipWidth = 0.42f;
    public Vector3 Torso = new(0.54f, 0.58f, 0.32f);
    public PrimitiveShape TorsoShape = PrimitiveShape.Box;
    public Vector3 HeadSize = new(0.42f, 0.43f, 0.41f);
    public PrimitiveShape HeadShape = PrimitiveShape.Sphere;
    public float HeadPitch;
    public float ArmLength = 0.62f;
    public float ArmThick = 0.18f;
    public float Lean;
    public Vector3 ArmL;
    public Vector3 ArmR;
    public Vector3 LegL;
    public Vector3 LegR;
    public PrimitiveShape LimbShape = PrimitiveShape.Capsule;
    public Color Skin = Palette.Skin;
    public Color Shirt = Palette.Olive;
    public Color Sleeve = Palette.Olive;
    public Color Pants = Palette.OliveDark;
    public Color Boots = Palette.Boot;
    public Color Hands = Palette.Skin;

    /// <summary>On all fours: arms and legs are cut to reach the ground, and knees stand in for boots.</summary>
    public bool OnAllFours;

    /// <summary>Builds the figure's parts into <paramref name="rig"/>.</summary>
    public FigureParts Build(Rig rig)
    {
        var hips = rig.Part(PrimitiveShape.Box, -1, new Vector3(0, HipHeight, 0), new Vector3(HipWidth, 0.2f, Torso.Z * 0.95f), Pants, PartNames.Hips);
        var legX = (HipWidth / 2) - (LegThick / 2) + 0.01f;
        var legL = Leg(rig, hips, -legX, LegL, PartNames.LegL);
        var legR = Leg(rig, hips, legX, LegR, PartNames.LegR);
        var bodyEuler = new Vector3(Lean, 0, 0);
        var body = rig.Column(TorsoShape, hips, new Vector3(0, 0.06f, 0), Torso, Shirt, PartNames.Body, bodyEuler);
        var neck = new Vector3(0, Torso.Y / 2, 0);
        var headEuler = new Vector3(HeadPitch, 0, 0);
        var head = rig.Part(HeadShape, body, neck + rig.Along(body, HeadUp(headEuler) * ((HeadSize.Y / 2) + 0.03f)), HeadSize, Skin, PartNames.Head, headEuler, neck);
        var shoulderX = (Torso.X / 2) + (ArmThick / 2) - 0.02f;
        var shoulderY = (Torso.Y / 2) - (ArmThick / 2) - 0.02f;
        if (OnAllFours)
        {
            // Shoulder height in the model: up the leaning body from the hips.
            var lean = Roadhold.Engine.MathX.FromEuler(bodyEuler);
            var shoulder = HipHeight + 0.06f + Vector3.Transform(new Vector3(0, (Torso.Y / 2) + shoulderY, 0), lean).Y;
            ArmLength = Reach(shoulder, ArmThick * 0.6f, ArmL);
        }

        var armL = Arm(rig, body, new Vector3(-shoulderX, shoulderY, 0), ArmL, PartNames.ArmL);
        var armR = Arm(rig, body, new Vector3(shoulderX, shoulderY, 0), ArmR, PartNames.ArmR);
        return new FigureParts(hips, body, head, armL, armR, legL, legR, new Vector3(0, -ArmLength / 2, 0));
    }

    private int Leg(Rig rig, int hips, float x, Vector3 euler, string name)
    {
        if (OnAllFours)
        {
            var knee = LegThick * 0.65f;
            var length = Reach(HipHeight, knee, euler);
            var crawl = rig.Limb(LimbShape, hips, new Vector3(x, 0, 0), length, new Vector2(LegThick, LegThick * 1.08f), Pants, name, euler);
            rig.On(PrimitiveShape.Sphere, crawl, new Vector3(0, -length / 2, 0), new Vector3(knee, knee, knee) * 2f, Boots);
            return crawl;
        }

        var leg = rig.Limb(LimbShape, hips, new Vector3(x, 0, 0), LegLength, new Vector2(LegThick, LegThick * 1.08f), Pants, name, euler);
        rig.On(PrimitiveShape.Box, leg, new Vector3(0, (-LegLength / 2) + 0.06f, 0.05f), new Vector3(LegThick + 0.05f, 0.13f, LegThick + 0.16f), Boots);
        return leg;
    }

    // How long a limb from a joint this high, pointing as euler turns straight down, must be for its round end to touch the ground.
    private static float Reach(float jointHeight, float endRadius, Vector3 euler)
    {
        var down = -Vector3.Transform(-Vector3.UnitY, Roadhold.Engine.MathX.FromEuler(euler)).Y;
        return MathF.Max(0.2f, (jointHeight - endRadius) / MathF.Max(down, 0.2f));
    }

    private int Arm(Rig rig, int body, Vector3 shoulder, Vector3 euler, string name)
    {
        var arm = rig.Limb(LimbShape, body, shoulder, ArmLength, new Vector2(ArmThick, ArmThick), Sleeve, name, euler);
        rig.On(PrimitiveShape.Sphere, arm, new Vector3(0, -ArmLength / 2, 0), new Vector3(ArmThick * 1.2f, ArmThick * 1.2f, ArmThick * 1.2f), Hands);
        return arm;
    }

    private static Vector3 HeadUp(Vector3 euler) => Vector3.Transform(Vector3.UnitY, Roadhold.Engine.MathX.FromEuler(euler));
}

/// <summary>Indices of a built figure's parts; <see cref="Hand"/> is the hand's centre in an arm's own space.</summary>
internal readonly record struct FigureParts(int Hips, int Body, int Head, int ArmL, int ArmR, int LegL, int LegR, Vector3 Hand);
