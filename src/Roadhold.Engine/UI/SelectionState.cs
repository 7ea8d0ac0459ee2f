namespace Roadhold.Engine.UI;

/// <summary>The look a widget shows now.</summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
