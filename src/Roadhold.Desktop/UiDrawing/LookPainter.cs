using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Color = Raylib_cs.Color;
using static Roadhold.Desktop.UiDrawing.Shapes;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// Draws the looks of <see cref="UILooks"/> in target pixels; <c>s</c> is target pixels per reference
/// pixel, so borders and radii keep their proportion at every window size.
/// </summary>
public static class LookPainter
{
    /// <summary>How far, in reference pixels, a pressed button's face (and its label) sinks.</summary>
    public const float PressedSink = 4.5f;

    /// <summary>Draws a look; false when the id names none (the caller draws a plain rectangle).</summary>
    public static bool Draw(string look, UIRect rect, Color color, SelectionState state, float s)
    {
        switch (look)
        {
            case UILooks.Button:
                Button(rect, color, state, s);
                return true;
            case UILooks.Panel:
                Panel(rect, color, s);
                return true;
            case UILooks.Frame:
                RoundedOutline(rect, 16 * s, 3 * s, color);
                return true;
            case UILooks.Track:
                Track(rect, color, s);
                return true;
            case UILooks.Fill:
                Fill(rect, color, s);
                return true;
            case UILooks.Knob:
                Knob(rect, color, state, s);
                return true;
            case UILooks.CheckBox:
                CheckBox(rect, color, state, s);
                return true;
            case UILooks.Check:
                Check(rect, color, s);
                return true;
            case UILooks.Badge:
                Badge(rect, color, s);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A raised, bevelled button: it sinks when pressed, lights up when hovered and greys out when disabled.</summary>
    public static void Button(UIRect rect, Color color, SelectionState state, float s)
    {
        var pressed = state == SelectionState.Pressed;
        var disabled = state == SelectionState.Disabled;
        if (disabled)
        {
            color = Greyed(color);
        }

        var radius = MathF.Min(16 * s, rect.Height * 0.35f);
        var depth = MathF.Max(2f, PressedSink / 0.75f * s);
        if (!pressed && !disabled)
        {
            SoftShadow(rect, radius, 4 * s, 5 * s, (byte)(110 * color.A / 255));
        }

        // The bevel's dark side shows below the face; a pressed face sinks into it.
        Rounded(rect, radius, Shade(color, 0.55f));
        var sink = pressed ? depth * 0.75f : 0f;
        var face = new UIRect(rect.X, rect.Y + sink, rect.Width, rect.Height - depth);
        Rounded(face, radius, pressed ? Shade(color, 0.85f) : color);
        var sheen = new UIRect(face.X + (3 * s), face.Y + (3 * s), face.Width - (6 * s), face.Height * 0.42f);
        Rounded(sheen, radius * 0.8f, new Color(255, 255, 255, (int)(pressed ? 18 : disabled ? 20 : 48) * color.A / 255));
        if (state == SelectionState.Hovered)
        {
            RoundedOutline(Inset(face, 2 * s), radius, 2.5f * s, new Color(255, 255, 255, 150 * color.A / 255));
        }

        RoundedOutline(rect, radius, MathF.Max(1.5f * s, 1f), Alpha(Shade(color, 0.35f), 230));
    }

    /// <summary>A framed panel: a rounded body with a light border and a subtle shadow.</summary>
    public static void Panel(UIRect rect, Color color, float s)
    {
        var radius = 22 * s;
        SoftShadow(rect, radius, 10 * s, 8 * s, (byte)(120 * color.A / 255));
        Rounded(rect, radius, color);
        RoundedOutline(rect, radius, 3.5f * s, Alpha(Shade(color, 1.55f), 235));
        RoundedOutline(Inset(rect, 4 * s), radius - (4 * s), 1.5f * s, new Color(0, 0, 0, 70 * color.A / 255));
    }

    /// <summary>A sunken channel (a slider's track, a bar's back).</summary>
    public static void Track(UIRect rect, Color color, float s)
    {
        var radius = rect.Height * 0.5f;
        Rounded(rect, radius, Shade(color, 0.45f));
        var lip = new UIRect(rect.X + (2 * s), rect.Y + (2 * s), rect.Width - (4 * s), rect.Height * 0.45f);
        Rounded(lip, radius, new Color(0, 0, 0, 60 * color.A / 255));
        RoundedOutline(rect, radius, MathF.Max(1.5f * s, 1f), Alpha(Shade(color, 1.3f), 160));
    }

    /// <summary>The filled part of a track, rounded at both ends, with a light stripe along its top.</summary>
    public static void Fill(UIRect filled, Color color, float s)
    {
        if (filled.Width <= 0.5f || filled.Height <= 0.5f)
        {
            return;
        }

        var radius = MathF.Min(filled.Height, filled.Width) * 0.5f;
        Rounded(filled, radius, color);
        var stripe = new UIRect(filled.X + (3 * s), filled.Y + (filled.Height * 0.15f), filled.Width - (6 * s), filled.Height * 0.3f);
        Rounded(stripe, stripe.Height * 0.5f, new Color(255, 255, 255, 70 * color.A / 255));
    }

    /// <summary>A round knob with a rim and a highlight.</summary>
    public static void Knob(UIRect rect, Color color, SelectionState state, float s)
    {
        if (state == SelectionState.Disabled)
        {
            color = Greyed(color);
        }

        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        Raylib.DrawCircleV(c + new Vector2(0, 3 * s), r + (1 * s), new Color(0, 0, 0, 80 * color.A / 255));
        Raylib.DrawCircleV(c, r, Shade(color, 0.6f));
        Raylib.DrawCircleV(c - new Vector2(0, r * 0.08f), r * 0.84f, state == SelectionState.Pressed ? Shade(color, 0.85f) : color);
        Raylib.DrawCircleV(c - new Vector2(r * 0.28f, r * 0.34f), r * 0.26f, new Color(255, 255, 255, 110 * color.A / 255));
        if (state == SelectionState.Hovered)
        {
            Raylib.DrawRing(c, r, r + (3 * s), 0, 360, 36, new Color(255, 255, 255, 150 * color.A / 255));
        }
    }

    /// <summary>A toggle's box: a light, slightly sunken square with a rim.</summary>
    public static void CheckBox(UIRect rect, Color color, SelectionState state, float s)
    {
        if (state == SelectionState.Disabled)
        {
            color = Greyed(color);
        }

        var radius = MathF.Min(10 * s, rect.Height * 0.25f);
        SoftShadow(rect, radius, 2 * s, 3 * s, (byte)(90 * color.A / 255));
        Rounded(rect, radius, Shade(color, 0.5f));
        Rounded(Inset(rect, 3.5f * s), radius * 0.8f, state == SelectionState.Pressed ? Shade(color, 0.85f) : color);
        var shade = new UIRect(rect.X + (4 * s), rect.Y + (4 * s), rect.Width - (8 * s), rect.Height * 0.22f);
        Rounded(shade, radius * 0.6f, new Color(0, 0, 0, 40 * color.A / 255));
        if (state == SelectionState.Hovered)
        {
            RoundedOutline(rect, radius, 2.5f * s, new Color(255, 255, 255, 170 * color.A / 255));
        }
    }

    /// <summary>A check mark of two round strokes with a drop shadow.</summary>
    public static void Check(UIRect rect, Color color, float s)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var o = rect.Center - new Vector2(size * 0.5f, size * 0.5f);
        var a = o + (new Vector2(0.2f, 0.52f) * size);
        var b = o + (new Vector2(0.42f, 0.74f) * size);
        var c = o + (new Vector2(0.82f, 0.26f) * size);
        var thick = size * 0.16f;
        var drop = new Vector2(0, 2.5f * s);
        var shadow = new Color(0, 0, 0, 90 * color.A / 255);
        Stroke(a + drop, b + drop, thick, shadow);
        Stroke(b + drop, c + drop, thick, shadow);
        Stroke(a, b, thick, color);
        Stroke(b, c, thick, color);
    }

    /// <summary>A round badge with a white rim.</summary>
    public static void Badge(UIRect rect, Color color, float s)
    {
        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        Raylib.DrawCircleV(c + new Vector2(0, 2 * s), r, new Color(0, 0, 0, 80 * color.A / 255));
        Raylib.DrawCircleV(c, r, new Color(255, 255, 255, (int)color.A));
        Raylib.DrawCircleV(c, r - MathF.Max(2.5f * s, 1.5f), color);
    }
}
