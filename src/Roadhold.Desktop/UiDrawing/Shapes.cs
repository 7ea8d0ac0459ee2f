using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Color = Raylib_cs.Color;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>Small drawing helpers in target pixels: rounded boxes by corner radius, triangles in either winding, shades.</summary>
public static class Shapes
{
    private const int Segments = 8;

    public static Rectangle ToRectangle(UIRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static UIRect Inset(UIRect r, float by) => new(r.X + by, r.Y + by, MathF.Max(r.Width - (2 * by), 0), MathF.Max(r.Height - (2 * by), 0));

    public static UIRect Offset(UIRect r, float dx, float dy) => r with { X = r.X + dx, Y = r.Y + dy };

    /// <summary>A filled box whose corners are rounded by <paramref name="radius"/> pixels (at most half its short side).</summary>
    public static void Rounded(UIRect r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
        {
            return;
        }

        Raylib.DrawRectangleRounded(ToRectangle(r), Roundness(r, radius), Segments, color);
    }

    public static void RoundedOutline(UIRect r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
        {
            return;
        }

        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), Roundness(r, radius), Segments, MathF.Max(thickness, 1f), color);
    }

    /// <summary>A soft shadow: a few widening, fading rounded layers under a box.</summary>
    public static void SoftShadow(UIRect r, float radius, float spread, float drop, byte alpha)
    {
        for (var k = 3; k >= 1; k--)
        {
            var grow = spread * k / 3f;
            var layer = new UIRect(r.X - grow, r.Y - grow + drop, r.Width + (2 * grow), r.Height + (2 * grow));
            Rounded(layer, radius + grow, new Color(0, 0, 0, alpha / (k + 1)));
        }
    }

    /// <summary>A filled triangle, whichever way round its corners are given.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }

    /// <summary>A filled quadrilateral (corners in order around it).</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness * 0.5f, color);
        Raylib.DrawCircleV(b, thickness * 0.5f, color);
    }

    /// <summary>The colour scaled towards black (factor below 1) or towards white (above 1).</summary>
    public static Color Shade(Color c, float factor) => factor <= 1f
        ? new Color((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A)
        : Mix(c, new Color(255, 255, 255, (int)c.A), Math.Clamp(factor - 1f, 0f, 1f));

    public static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        (byte)(a.A + ((b.A - a.A) * t)));

    /// <summary>The colour washed out towards its own grey.</summary>
    public static Color Greyed(Color c)
    {
        var y = (byte)((c.R * 0.3f) + (c.G * 0.59f) + (c.B * 0.11f));
        return Mix(c, new Color(y, y, y, c.A), 0.8f);
    }

    public static Color Alpha(Color c, byte alpha) => new(c.R, c.G, c.B, (byte)(alpha * c.A / 255));

    /// <summary>A natural colour multiplied by a tint (white keeps it).</summary>
    public static Color Tinted(Color natural, Color tint) => new(
        (byte)(natural.R * tint.R / 255),
        (byte)(natural.G * tint.G / 255),
        (byte)(natural.B * tint.B / 255),
        (byte)(natural.A * tint.A / 255));

    private static float Roundness(UIRect r, float radius)
    {
        var shortSide = MathF.Min(r.Width, r.Height);
        return shortSide <= 0 ? 0 : Math.Clamp(2f * radius / shortSide, 0f, 1f);
    }
}
