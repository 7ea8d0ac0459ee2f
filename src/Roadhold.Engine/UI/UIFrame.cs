using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// Where a laid-out element sits: its rectangle in its own (unscaled) layout space, and the mapping
/// from that space to the screen (screen = origin + local * scale) that its parents' scales add up to.
/// </summary>
public readonly record struct UIFrame(Vector2 Origin, Vector2 Scale, UIRect Local)
{
    /// <summary>The element's rectangle on the reference screen.</summary>
    public UIRect Screen => UIRect.FromCorners(ToScreen(Local.Min), ToScreen(Local.Max));

    public Vector2 ToScreen(Vector2 local) => Origin + (local * Scale);

    /// <summary>The inverse mapping; a zero scale maps everything onto the origin.</summary>
    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0 ? 0 : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0 ? 0 : (screen.Y - Origin.Y) / Scale.Y);
}
