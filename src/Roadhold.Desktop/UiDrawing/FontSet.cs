using Raylib_cs;
using Roadhold.Engine;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// The UI's font: DejaVu Sans from the system's font packages when present, Raylib's built-in font
/// otherwise. Loaded large with mipmaps so it stays smooth at every UI scale.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    private readonly int[] glyphIndex = new int[0x2600];
    private readonly bool owned;

    public FontSet()
    {
        var path = Array.Find(Candidates, File.Exists);
        if (path != null)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            owned = Font.GlyphCount > 0 && Font.Texture.Id != 0;
        }

        if (!owned)
        {
            Log.Warn($"FontSet: DejaVu Sans not found; using the built-in font");
            Font = Raylib.GetFontDefault();
        }
        else
        {
            var texture = Font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Font = Font with { Texture = texture };
        }

        var fallback = Raylib.GetGlyphIndex(Font, '?');
        for (var cp = 0; cp < glyphIndex.Length; cp++)
        {
            glyphIndex[cp] = fallback;
        }

        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var cp = Font.Glyphs[i].Value;
            if (cp >= 0 && cp < glyphIndex.Length)
            {
                glyphIndex[cp] = i;
            }
        }

        Fallback = fallback;
    }

    public Font Font { get; }

    public int Fallback { get; }

    /// <summary>Horizontal advance of a codepoint at a pixel size.</summary>
    public float Advance(int codepoint, float size)
    {
        var i = codepoint >= 0 && codepoint < glyphIndex.Length ? glyphIndex[codepoint] : Fallback;
        var scale = size / Font.BaseSize;
        var advance = Font.Glyphs[i].AdvanceX;
        return (advance == 0 ? Font.Recs[i].Width : advance) * scale;
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    // Latin-1, punctuation and the few symbols game texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return [.. list];
    }
}
