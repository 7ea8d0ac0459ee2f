/*
 * Draws a hand and a set of concentric rings on the unit-square Box. Hand layers a shadow, the
 * outlined hand, the cuff and a fingertip highlight, using HandShape for the first two; TapRing is
 * a separate icon. Both only issue drawing calls and keep no state.
 */
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>The tutorial's pointing hand (pointing down, fingertip at the bottom left) and its tap ring.</summary>
public static partial class VectorIcons
{
    private static readonly Color Skin = new(255, 214, 170, 255);
    private static readonly Color SkinDark = new(150, 92, 56, 255);
    private static readonly Color Cuff = new(64, 150, 230, 255);
    private static readonly Color CuffDark = new(30, 84, 150, 255);

    private static void Hand(Box b)
    {
        // A mirrored box flips y, so the offset changes sign to land the shadow lower on screen
        // either way.
        HandShape(b, b.Mirrored ? -0.035f : 0.035f, new Color(0, 0, 0, 110), new Color(0, 0, 0, 110));
        HandShape(b, 0f, SkinDark, Skin);
        b.Rect(0.5f, 0.02f, 0.42f, 0.18f, 0.05f, CuffDark);
        b.Rect(0.52f, 0.04f, 0.38f, 0.13f, 0.04f, Cuff);
        b.Circle(0.36f, 0.86f, 0.035f, new Color(255, 240, 225, 255));
    }

    // An outline pass a little larger, then the fill: the pointing index finger, three folded fingers, the thumb.
    private static void HandShape(Box b, float drop, Color edge, Color fill)
    {
        // The whole outline goes down before any fill, so no edge colour shows where finger and
        // palm join. Strokes and circles gain half of grow on each side, the palm all of it.
        foreach (var (grow, color) in (ReadOnlySpan<(float, Color)>)[(0.035f, edge), (0f, fill)])
        {
            var d = drop;
            b.Line(0.36f, 0.48f + d, 0.36f, 0.88f + d, 0.14f + grow, color);
            b.Circle(0.36f, 0.88f + d, 0.07f + (grow / 2), color);
            b.Rect(0.33f - grow, 0.16f + d - grow, 0.5f + (2 * grow), 0.4f + (2 * grow), 0.1f, color);
            b.Circle(0.52f, 0.56f + d, 0.075f + (grow / 2), color);
            b.Circle(0.66f, 0.54f + d, 0.075f + (grow / 2), color);
            b.Circle(0.78f, 0.5f + d, 0.07f + (grow / 2), color);
            b.Line(0.3f, 0.38f + d, 0.2f, 0.5f + d, 0.12f + grow, color);
        }
    }

    private static void TapRing(Box b)
    {
        b.Ring(0.5f, 0.5f, 0.38f, 0.46f, 0, 360, new Color(255, 236, 120, 235));
        b.Ring(0.5f, 0.5f, 0.24f, 0.3f, 0, 360, new Color(255, 255, 255, 190));
        b.Circle(0.5f, 0.5f, 0.12f, new Color(255, 250, 220, 150));
    }
}
