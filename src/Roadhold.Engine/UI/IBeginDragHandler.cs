namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer pressed over the element moved past the drag threshold (sent before the first drag event; only to an element that also handles drags).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(in PointerEvent e);
}
