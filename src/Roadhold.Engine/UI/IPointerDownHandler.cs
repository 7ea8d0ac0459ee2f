namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer went down over the element (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in PointerEvent e);
}
