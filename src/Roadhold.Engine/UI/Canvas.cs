namespace Roadhold.Engine.UI;

/// <summary>
/// Marks the root of a UI tree. Canvases draw in order of <see cref="SortOrder"/> (lower first, behind),
/// ties in creation order; inside a canvas, elements draw in hierarchy order, parents before children.
/// A canvas at the top of the hierarchy fills the reference screen.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}
