/*
 * Paints the shield, fist and helicopter icons and supplies Box, the small canvas that the icon
 * methods of this class draw on. An icon method gives its coordinates as fractions of a square,
 * with y growing downward; Box turns them into screen positions, applies the tint and the optional
 * flip, then calls Raylib or Shapes. Nothing is kept between icons. Later shapes cover earlier
 * ones, so the order of calls is the layering from back to front.
 */
using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Color = Raylib_cs.Color;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>The powerup icons and the unit-square drawing box.</summary>
public static partial class VectorIcons
{
    private static void Shield(Box b)
    {
        var rim = new Color(226, 230, 240, 255);
        var steel = new Color(96, 140, 200, 255);
        var light = new Color(150, 186, 228, 255);
        // One outline is drawn three times, back to front: a translucent copy 0.03 lower as the
        // shadow, the full-size rim, then a steel face with r 0.32 instead of 0.4, which leaves
        // the rim showing as a border.
        ShieldShape(b, 0.5f, 0.53f, 0.4f, new Color(40, 50, 70, 150));
        ShieldShape(b, 0.5f, 0.5f, 0.4f, rim);
        ShieldShape(b, 0.5f, 0.52f, 0.32f, steel);
        b.Quad(0.5f, 0.24f, 0.74f, 0.24f, 0.74f, 0.46f, 0.5f, 0.46f, light);
        b.Tri(0.5f, 0.46f, 0.74f, 0.46f, 0.5f, 0.78f, light);
        b.Rect(0.47f, 0.26f, 0.06f, 0.5f, 0.02f, rim);
        b.Rect(0.3f, 0.42f, 0.4f, 0.06f, 0.02f, rim);
    }

    // A heater shield: straight top corners and sides, then a curve to the point.
    private static void ShieldShape(Box b, float cx, float cy, float r, Color color)
    {
        var top = cy - (r * 0.85f);
        var shoulder = cy + (r * 0.05f);
        var tip = cy + (r * 1.05f);
        b.Quad(cx - r, top, cx + r, top, cx + r, shoulder, cx - r, shoulder, color);
        const int Steps = 8;
        for (var i = 0; i < Steps; i++)
        {
            float T(int k) => k / (float)Steps;
            // Half the width at t, the way down from shoulder to tip: the full r at 0, three
            // quarters of it at 0.5 and nothing at 1, so the last slice closes to a point.
            float Edge(float t) => r * (1f - (t * t));
            var y0 = shoulder + ((tip - shoulder) * T(i));
            var y1 = shoulder + ((tip - shoulder) * T(i + 1));
            b.Quad(cx - Edge(T(i)), y0, cx + Edge(T(i)), y0, cx + Edge(T(i + 1)), y1, cx - Edge(T(i + 1)), y1, color);
        }
    }

    private static void Fury(Box b)
    {
        var red = new Color(228, 78, 48, 255);
        var dark = new Color(140, 36, 20, 255);
        var light = new Color(252, 150, 110, 255);

        // Knuckles over a palm, the thumb folded across.
        b.Rect(0.2f, 0.38f, 0.62f, 0.5f, 0.12f, dark);
        b.Rect(0.2f, 0.35f, 0.6f, 0.48f, 0.12f, red);
        for (var i = 0; i < 4; i++)
        {
            // The fingers start at 0.2, 0.35, 0.5 and 0.65, so the last dark one ends at 0.79,
            // just inside the red palm's edge at 0.8.
            var x = 0.2f + (i * 0.15f);
            b.Rect(x, 0.18f, 0.14f, 0.3f, 0.07f, dark);
            b.Rect(x + 0.005f, 0.16f, 0.13f, 0.27f, 0.065f, red);
            b.Circle(x + 0.05f, 0.22f, 0.03f, light);
        }

        b.Rect(0.16f, 0.52f, 0.46f, 0.15f, 0.075f, dark);
        b.Rect(0.16f, 0.5f, 0.44f, 0.14f, 0.07f, red);
        b.Line(0.3f, 0.55f, 0.5f, 0.55f, 0.03f, light);
        b.Rect(0.3f, 0.78f, 0.42f, 0.12f, 0.03f, dark);
    }

    private static void Helicopter(Box b)
    {
        var body = new Color(112, 142, 72, 255);
        var dark = new Color(58, 76, 38, 255);
        var glass = new Color(176, 214, 232, 255);
        b.Line(0.24f, 0.83f, 0.66f, 0.83f, 0.04f, dark);
        b.Line(0.32f, 0.72f, 0.3f, 0.83f, 0.035f, dark);
        b.Line(0.56f, 0.72f, 0.58f, 0.83f, 0.035f, dark);
        b.Rect(0.52f, 0.47f, 0.4f, 0.08f, 0.03f, body);
        b.Tri(0.86f, 0.53f, 0.93f, 0.3f, 0.96f, 0.53f, body);
        b.Circle(0.93f, 0.4f, 0.05f, dark);
        b.Ellipse(0.4f, 0.56f, 0.27f, 0.18f, dark);
        b.Ellipse(0.4f, 0.54f, 0.26f, 0.17f, body);
        b.Ellipse(0.3f, 0.5f, 0.11f, 0.09f, glass);
        // The mast runs from 0.27 to 0.39, so its foot overlaps the hull's top at 0.37 and the
        // rotor drawn next covers its head.
        b.Rect(0.38f, 0.27f, 0.05f, 0.12f, 0, dark);
        b.Line(0.06f, 0.26f, 0.76f, 0.26f, 0.045f, dark);
        b.Circle(0.405f, 0.26f, 0.045f, body);
    }

    /// <summary>A unit square fitted into the middle of a rectangle, and the shapes drawn on it, tinted; optionally upside down.</summary>
    private readonly struct Box(UIRect rect, Color tint, bool mirrorY = false)
    {
        private readonly float size = MathF.Min(rect.Width, rect.Height);
        /// <summary>
        /// Half the size back from the centre: a 200 by 100 rectangle gives a square of 100 that
        /// starts 50 in from the left. The minimum is worked out again because a field initializer
        /// cannot read another instance field.
        /// </summary>
        private readonly Vector2 origin = rect.Center - new Vector2(MathF.Min(rect.Width, rect.Height) * 0.5f);

        private Vector2 P(float x, float y) => origin + (new Vector2(x, Y(y)) * size);

        /// <summary>Drawn upside down: a drop shadow's offset must then be turned to fall down the screen still.</summary>
        public bool Mirrored => mirrorY;

        private float Y(float y) => mirrorY ? 1f - y : y;

        // Angles run clockwise on screen; upside down they run the other way.
        private float A(float degrees) => mirrorY ? -degrees : degrees;

        private Color C(Color c) => Shapes.Tinted(c, tint);

        public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleV(P(x, y), r * size, C(c));

        public void Ellipse(float x, float y, float rx, float ry, Color c)
        {
            var p = P(x, y);
            // DrawEllipse takes a whole-pixel centre, so the fraction is cut off and an ellipse
            // can sit slightly off the shapes around it.
            Raylib.DrawEllipse((int)p.X, (int)p.Y, rx * size, ry * size, C(c));
        }

        /// <summary>A ring between two radii, from one angle to another (degrees, 0 to the right, clockwise).</summary>
        public void Ring(float x, float y, float inner, float outer, float from, float to, Color c) =>
            Raylib.DrawRing(P(x, y), inner * size, outer * size, MathF.Min(A(from), A(to)), MathF.Max(A(from), A(to)), 32, C(c));

        /// <summary>
        /// Negating both angles for a mirrored box reverses their order, so Min and Max put the
        /// smaller first again: 0 to 180, the lower half, becomes -180 to 0, the upper half.
        /// </summary>
        public void Sector(float x, float y, float r, float from, float to, Color c) =>
            Raylib.DrawCircleSector(P(x, y), r * size, MathF.Min(A(from), A(to)), MathF.Max(A(from), A(to)), 24, C(c));

        public void Rect(float x, float y, float w, float h, float radius, Color c)
        {
            // A flip turns the lower edge into the upper one, so the height comes off too: y 0.2
            // with h 0.3 gives 0.5, not 0.8.
            var top = mirrorY ? 1f - y - h : y;
            var r = new UIRect(origin.X + (x * size), origin.Y + (top * size), w * size, h * size);
            if (radius <= 0)
            {
                Raylib.DrawRectangleRec(Shapes.ToRectangle(r), C(c));
            }
            else
            {
                Shapes.Rounded(r, radius * size, C(c));
            }
        }

        /// <summary>A bar centred on a point, turned by an angle in degrees.</summary>
        public void Bar(float x, float y, float w, float h, float degrees, Color c)
        {
            var p = P(x, y);
            Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, w * size, h * size), new Vector2(w * size * 0.5f, h * size * 0.5f), A(degrees), C(c));
        }

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color c) =>
            Shapes.Stroke(P(x0, y0), P(x1, y1), thickness * size, C(c));

        public void Tri(float x0, float y0, float x1, float y1, float x2, float y2, Color c) =>
            Shapes.Triangle(P(x0, y0), P(x1, y1), P(x2, y2), C(c));

        public void Quad(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, Color c) =>
            Shapes.Quad(P(x0, y0), P(x1, y1), P(x2, y2), P(x3, y3), C(c));
    }
}
