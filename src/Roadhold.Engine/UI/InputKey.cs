namespace Roadhold.Engine.UI;

/// <summary>Keys the game reacts to (the desktop maps its keyboard onto these).</summary>
public enum InputKey
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
}
