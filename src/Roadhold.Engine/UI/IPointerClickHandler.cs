namespace Roadhold.Engine.UI;

/// <summary>A component that hears when a pointer went down and came up over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in PointerEvent e);
}
