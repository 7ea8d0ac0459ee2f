using System.Numerics;
using System.Text;
using Raylib_cs;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>Lays out and draws text glyph by glyph (no string copies per frame), with a soft drop shadow.</summary>
public sealed class TextPainter(FontSet fonts)
{
    public const float LineSpacing = 1.15f;

    public FontSet Fonts => fonts;

    /// <summary>Width of the widest line and the height of all lines, in pixels; lines wrap at spaces past a positive width.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var (end, next) = NextLine(text, start, size, wrapWidth);
            widest = MathF.Max(widest, LineWidth(text.AsSpan(start, end - start), size));
            lines++;
            start = next;
        }

        return new Vector2(widest, ((lines - 1) * size * LineSpacing) + size);
    }

    /// <summary>Draws text inside a pixel rectangle; the factors place it (0 start, 0.5 centre, 1 end).</summary>
    public void Draw(string text, UIRect rect, float size, float alignX, float alignY, Engine.Rendering.Color color, bool wrap = false)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0)
        {
            return;
        }

        var wrapWidth = wrap ? rect.Width : 0f;
        var block = Measure(text, size, wrapWidth);
        var y = rect.Y + ((rect.Height - block.Y) * alignY);
        var tint = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f));
        var shadowOffset = MathF.Max(1f, MathF.Round(size * 0.05f));
        var start = 0;
        while (start <= text.Length)
        {
            var (end, next) = NextLine(text, start, size, wrapWidth);
            var line = text.AsSpan(start, end - start);
            var x = rect.X + ((rect.Width - LineWidth(line, size)) * alignX);
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            DrawLine(line, origin + new Vector2(shadowOffset, shadowOffset), size, shadow);
            DrawLine(line, origin, size, tint);
            y += size * LineSpacing;
            start = next;
        }
    }

    // Where the line from start ends, and where the next one begins: at a line break, or at the last
    // space before the line grows past a positive wrap width.
    private (int End, int Next) NextLine(string text, int start, float size, float wrapWidth)
    {
        var hard = text.IndexOf('\n', start);
        if (hard < 0)
        {
            hard = text.Length;
        }

        if (wrapWidth > 0f)
        {
            var width = 0f;
            var lastSpace = -1;
            for (var i = start; i < hard; i++)
            {
                if (text[i] == ' ')
                {
                    lastSpace = i;
                }

                width += fonts.Advance(text[i], size);
                if (width > wrapWidth && lastSpace > start)
                {
                    return (lastSpace, lastSpace + 1);
                }
            }
        }

        return (hard, hard + 1);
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
