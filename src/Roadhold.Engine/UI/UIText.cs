using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text drawn in its object's rectangle.</summary>
public sealed class UIText : Component
{
    public string Text = "";

    /// <summary>Height of a line in reference pixels (scaled with the element).</summary>
    public float FontSize = 36f;

    public Color Color = Color.White;

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces where they would run past the element's width.</summary>
    public bool WordWrap;

    /// <summary>Horizontal share of free space left of the text: 0 left, 0.5 centred, 1 right.</summary>
    public float HorizontalFactor => (int)Alignment % 3 * 0.5f;

    /// <summary>Vertical share of free space above the text: 0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalFactor => (int)Alignment / 3 * 0.5f;
}
