using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>The drag bookkeeping both carousels share: who drags, the last accepted sample and its speed in pixels per second.</summary>
public static class CarouselDrag
{
    public static void begin(in PointerEvent e, ref bool isDragging, ref int dragPointerId, ref Vector2 lastPointerPosition, ref float lastDragTime)
    {
        dragPointerId = e.PointerId;
        isDragging = true;
        lastPointerPosition = e.Position;
        lastDragTime = (float)e.Time;
    }

    /// <summary>
    /// The pointer's speed along x since the last accepted sample, or null for another pointer or a sample no later
    /// than the last (the begin and the first drag come at the same time), which keeps nothing.
    /// </summary>
    public static float? sample(in PointerEvent e, bool isDragging, int dragPointerId, ref Vector2 lastPointerPosition, ref float lastDragTime)
    {
        var time = (float)e.Time;
        if (!isDragging || e.PointerId != dragPointerId || time <= lastDragTime)
        {
            return null;
        }

        var velocity = (e.Position.X - lastPointerPosition.X) / (time - lastDragTime);
        lastDragTime = time;
        lastPointerPosition = e.Position;
        return velocity;
    }

    /// <summary>Ends the drag of the pointer that began it: coasting slows by 1.5 x the last speed a second.</summary>
    public static void end(in PointerEvent e, ref bool isDragging, int dragPointerId, float slideVelocity, ref float slideDeceleration)
    {
        if (!isDragging || e.PointerId != dragPointerId)
        {
            return;
        }

        isDragging = false;
        slideDeceleration = 1.5f * slideVelocity;
    }
}
