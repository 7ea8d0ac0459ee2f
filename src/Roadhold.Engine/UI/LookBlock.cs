namespace Roadhold.Engine.UI;

/// <summary>Look ids per state (see <see cref="UILooks"/>); an empty one keeps the image's own <see cref="UIImage.Look"/>.</summary>
public record struct LookBlock(string Normal, string Hovered, string Pressed, string Disabled)
{
    public readonly string this[SelectionState state] => (state switch
    {
        SelectionState.Hovered => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    }) ?? "";
}
