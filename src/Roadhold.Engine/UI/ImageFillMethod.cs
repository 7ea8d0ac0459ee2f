namespace Roadhold.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum ImageFillMethod
{
    /// <summary>From the left edge rightward (a bar).</summary>
    Horizontal,

    /// <summary>From the bottom edge upward.</summary>
    Vertical,

    /// <summary>A pie sweeping clockwise from twelve o'clock (a cooldown mask).</summary>
    Radial,
}
