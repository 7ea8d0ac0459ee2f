namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer being dragged from the element came up (or was taken away); only to an element that also handles drags.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(in PointerEvent e);
}
