using System.Numerics;
using System.Text;
using Raylib_cs;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>Lays out and draws text glyph by glyph (no string copies per frame), with a soft drop shadow.</summary>
public sealed class TextPainter(FontSet fonts)
{
    public const float LineSpacing = 1.15f;

    public FontSet Fonts => fonts;

    /// <summary>Width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            widest = MathF.Max(widest, LineWidth(text.AsSpan(start, end - start), size));
            lines++;
            start = end + 1;
        }

        return new Vector2(widest, ((lines - 1) * size * LineSpacing) + size);
    }

    /// <summary>Draws text inside a pixel rectangle; the factors place it (0 start, 0.5 centre, 1 end).</summary>
    public void Draw(string text, UIRect rect, float size, float alignX, float alignY, Engine.Rendering.Color color)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0)
        {
            return;
        }

        var block = Measure(text, size);
        var y = rect.Y + ((rect.Height - block.Y) * alignY);
        var tint = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f));
        var shadowOffset = MathF.Max(1f, MathF.Round(size * 0.05f));
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var line = text.AsSpan(start, end - start);
            var x = rect.X + ((rect.Width - LineWidth(line, size)) * alignX);
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            DrawLine(line, origin + new Vector2(shadowOffset, shadowOffset), size, shadow);
            DrawLine(line, origin, size, tint);
            y += size * LineSpacing;
            start = end + 1;
        }
    }

    private float LineWidth(ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += fonts.Advance(rune.Value, size);
        }

        return width;
    }

    private void DrawLine(ReadOnlySpan<char> line, Vector2 origin, float size, Raylib_cs.Color tint)
    {
        var x = origin.X;
        foreach (Rune rune in line.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp != ' ')
            {
                Raylib.DrawTextCodepoint(fonts.Font, cp, new Vector2(x, origin.Y), size, tint);
            }

            x += fonts.Advance(cp, size);
        }
    }
}
