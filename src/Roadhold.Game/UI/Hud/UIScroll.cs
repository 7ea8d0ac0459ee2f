using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// Turns a horizontal drag on its area into a scroll speed in world units per second: a finger moving
/// right gives a negative speed. The speed keeps its last value between drag events and drops to 0 when
/// the drag ends.
/// </summary>
public abstract class UIScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Screen units per second to world units per second.</summary>
    protected readonly float speedScale = 1f / 60f;

    private bool dragging;
    private int pointerId;
    private Vector2 lastPosition;
    private float lastTime;
    private float scrollSpeed;
    private float dragVelocity;

    /// <summary>Current speed in world units per second.</summary>
    public float getScrollSpeed() => scrollSpeed;

    /// <summary>Last horizontal pointer speed in screen units per second.</summary>
    public float getDragVelocity() => dragVelocity;

    public void OnBeginDrag(in PointerEvent e)
    {
        pointerId = e.PointerId;
        dragging = true;
        lastPosition = e.Position;
        lastTime = (float)e.Time;
    }

    public void OnDrag(in PointerEvent e)
    {
        var now = (float)e.Time;
        if (!dragging || e.PointerId != pointerId || now <= lastTime)
        {
            return;
        }

        var v = (e.Position.X - lastPosition.X) / (now - lastTime);
        scrollSpeed = -(v * speedScale);
        dragVelocity = v;
        lastTime = now;
        lastPosition = e.Position;
    }

    public void OnEndDrag(in PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerId)
        {
            return;
        }

        dragging = false;
        scrollSpeed = 0f;
        dragVelocity = 0f;
    }
}
