namespace Roadhold.Engine.UI;

/// <summary>How a widget's target image follows its state (both may be on).</summary>
[Flags]
public enum SelectableTransition
{
    None = 0,

    /// <summary>The image's colour is multiplied by the state's colour of the widget's <see cref="ColorBlock"/>.</summary>
    ColorTint = 1,

    /// <summary>The image shows the state's look id of the widget's <see cref="LookBlock"/>.</summary>
    LookSwap = 2,
}
