using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>
/// Tints per state, multiplied onto the target image's own colour: the normal tint sits a little
/// below white so that hovering can lighten it.
/// </summary>
public record struct ColorBlock(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static ColorBlock Default => new(
        new Color(232, 232, 232),
        Color.White,
        new Color(178, 178, 178),
        new Color(150, 150, 150, 200));

    public readonly Color this[SelectionState state] => state switch
    {
        SelectionState.Hovered => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
