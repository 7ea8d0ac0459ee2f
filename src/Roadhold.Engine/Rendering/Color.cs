/*
 * Holds a colour as four bytes; changing alpha or blending returns a new value, rounded back to
 * bytes.
 */
namespace Roadhold.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>This colour with another alpha (0 to 1).</summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255) };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps each blended channel between its two ends, so the byte cast in L stays in range.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }

    /// <summary>
    /// The bytes subtract as int, so b may be below a; 0 to 255 at 0.5 gives 127.5, rounded to
    /// even: 128.
    /// </summary>
    private static byte L(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
