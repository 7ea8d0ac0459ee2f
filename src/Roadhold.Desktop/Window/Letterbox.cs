using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Window;

/// <summary>
/// Fits the game's 16:9 picture into a window of any shape, centred with bars, and maps window
/// points onto the UI's reference pixels the same way.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = UILayout.ReferenceWidth / UILayout.ReferenceHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        var width = windowWidth;
        var height = (int)MathF.Round(width / Aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * Aspect);
        }

        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel as a point of the 1920x1080 reference screen (outside it past the bars).</summary>
    public Vector2 ToReference(Vector2 windowPoint) => new(
        (windowPoint.X - X) * UILayout.ReferenceWidth / Width,
        (windowPoint.Y - Y) * UILayout.ReferenceHeight / Height);
}
