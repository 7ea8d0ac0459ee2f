/*
 * Builds the small dressing of a figure out of primitives, each hung on a part that FigureParts
 * names, so it follows that part when the figure is posed. Nothing is kept here: the methods only
 * add to the rig they are given, and can be combined freely on one figure once its body parts
 * exist. The head and torso arguments are full sizes, so half of Z reaches the front (+z) or back,
 * and the small constants sink a piece in or stand it proud.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>Headgear, faces and kit hung on a figure's head and body (offsets in the head's or body's space).</summary>
internal static class Gear
{
    /// <summary>Two eyes on the front of the head; glowing ones read from afar (zombies, robots).</summary>
    public static void Eyes(Rig r, FigureParts f, Vector3 head, Color color, float glow = 0f, float size = 0.07f, float spread = 0.08f)
    {
        // Sunk 0.02 behind the front, yet still showing: at the default size an eye is 0.049 deep,
        // so it reaches about 0.0045 past it. Sizes under about 0.057 would not reach the front at
        // all.
        var z = (head.Z / 2) - 0.02f;
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(-spread, 0.03f, z), new Vector3(size, size, size * 0.7f), color, glow: glow);
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(spread, 0.03f, z), new Vector3(size, size, size * 0.7f), color, glow: glow);
    }

    /// <summary>A soldier's face: dark eyes and a nose, so the head shows which way it looks.</summary>
    public static void Face(Rig r, FigureParts f, Vector3 head, Color skin)
    {
        Eyes(r, f, head, Palette.Dark, size: 0.06f);
        // Shaded a little off the skin colour, so the nose stands out from the head.
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(0, -0.03f, (head.Z / 2) + 0.01f), new Vector3(0.07f, 0.08f, 0.07f), Palette.Shade(skin, 0.9f));
    }

    public static void Helmet(Rig r, FigureParts f, Vector3 head, Color shell, Color band)
    {
        // Grows the head by 0.04 on each side. The band below adds 0.05, so it stands 0.01 proud
        // of the shell instead of lying in the same surface.
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(0, 0.08f, -0.01f), new Vector3(head.X + 0.08f, head.Y * 0.8f, head.Z + 0.08f), shell);
        r.On(PrimitiveShape.Cylinder, f.Head, new Vector3(0, 0.03f, -0.01f), new Vector3(head.X + 0.1f, 0.06f, head.Z + 0.1f), band);
    }

    /// <summary>
    /// Shifted and tilted to one side, so it slouches; its centre lies just under the crown,
    /// leaving about 0.04 above it.
    /// </summary>
    public static void Beret(Rig r, FigureParts f, Vector3 head, Color color) =>
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(-0.04f, (head.Y / 2) - 0.02f, -0.02f), new Vector3(head.X + 0.04f, 0.12f, head.Z + 0.02f), color, localEuler: new Vector3(0, 0, 12));

    public static void Cap(Rig r, FigureParts f, Vector3 head, Color color)
    {
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(0, (head.Y / 2) - 0.06f, 0), new Vector3(head.X + 0.03f, 0.2f, head.Z + 0.03f), color);
        // The peak runs from 0.02 inside the head's front to 0.14 ahead of it, so no gap opens
        // under the cap.
        r.On(PrimitiveShape.Box, f.Head, new Vector3(0, (head.Y / 2) - 0.1f, (head.Z / 2) + 0.06f), new Vector3(head.X * 0.8f, 0.03f, 0.16f), color);
    }

    public static void Bandana(Rig r, FigureParts f, Vector3 head, Color color)
    {
        r.On(PrimitiveShape.Cylinder, f.Head, new Vector3(0, 0.08f, 0), new Vector3(head.X + 0.03f, 0.08f, head.Z + 0.03f), color);
        // The loose end of the knot, hanging askew behind the head.
        r.On(PrimitiveShape.Box, f.Head, new Vector3(0.04f, 0.02f, -(head.Z / 2) - 0.05f), new Vector3(0.06f, 0.18f, 0.03f), color, localEuler: new Vector3(20, 0, 15));
    }

    public static void Hood(Rig r, FigureParts f, Vector3 head, Color color)
    {
        // Set back by 0.04, so its front stops 0.01 short of the head's front and leaves the face
        // open, while the back stands 0.07 clear.
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(0, 0.04f, -0.04f), new Vector3(head.X + 0.1f, head.Y + 0.08f, head.Z + 0.06f), color);
        r.On(PrimitiveShape.Box, f.Head, new Vector3(0, -0.07f, (head.Z / 2) - 0.01f), new Vector3(head.X * 0.8f, 0.12f, 0.05f), Palette.Shade(color, 0.7f));
    }

    public static void Boonie(Rig r, FigureParts f, Vector3 head, Color color)
    {
        r.On(PrimitiveShape.Cylinder, f.Head, new Vector3(0, (head.Y / 2) - 0.06f, 0), new Vector3(head.X + 0.3f, 0.03f, head.Z + 0.3f), color);
        // Reaches from 0.07 below the head's top to 0.05 above it, so its lower end sits within
        // the thickness of the brim.
        r.On(PrimitiveShape.Cylinder, f.Head, new Vector3(0, (head.Y / 2) - 0.01f, 0), new Vector3(head.X + 0.02f, 0.12f, head.Z + 0.02f), color);
    }

    public static void GasMask(Rig r, FigureParts f, Vector3 head)
    {
        var z = head.Z / 2;
        r.On(PrimitiveShape.Box, f.Head, new Vector3(0, -0.04f, z - 0.02f), new Vector3(head.X * 0.7f, head.Y * 0.5f, 0.08f), Palette.Dark);
        // Turned 90 degrees about x to point the cylinder's axis forward. It starts 0.01 behind
        // the face plate's front, so the two join.
        r.On(PrimitiveShape.Cylinder, f.Head, new Vector3(0, -0.1f, z + 0.05f), new Vector3(0.1f, 0.08f, 0.1f), Palette.Gunmetal, localEuler: new Vector3(90, 0, 0));
        // The lenses use the default eye spread of 0.08 but are larger and sit further forward, so
        // they cover eyes placed there.
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(-0.08f, 0.05f, z), new Vector3(0.09f, 0.08f, 0.04f), new Color(150, 200, 210), glow: 0.3f);
        r.On(PrimitiveShape.Sphere, f.Head, new Vector3(0.08f, 0.05f, z), new Vector3(0.09f, 0.08f, 0.04f), new Color(150, 200, 210), glow: 0.3f);
    }

    /// <summary>A band across the eyes that glows (laser trooper, robots).</summary>
    public static void Visor(Rig r, FigureParts f, Vector3 head, Color color, float width = 0.8f)
    {
        // Width is a fraction of the head's width, not a length; the band reaches 0.02 past the
        // head's front, ahead of default eyes.
        r.On(PrimitiveShape.Box, f.Head, new Vector3(0, 0.04f, (head.Z / 2) - 0.01f), new Vector3(head.X * width, 0.08f, 0.06f), color, glow: 1f);
    }

    public static void Backpack(Rig r, FigureParts f, Vector3 torso, Color color, float scale = 1f)
    {
        // The offset grows with the scale, keeping the pack's near side against the back: at 1.5
        // it is 0.3 deep and centred 0.15 behind.
        r.On(PrimitiveShape.Box, f.Body, new Vector3(0, 0.02f, -(torso.Z / 2) - (0.1f * scale)), new Vector3(0.36f, 0.4f, 0.2f) * scale, color);
    }

    /// <summary>A strap across the chest from the left shoulder to the right hip.</summary>
    public static void Strap(Rig r, FigureParts f, Vector3 torso, Color color) =>
        r.On(PrimitiveShape.Box, f.Body, new Vector3(0, 0, (torso.Z / 2) + 0.01f), new Vector3(0.08f, torso.Y * 1.15f, 0.03f), color, localEuler: new Vector3(0, 0, -38));

    /// <summary>A blue patch on the shoulder: the player's side.</summary>
    public static void Armband(Rig r, FigureParts f, Color color) =>
        r.On(PrimitiveShape.Cylinder, f.ArmL, new Vector3(0, 0.12f, 0), new Vector3(0.18f, 0.08f, 0.18f), color);

    /// <summary>
    /// Only the width follows the figure; the depth stays 0.32, so hips deeper than that would hide
    /// the belt at front and back.
    /// </summary>
    public static void Belt(Rig r, FigureParts f, float width, Color color) =>
        r.On(PrimitiveShape.Box, f.Hips, new Vector3(0, 0.08f, 0), new Vector3(width + 0.03f, 0.07f, 0.32f), color);
}
