/*
 * Maps an icon id to the method that draws it, and holds most of those methods with the golds,
 * white and shadow colour they share. Draw wraps the rectangle, tint and flip in a Box and passes
 * it to one icon method, which layers plain shapes from back to front. Many icons get their depth
 * from a darker or translucent copy drawn first and slightly lower. Unknown is a separate entry
 * point that always paints its own picture, so it suits a caller whose id Draw has refused.
 */
using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Color = Raylib_cs.Color;
using static Roadhold.Desktop.UiDrawing.Shapes;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// The icons of <see cref="UIIcons"/> drawn as vector shapes in their own colours, multiplied by the
/// image's colour. Each is laid out on a unit square fitted into the middle of the image.
/// </summary>
public static partial class VectorIcons
{
    private static readonly Color Gold = new(246, 192, 52, 255);
    private static readonly Color GoldDark = new(170, 110, 22, 255);
    private static readonly Color GoldLight = new(255, 236, 150, 255);
    private static readonly Color White = new(248, 248, 248, 255);
    private static readonly Color Shadow = new(0, 0, 0, 110);

    /// <summary>Draws an icon; false when the id is not one of the vector icons.</summary>
    public static bool Draw(string iconId, UIRect rect, Color tint, bool mirrorY = false)
    {
        var b = new Box(rect, tint, mirrorY);
        switch (iconId)
        {
            case UIIcons.Coins: Coins(b); break;
            case UIIcons.Crystal: Crystal(b); break;
            case UIIcons.Lock: Lock(b); break;
            case UIIcons.Plus: Plus(b); break;
            case UIIcons.Upgrade: Upgrade(b); break;
            case UIIcons.Energy: Energy(b); break;
            case UIIcons.Settings: Settings(b); break;
            case UIIcons.Trophy: Trophy(b); break;
            case UIIcons.Close: Close(b); break;
            case UIIcons.Back: Back(b); break;
            case UIIcons.Play: Play(b); break;
            case UIIcons.Pause: Pause(b); break;
            case UIIcons.Shield: Shield(b); break;
            case UIIcons.Fury: Fury(b); break;
            case UIIcons.Helicopter: Helicopter(b); break;
            case UIIcons.Video: Video(b); break;
            case UIIcons.Star: Star(b); break;
            case UIIcons.Shop: Shop(b); break;
            case UIIcons.Home: Home(b); break;
            case UIIcons.Hand: Hand(b); break;
            case UIIcons.TapRing: TapRing(b); break;
            // Nothing has been drawn at this point, so the caller can still paint something else
            // in the same rectangle. A null id ends here too.
            default: return false;
        }

        return true;
    }

    /// <summary>The stand-in for an icon id nobody drew: a grey medallion with a question mark's dot and hook.</summary>
    public static void Unknown(UIRect rect, Color tint)
    {
        var b = new Box(rect, tint);
        b.Circle(0.5f, 0.53f, 0.44f, Shadow);
        b.Circle(0.5f, 0.5f, 0.44f, new Color(120, 126, 138, 255));
        b.Circle(0.5f, 0.5f, 0.37f, new Color(170, 176, 188, 255));
        // The hook starts just above the left, passes over the top and ends at the lower right.
        // The end is written 420 rather than 60 because Ring sorts its angles: 60 and 200 would
        // draw the arc along the bottom instead.
        b.Ring(0.5f, 0.4f, 0.1f, 0.17f, 200, 420, White);
        b.Line(0.5f, 0.56f, 0.5f, 0.62f, 0.07f, White);
        b.Circle(0.5f, 0.75f, 0.05f, White);
    }

    private static void Coins(Box b)
    {
        Coin(b, 0.38f, 0.4f, 0.27f);
        Coin(b, 0.6f, 0.6f, 0.3f);
    }

    private static void Coin(Box b, float x, float y, float r)
    {
        // The edge below the coin is a fixed 0.045 deep, while the ring, bar and highlight are
        // fractions of r and scale with the coin.
        b.Circle(x, y + 0.045f, r, GoldDark);
        b.Circle(x, y, r, Gold);
        b.Ring(x, y, r * 0.7f, r * 0.8f, 0, 360, GoldDark);
        b.Rect(x - (r * 0.09f), y - (r * 0.42f), r * 0.18f, r * 0.84f, r * 0.09f, GoldDark);
        b.Circle(x - (r * 0.45f), y - (r * 0.45f), r * 0.16f, GoldLight);
    }

    private static void Crystal(Box b)
    {
        var top = new Color(190, 246, 255, 255);
        var light = new Color(120, 226, 250, 255);
        var mid = new Color(60, 182, 232, 255);
        var dark = new Color(34, 132, 196, 255);
        var deep = new Color(24, 100, 168, 255);
        b.Quad(0.3f, 0.2f, 0.7f, 0.2f, 0.65f, 0.4f, 0.35f, 0.4f, top);
        b.Tri(0.12f, 0.4f, 0.3f, 0.2f, 0.35f, 0.4f, light);
        b.Tri(0.7f, 0.2f, 0.88f, 0.4f, 0.65f, 0.4f, light);
        // The three lower facets meet at (0.5, 0.9) and share their upper corners with the facets
        // above, so moving one corner means changing it in each neighbour and in the outline
        // strokes.
        b.Tri(0.12f, 0.4f, 0.35f, 0.4f, 0.5f, 0.9f, mid);
        b.Tri(0.35f, 0.4f, 0.65f, 0.4f, 0.5f, 0.9f, dark);
        b.Tri(0.65f, 0.4f, 0.88f, 0.4f, 0.5f, 0.9f, deep);
        b.Line(0.3f, 0.2f, 0.7f, 0.2f, 0.025f, deep);
        b.Line(0.12f, 0.4f, 0.5f, 0.9f, 0.025f, deep);
        b.Line(0.88f, 0.4f, 0.5f, 0.9f, 0.025f, deep);
        b.Tri(0.36f, 0.24f, 0.44f, 0.24f, 0.38f, 0.34f, White);
    }

    private static void Lock(Box b)
    {
        var steel = new Color(176, 182, 194, 255);
        b.Ring(0.5f, 0.42f, 0.15f, 0.23f, 180, 360, new Color(110, 116, 128, 255));
        // From 180 to 360 is the upper half of the ring. The two small rectangles carry its ends
        // down from 0.4 to 0.46, where the body, drawn later, hides their square ends.
        b.Ring(0.5f, 0.4f, 0.15f, 0.22f, 180, 360, steel);
        b.Rect(0.27f, 0.4f, 0.08f, 0.06f, 0, steel);
        b.Rect(0.65f, 0.4f, 0.08f, 0.06f, 0, steel);
        b.Rect(0.2f, 0.46f, 0.6f, 0.44f, 0.08f, GoldDark);
        b.Rect(0.2f, 0.44f, 0.6f, 0.4f, 0.08f, Gold);
        b.Rect(0.25f, 0.47f, 0.5f, 0.1f, 0.05f, GoldLight);
        b.Circle(0.5f, 0.62f, 0.065f, new Color(70, 44, 12, 255));
        b.Tri(0.46f, 0.64f, 0.54f, 0.64f, 0.5f, 0.77f, new Color(70, 44, 12, 255));
    }

    private static void Plus(Box b)
    {
        var green = new Color(72, 196, 92, 255);
        b.Circle(0.5f, 0.53f, 0.44f, new Color(30, 110, 44, 255));
        b.Circle(0.5f, 0.5f, 0.44f, green);
        b.Circle(0.42f, 0.36f, 0.14f, new Color(150, 236, 160, 255));
        b.Rect(0.42f, 0.22f, 0.16f, 0.56f, 0.05f, White);
        b.Rect(0.22f, 0.42f, 0.56f, 0.16f, 0.05f, White);
    }

    private static void Upgrade(Box b)
    {
        var green = new Color(96, 212, 96, 255);
        var dark = new Color(30, 116, 42, 255);
        b.Tri(0.5f, 0.16f, 0.88f, 0.55f, 0.12f, 0.55f, dark);
        // The stem starts at 0.5, above the head's base at 0.55, so the two overlap and read as
        // one arrow.
        b.Rect(0.34f, 0.5f, 0.32f, 0.42f, 0.04f, dark);
        b.Tri(0.5f, 0.1f, 0.86f, 0.5f, 0.14f, 0.5f, green);
        b.Rect(0.36f, 0.46f, 0.28f, 0.4f, 0.04f, green);
        b.Tri(0.5f, 0.17f, 0.6f, 0.28f, 0.4f, 0.28f, new Color(190, 250, 190, 255));
    }

    private static void Energy(Box b)
    {
        var yellow = new Color(255, 214, 40, 255);
        var dark = new Color(196, 124, 0, 255);
        Bolt(b, 0.035f, dark);
        Bolt(b, 0f, yellow);
        b.Tri(0.56f, 0.14f, 0.5f, 0.3f, 0.43f, 0.3f, new Color(255, 246, 190, 255));
    }

    private static void Bolt(Box b, float drop, Color color)
    {
        // The two quads share the slanted edge from (0.55, 0.42) to (0.47, 0.56), which joins the
        // halves of the bolt without a gap. The lowest point is 0.96, so a drop of 0.035 still
        // stays inside the square.
        b.Quad(0.6f, 0.04f + drop, 0.18f, 0.56f + drop, 0.47f, 0.56f + drop, 0.55f, 0.42f + drop, color);
        b.Quad(0.55f, 0.42f + drop, 0.47f, 0.56f + drop, 0.38f, 0.96f + drop, 0.82f, 0.42f + drop, color);
    }

    private static void Settings(Box b)
    {
        var steel = new Color(172, 182, 198, 255);
        var dark = new Color(96, 104, 118, 255);
        // Each bar runs through the centre and makes two opposite teeth, so four bars 45 degrees
        // apart give eight. They reach 0.44 from the centre against the disc's 0.33, leaving 0.11
        // of tooth. The whole dark gear must come before the steel one, or it would cover the
        // steel teeth.
        for (var k = 0; k < 4; k++)
        {
            b.Bar(0.5f, 0.53f, 0.17f, 0.88f, (k * 45f) + 22.5f, dark);
        }

        b.Circle(0.5f, 0.53f, 0.33f, dark);
        for (var k = 0; k < 4; k++)
        {
            b.Bar(0.5f, 0.5f, 0.17f, 0.88f, (k * 45f) + 22.5f, steel);
        }

        b.Circle(0.5f, 0.5f, 0.33f, steel);
        b.Ring(0.5f, 0.5f, 0.2f, 0.25f, 0, 360, new Color(206, 214, 226, 255));
        b.Circle(0.5f, 0.5f, 0.13f, new Color(60, 66, 78, 255));
    }

    private static void Trophy(Box b)
    {
        // The left handle sweeps from the bottom through 180, the left side, to the top. The right
        // one starts at -90 instead of 270 so that its sweep passes through 0, the right side.
        b.Ring(0.22f, 0.36f, 0.07f, 0.13f, 90, 270, GoldDark);
        b.Ring(0.78f, 0.36f, 0.07f, 0.13f, -90, 90, GoldDark);
        b.Sector(0.5f, 0.32f, 0.31f, 0, 180, GoldDark);
        b.Rect(0.19f, 0.12f, 0.62f, 0.22f, 0.03f, Gold);
        b.Sector(0.5f, 0.3f, 0.29f, 0, 180, Gold);
        b.Rect(0.25f, 0.16f, 0.1f, 0.28f, 0.05f, GoldLight);
        // The stem starts at 0.55, inside the bowl that reaches down to 0.59, and the plate at
        // 0.74 covers its foot.
        b.Rect(0.45f, 0.55f, 0.1f, 0.2f, 0, GoldDark);
        b.Rect(0.3f, 0.74f, 0.4f, 0.08f, 0.02f, Gold);
        b.Rect(0.24f, 0.8f, 0.52f, 0.1f, 0.03f, GoldDark);
        b.Circle(0.5f, 0.34f, 0.07f, GoldLight);
    }

    private static void Close(Box b)
    {
        b.Circle(0.5f, 0.53f, 0.44f, new Color(130, 24, 24, 255));
        b.Circle(0.5f, 0.5f, 0.44f, new Color(218, 62, 56, 255));
        b.Circle(0.4f, 0.34f, 0.12f, new Color(246, 150, 140, 255));
        b.Line(0.33f, 0.33f, 0.67f, 0.67f, 0.12f, White);
        b.Line(0.67f, 0.33f, 0.33f, 0.67f, 0.12f, White);
    }

    private static void Back(Box b)
    {
        Arrow(b, 0.04f, Shadow);
        Arrow(b, 0f, White);
    }

    private static void Arrow(Box b, float drop, Color color)
    {
        b.Tri(0.1f, 0.5f + drop, 0.5f, 0.14f + drop, 0.5f, 0.86f + drop, color);
        // The shaft begins at 0.46, inside the head whose base is at 0.5, so no gap opens between
        // them.
        b.Rect(0.46f, 0.37f + drop, 0.42f, 0.26f, 0.05f, color);
    }

    private static void Play(Box b)
    {
        // The shadow lies 0.02 to the right and 0.04 lower, so it shows only along the lower and
        // right edges.
        b.Tri(0.3f, 0.17f, 0.3f, 0.89f, 0.86f, 0.53f, Shadow);
        b.Tri(0.28f, 0.13f, 0.28f, 0.85f, 0.84f, 0.49f, White);
    }

    private static void Pause(Box b)
    {
        b.Rect(0.24f, 0.19f, 0.18f, 0.68f, 0.05f, Shadow);
        b.Rect(0.58f, 0.19f, 0.18f, 0.68f, 0.05f, Shadow);
        b.Rect(0.22f, 0.15f, 0.18f, 0.68f, 0.05f, White);
        b.Rect(0.56f, 0.15f, 0.18f, 0.68f, 0.05f, White);
    }
}
