using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Story;

/// <summary>Where the hint box and the hand go for the target being shown: only layout, never which hint shows.</summary>
public partial class Tutorial
{
    /// <summary>Gap between the hint box and the screen edge when it moves away from its target.</summary>
    public const float hintBoxMargin = 12f;

    /// <summary>The hint box's usual place (its anchored position), kept while it covers nothing it must not.</summary>
    public Vector2 hintBoxHome;

    /// <summary>Shown elements the hint box must leave in view, such as the result panel's title.</summary>
    public readonly List<RectTransform> hintKeepClear = [];

    // The hand's two loop positions for the current target: the authored offsets, mirrored and nudged to stay on screen.
    private Vector2 handPoint1;
    private Vector2 handPoint2;

    // The hand's pivot as authored (its fingertip), kept for turning the hand back upright.
    private Vector2? handPivot;

    /// <summary>Puts the box at its usual place, or at the screen edge away from the target when that covers the target or a kept-clear element.</summary>
    private void placeHintBox()
    {
        var box = textBox()?.GetComponent<RectTransform>();
        if (box == null)
        {
            return;
        }

        box.AnchoredPosition = hintBoxHome;
        if (hintTargetRect == null)
        {
            return;
        }

        var home = box.ScreenRect;
        if (!coversHintView(home))
        {
            return;
        }

        var target = hintTargetRect.ScreenRect;
        var y = target.Center.Y >= UILayout.ReferenceHeight / 2
            ? hintBoxMargin
            : UILayout.ReferenceHeight - hintBoxMargin - home.Height;
        box.Position += new Vector2(0, y - home.Y);
    }

    private bool coversHintView(UIRect box)
    {
        if (hintTargetRect != null && overlaps(box, hintTargetRect.ScreenRect))
        {
            return true;
        }

        foreach (var keep in hintKeepClear)
        {
            if (keep.SceneObject.ActiveInHierarchy && overlaps(box, keep.ScreenRect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Mirrors the hand's offsets on an axis where it would leave the screen, then nudges both poses inside.
    /// Near the top edge the hand turns upside down: it then points up at the control from below it.
    /// </summary>
    private void placeHand()
    {
        handPoint1 = handOffset1;
        handPoint2 = handOffset2;
        if (handRect == null || hintTargetRect == null)
        {
            return;
        }

        handPivot ??= handRect.Pivot;
        turnHand(upsideDown: false);
        var (min, max) = handSpan(handPoint1, handPoint2);
        var flip = new Vector2(
            min.X < 0 || max.X > UILayout.ReferenceWidth ? -1 : 1,
            min.Y < 0 || max.Y > UILayout.ReferenceHeight ? -1 : 1);
        handPoint1 *= flip;
        handPoint2 *= flip;
        if (min.Y < 0)
        {
            turnHand(upsideDown: true);
        }

        (min, max) = handSpan(handPoint1, handPoint2);
        var screenShift = new Vector2(
            MathF.Max(0, -min.X) - MathF.Max(0, max.X - UILayout.ReferenceWidth),
            MathF.Max(0, -min.Y) - MathF.Max(0, max.Y - UILayout.ReferenceHeight));

        // The tapping fingertip stays on the control even where the hand then runs off a tight corner.
        handRect.AnchoredPosition = handPoint2;
        var tip = handRect.Position;
        var target = hintTargetRect.ScreenRect;
        screenShift = Vector2.Clamp(screenShift, target.Min - tip, target.Max - tip);
        var scale = hintTargetRect.Frame.Scale;
        if (scale.X != 0 && scale.Y != 0)
        {
            handPoint1 += screenShift / scale;
            handPoint2 += screenShift / scale;
        }

        // The loop may resume mid-tap: keep the pose it is in.
        handRect.AnchoredPosition = handEffectImage?.ActiveSelf == true ? handPoint2 : handPoint1;
    }

    // The hand as drawn, or upside down about its fingertip: the pivot and the picture are mirrored together.
    private void turnHand(bool upsideDown)
    {
        var pivot = handPivot!.Value;
        handRect!.Pivot = upsideDown ? new Vector2(pivot.X, 1f - pivot.Y) : pivot;
        if (handImage?.GetComponent<UIImage>() is { } image)
        {
            image.MirrorY = upsideDown;
        }
    }

    // The screen span the hand covers over both poses.
    private (Vector2 Min, Vector2 Max) handSpan(Vector2 a, Vector2 b)
    {
        handRect!.AnchoredPosition = a;
        var first = handRect.ScreenRect;
        handRect.AnchoredPosition = b;
        var second = handRect.ScreenRect;
        return (Vector2.Min(first.Min, second.Min), Vector2.Max(first.Max, second.Max));
    }

    private static bool overlaps(UIRect a, UIRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
