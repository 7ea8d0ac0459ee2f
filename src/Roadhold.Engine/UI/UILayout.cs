using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>Rect layout in the reference resolution. Pure: reads the tree, changes nothing.</summary>
public static class UILayout
{
    public const float ReferenceWidth = 1920f;

    public const float ReferenceHeight = 1080f;

    /// <summary>The whole reference screen, where top-level canvases sit.</summary>
    public static UIFrame Root => new(Vector2.Zero, Vector2.One, new UIRect(0, 0, ReferenceWidth, ReferenceHeight));

    /// <summary>Places an element inside its parent's frame.</summary>
    public static UIFrame Place(in UIFrame parent, RectTransform rect)
    {
        var p = parent.Local;
        var anchorMin = p.Min + (rect.AnchorMin * p.Size);
        var anchorMax = p.Min + (rect.AnchorMax * p.Size);
        var size = anchorMax - anchorMin + rect.SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        var min = pivotPoint - (rect.Pivot * size);
        var local = new UIRect(min.X, min.Y, size.X, size.Y);

        // Scaling about the pivot: a point q of this element shows at pivot + (q - pivot) * scale in the parent.
        var origin = parent.Origin + (parent.Scale * (pivotPoint * (Vector2.One - rect.Scale)));
        return new UIFrame(origin, parent.Scale * rect.Scale, local);
    }

    /// <summary>
    /// The frame of any object of a UI tree. A top-level canvas fills the reference screen; an object
    /// without a rect transform takes its parent's frame.
    /// </summary>
    public static UIFrame Resolve(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        if (obj.GetComponent<Canvas>() != null && !HasRectAbove(parent))
        {
            return Root;
        }

        var parentFrame = parent == null ? Root : Resolve(parent.SceneObject);
        var rect = obj.GetComponent<RectTransform>();
        return rect == null ? parentFrame : Place(parentFrame, rect);
    }

    /// <summary>Whether a rect transform sits on the object or any of its parents.</summary>
    internal static bool HasRectAbove(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectTransform>() != null)
            {
                return true;
            }
        }

        return false;
    }
}
