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

    /// <summary>
    /// Offset of the element's top-left corner from its top-left anchor point (y down). Setting it moves
    /// that corner only: with stretched anchors, (0, d) lowers the top edge by d.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>
    /// Offset of the element's bottom-right corner from its bottom-right anchor point (y down). Setting it
    /// moves that corner only: with stretched anchors, (-d, 0) pulls the right edge in by d.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>Where the element's pivot is on the reference screen; setting it moves the element there.</summary>
    public Vector2 Position
    {
        get
        {
            var parent = ParentFrame();
            return parent.ToScreen(PivotInParent(parent));
        }

        set
        {
            var scale = ParentFrame().Scale;
            var delta = value - Position;
            AnchoredPosition += new Vector2(scale.X == 0 ? 0 : delta.X / scale.X, scale.Y == 0 ? 0 : delta.Y / scale.Y);
        }
    }

    /// <summary>The pivot's offset from the parent's pivot (its centre when it has no rect), in the parent's unscaled units.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var parent = ParentFrame();
            var parentPivot = Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f, 0.5f);
            return PivotInParent(parent) - (parent.Local.Min + (parentPivot * parent.Local.Size));
        }

        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>
    /// The point of the element's plane under a screen point, on the reference screen. The UI is flat, so
    /// that is the point itself; false (and no point) when the element is collapsed to a zero scale.
    /// </summary>
    public bool ScreenPointToPointOnRect(Vector2 screenPoint, out Vector2 point)
    {
        var frame = Frame;
        if (frame.Scale.X == 0 || frame.Scale.Y == 0 || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y))
        {
            point = default;
            return false;
        }

        point = frame.ToScreen(frame.ToLocal(screenPoint));
        return true;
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

    // The frame the element is laid out in: its parent's, or the screen for a top-level canvas.
    private UIFrame ParentFrame()
    {
        var parent = Transform.Parent;
        return parent == null || (GetComponent<Canvas>() != null && !UILayout.HasRectAbove(parent))
            ? UILayout.Root
            : UILayout.Resolve(parent.SceneObject);
    }

    private Vector2 PivotInParent(in UIFrame parent)
    {
        var p = parent.Local;
        return p.Min + (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * p.Size) + AnchoredPosition;
    }
}
