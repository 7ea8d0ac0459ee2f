namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer being dragged from the element moved (sent to the element under the press, wherever the pointer is now).</summary>
public interface IDragHandler
{
    void OnDrag(in PointerEvent e);
}
