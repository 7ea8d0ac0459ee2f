using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// What both carousels share: the drag bookkeeping (who drags, the last accepted sample, its speed), the
/// selection and its change event, the check of the first index and the pick of the nearest item. Each carousel
/// keeps its own motion, since the 2D one slides canvas pixels and the 3D one a camera in world units.
/// </summary>
public abstract class SlideSelect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? selectedItem;
    public UIImage? slideArea;
    public float itemSpace;
    public int selectedIndex;
    public float centerOffset;
    public float overflow;
    public Action<string>? eventSelectedItemChange;
    public bool isDragging;
    public int dragPointerId;
    public Vector2 lastPointerPosition;
    public float lastDragTime;
    public float slideVelocity;
    public float slideDeceleration;

    /// <summary>The items the carousel slides over, in order.</summary>
    protected abstract List<SceneObject> items { get; }

    /// <summary>True once start has found at least one item.</summary>
    protected bool ready { get; private set; }

    /// <summary>Selects every item with that name id in turn and jumps to it; the last match stays selected.</summary>
    public void setSelectedNameId(string nameId)
    {
        Log.Trace($"{GetType().Name} setSelectedNameId {LogText.Short(nameId)}");
        var list = items;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.GetComponent<SelectItem>()?.nameId != nameId)
            {
                continue;
            }

            selectedIndex = i;
            selectedItem = item;
            jumpTo(i);
            eventSelectedItemChange?.Invoke(nameId);
        }
    }

    public virtual void OnBeginDrag(in PointerEvent e)
    {
        dragPointerId = e.PointerId;
        isDragging = true;
        lastPointerPosition = e.Position;
        lastDragTime = (float)e.Time;
    }

    /// <summary>
    /// Takes the pointer's speed along x since the last accepted sample; another pointer, or a sample no later than
    /// the last (the begin and the first drag come at the same time), keeps nothing.
    /// </summary>
    public virtual void OnDrag(in PointerEvent e)
    {
        var time = (float)e.Time;
        if (!isDragging || e.PointerId != dragPointerId || time <= lastDragTime)
        {
            return;
        }

        var pixelsPerSecond = (e.Position.X - lastPointerPosition.X) / (time - lastDragTime);
        lastDragTime = time;
        lastPointerPosition = e.Position;
        slideVelocity = slideSpeed(pixelsPerSecond);
    }

    /// <summary>Ends the drag of the pointer that began it: coasting slows by 1.5 x the last speed a second.</summary>
    public virtual void OnEndDrag(in PointerEvent e)
    {
        if (!isDragging || e.PointerId != dragPointerId)
        {
            return;
        }

        isDragging = false;
        slideDeceleration = 1.5f * slideVelocity;
    }

    /// <summary>The carousel's own speed for the pointer's pixels per second.</summary>
    protected abstract float slideSpeed(float pixelsPerSecond);

    /// <summary>Puts the carousel at item <paramref name="index"/> at once.</summary>
    protected abstract void jumpTo(int index);

    /// <summary>How far the carousel stands from item <paramref name="index"/>, in its own units.</summary>
    protected abstract float distanceTo(int index);

    /// <summary>
    /// Checks the first index against the items found at start: none makes the carousel stay still, an index
    /// outside them is clamped. Both are logged.
    /// </summary>
    protected void clampSelectedIndex(string noItem)
    {
        var list = items;
        ready = list.Count > 0;
        if (!ready)
        {
            LogError($"on '{SceneObject.Name}' {noItem}; it stays still");
            selectedIndex = 0;
            selectedItem = null;
            return;
        }

        if (selectedIndex < 0 || selectedIndex >= list.Count)
        {
            var clamped = Math.Clamp(selectedIndex, 0, list.Count - 1);
            LogError($"on '{SceneObject.Name}': first index {selectedIndex} is outside 0..{list.Count - 1}; using {clamped}");
            selectedIndex = clamped;
        }

        selectedItem = list[selectedIndex];
    }

    /// <summary>Selects the item the carousel stands nearest to, raising the change when it is another.</summary>
    protected void pickNearest()
    {
        var list = items;
        var best = 2147483648f;
        var winner = selectedIndex;
        for (var i = 0; i < list.Count; i++)
        {
            var d = MathF.Abs(distanceTo(i));
            if (d < best)
            {
                best = d;
                winner = i;
            }
        }

        if (winner != selectedIndex)
        {
            selectedIndex = winner;
            selectedItem = list[winner];
            eventSelectedItemChange?.Invoke(selectedItem.GetComponent<SelectItem>()?.nameId ?? "");
        }
    }
}
