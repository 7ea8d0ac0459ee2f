namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer that went down over the element came up (anywhere), or the press was taken over by a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in PointerEvent e);
}
