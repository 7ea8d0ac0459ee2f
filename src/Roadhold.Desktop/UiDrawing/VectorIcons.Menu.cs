/*
 * Paints four menu icons from flat shapes placed by fractions of the box they are given, so the
 * shapes scale with it. Nothing is stored between calls; each icon relies on its call order, since
 * later shapes cover earlier ones. Shadows and dark edges therefore come first, shifted by a small
 * y offset, and details last. The star and the cart run one shape helper twice, so both passes
 * keep the same outline.
 */
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>The menu's own icons: the advert's camera, the star, the shop's cart and home.</summary>
public static partial class VectorIcons
{
    private static void Video(Box b)
    {
        var body = new Color(150, 96, 224, 255);
        var dark = new Color(84, 48, 140, 255);
        b.Rect(0.1f, 0.32f, 0.58f, 0.44f, 0.08f, dark);
        b.Quad(0.62f, 0.5f, 0.92f, 0.3f, 0.92f, 0.74f, 0.62f, 0.58f, dark);
        // Same sizes as the dark pair but 0.04 less in y, leaving a thin dark strip uncovered as
        // the edge.
        b.Rect(0.1f, 0.28f, 0.58f, 0.44f, 0.08f, body);
        b.Quad(0.62f, 0.46f, 0.92f, 0.26f, 0.92f, 0.7f, 0.62f, 0.54f, body);
        b.Tri(0.3f, 0.38f, 0.3f, 0.62f, 0.5f, 0.5f, White);
    }

    private static void Star(Box b)
    {
        StarShape(b, 0.5f, 0.54f, GoldDark);
        StarShape(b, 0.5f, 0.5f, Gold);
        b.Circle(0.43f, 0.44f, 0.06f, GoldLight);
    }

    // Five points around a pentagon: each point a triangle on the inner ring, the middle a fan.
    private static void StarShape(Box b, float cx, float cy, Color color)
    {
        const float Outer = 0.44f;
        const float Inner = 0.19f;
        for (var k = 0; k < 5; k++)
        {
            // Starts at -90 degrees, straight up when y grows downwards; k = 1 gives -18.
            var tip = (-90f + (k * 72f)) * MathF.PI / 180f;
            var left = tip - (36f * MathF.PI / 180f);
            var right = tip + (36f * MathF.PI / 180f);
            b.Tri(
                cx + (Outer * MathF.Cos(tip)), cy + (Outer * MathF.Sin(tip)),
                cx + (Inner * MathF.Cos(left)), cy + (Inner * MathF.Sin(left)),
                cx + (Inner * MathF.Cos(right)), cy + (Inner * MathF.Sin(right)),
                color);
            // Fills the middle wedge beneath the next point: k = 0 spans -54 to 18 degrees, and k
            // = 4 ends at 306, which is -54 again, closing the ring.
            b.Tri(cx, cy, cx + (Inner * MathF.Cos(right)), cy + (Inner * MathF.Sin(right)), cx + (Inner * MathF.Cos(right + (72f * MathF.PI / 180f))), cy + (Inner * MathF.Sin(right + (72f * MathF.PI / 180f))), color);
        }
    }

    private static void Shop(Box b)
    {
        Cart(b, 0.035f, Shadow);
        Cart(b, 0f, White);
        // Stays within the basket's slanted sides, so it must follow the white pass.
        b.Quad(0.3f, 0.37f, 0.8f, 0.37f, 0.76f, 0.5f, 0.33f, 0.5f, new Color(250, 190, 60, 255));
    }

    /// <summary>
    /// Every y takes the same drop, so the shadow pass moves as a whole.
    /// </summary>
    private static void Cart(Box b, float drop, Color color)
    {
        b.Line(0.06f, 0.2f + drop, 0.18f, 0.2f + drop, 0.06f, color);
        b.Line(0.18f, 0.2f + drop, 0.3f, 0.64f + drop, 0.06f, color);
        b.Quad(0.22f, 0.28f + drop, 0.9f, 0.28f + drop, 0.8f, 0.62f + drop, 0.3f, 0.62f + drop, color);
        b.Line(0.3f, 0.66f + drop, 0.8f, 0.66f + drop, 0.05f, color);
        b.Circle(0.36f, 0.8f + drop, 0.07f, color);
        b.Circle(0.74f, 0.8f + drop, 0.07f, color);
    }

    private static void Home(Box b)
    {
        var roof = new Color(214, 84, 60, 255);
        var wall = new Color(244, 236, 220, 255);
        b.Rect(0.2f, 0.48f, 0.6f, 0.44f, 0.03f, new Color(0, 0, 0, 90));
        b.Rect(0.2f, 0.44f, 0.6f, 0.44f, 0.03f, wall);
        b.Tri(0.5f, 0.1f, 0.94f, 0.5f, 0.06f, 0.5f, new Color(140, 44, 30, 255));
        // Smaller than the dark triangle before it, which remains visible as a rim.
        b.Tri(0.5f, 0.14f, 0.88f, 0.48f, 0.12f, 0.48f, roof);
        b.Rect(0.42f, 0.62f, 0.16f, 0.26f, 0.03f, new Color(130, 86, 50, 255));
        // Its base at y 0.36 lies inside the roof slope, and the shared colour hides the join.
        b.Rect(0.64f, 0.2f, 0.08f, 0.16f, 0, roof);
    }
}
