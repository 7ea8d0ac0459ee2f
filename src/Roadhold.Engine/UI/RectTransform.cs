using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// Layout of a UI element inside its parent's rectangle, in reference pixels with y downward:
/// anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right; a positive anchored
/// y moves the element down. Anchors that differ stretch the element with its parent; the size
/// delta is added to the anchored span. Scale applies about the pivot and carries to the children.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point that the pivot picks.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Point of the element, as a fraction of its size, that it is placed and scaled by.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 Scale = Vector2.One;

    /// <summary>Anchors this element to stretch over its whole parent (with the given inset on each side).</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        Pivot = new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>The element's placement now, worked out through its parents.</summary>
    public UIFrame Frame => UILayout.Resolve(SceneObject);

    /// <summary>The element's rectangle on the reference screen.</summary>
    public UIRect ScreenRect => Frame.Screen;

    /// <summary>True when a point of the reference screen lies on this element.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>A reference-screen point as a point of this element, measured from its pivot in unscaled units.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint)
    {
        var frame = Frame;
        var local = frame.ToLocal(screenPoint);
        var pivotPoint = frame.Local.Min + (Pivot * frame.Local.Size);
        return local - pivotPoint;
    }
}
