using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>The tutorial's pointing hand (fingertip at the top left) and its tap ring.</summary>
public static partial class VectorIcons
{
    private static readonly Color Skin = new(255, 214, 170, 255);
    private static readonly Color SkinDark = new(196, 130, 84, 255);
    private static readonly Color Cuff = new(64, 150, 230, 255);

    private static void Hand(Box b)
    {
        HandShape(b, 0.03f, new Color(0, 0, 0, 120), new Color(0, 0, 0, 120));
        HandShape(b, 0f, SkinDark, Skin);
        b.Rect(0.52f, 0.8f, 0.38f, 0.16f, 0.04f, Cuff);
        b.Line(0.36f, 0.12f, 0.36f, 0.18f, 0.05f, White);
    }

    // An outline pass a little larger, then the fill: the raised index finger, three folded fingers, the thumb.
    private static void HandShape(Box b, float drop, Color edge, Color fill)
    {
        foreach (var (grow, color) in (ReadOnlySpan<(float, Color)>)[(0.035f, edge), (0f, fill)])
        {
            var d = drop;
            b.Line(0.36f, 0.12f + d, 0.36f, 0.52f + d, 0.14f + grow, color);
            b.Circle(0.36f, 0.12f + d, 0.07f + (grow / 2), color);
            b.Rect(0.33f - grow, 0.44f + d - grow, 0.5f + (2 * grow), 0.4f + (2 * grow), 0.1f, color);
            b.Circle(0.52f, 0.44f + d, 0.075f + (grow / 2), color);
            b.Circle(0.66f, 0.46f + d, 0.075f + (grow / 2), color);
            b.Circle(0.78f, 0.5f + d, 0.07f + (grow / 2), color);
            b.Line(0.3f, 0.62f + d, 0.2f, 0.5f + d, 0.12f + grow, color);
        }
    }

    private static void TapRing(Box b)
    {
        b.Ring(0.5f, 0.5f, 0.38f, 0.46f, 0, 360, new Color(255, 240, 160, 230));
        b.Ring(0.5f, 0.5f, 0.24f, 0.3f, 0, 360, new Color(255, 255, 255, 170));
        b.Circle(0.5f, 0.5f, 0.12f, new Color(255, 250, 220, 140));
    }
}
