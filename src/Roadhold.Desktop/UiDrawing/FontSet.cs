using Raylib_cs;
using Roadhold.Desktop.Window;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// The UI's font: DejaVu Sans from the system's font packages when present, Raylib's built-in font
/// otherwise. The atlas is rasterised at the pixel size the UI draws at in the current target (64
/// reference pixels scaled to it), so texts are only ever shrunk a little and need no mipmaps; it is
/// built again when the target's width changes.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>The atlas's glyph size in reference pixels (1920 wide); the UI's texts are this size or a little smaller.</summary>
    public const int ReferenceSize = 64;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    private readonly int[] glyphIndex = new int[0x2600];
    private readonly string? path = Array.Find(Candidates, File.Exists);
    private bool owned;
    private bool warned;

    /// <summary>A font for the target that the current window letterboxes to.</summary>
    public FontSet()
        : this(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Width)
    {
    }

    public FontSet(int targetWidth) => Load(AtlasSize(targetWidth));

    public Font Font { get; private set; }

    public int Fallback { get; private set; }

    /// <summary>The atlas's glyph size in pixels for a target <paramref name="targetWidth"/> pixels wide.</summary>
    public static int AtlasSize(int targetWidth) =>
        Math.Clamp((int)MathF.Round(ReferenceSize * targetWidth / UILayout.ReferenceWidth), 16, 128);

    /// <summary>Builds the atlas again when the target has grown or shrunk to a width that wants another size.</summary>
    public void Fit(int targetWidth)
    {
        var size = AtlasSize(targetWidth);
        if (owned && size != Font.BaseSize)
        {
            Raylib.UnloadFont(Font);
            owned = false;
            Load(size);
        }
    }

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
            owned = false;
        }
    }

    private void Load(int size)
    {
        if (path != null)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            owned = Font.GlyphCount > 0 && Font.Texture.Id != 0;
        }

        if (owned)
        {
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            if (!warned)
            {
                warned = true;
                Log.Warn($"FontSet: DejaVu Sans not found; using the built-in font");
            }

            Font = Raylib.GetFontDefault();
        }

        var fallback = Raylib.GetGlyphIndex(Font, '?');
        Array.Fill(glyphIndex, fallback);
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
