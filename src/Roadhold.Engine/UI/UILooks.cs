namespace Roadhold.Engine.UI;

/// <summary>
/// Look ids for <see cref="UIImage.Look"/>: how the desktop draws an image's rectangle, in the image's
/// shown colour. An empty look (or an unknown id) is a plain rectangle.
/// </summary>
public static class UILooks
{
    /// <summary>A rounded panel with a border, a bevel and a soft shadow; pressed sinks, hovered lightens, disabled greys.</summary>
    public const string Button = "button";

    /// <summary>A framed panel: rounded, with a light border and a subtle drop shadow.</summary>
    public const string Panel = "panel";

    /// <summary>A thin rounded frame with no fill (an outline over something else).</summary>
    public const string Frame = "frame";

    /// <summary>A sunken rounded channel: the track of a slider or the back of a bar.</summary>
    public const string Track = "track";

    /// <summary>A rounded fill inside a track (the filled part of a slider or a bar, cut at the fill amount).</summary>
    public const string Fill = "fill";

    /// <summary>A round knob with a rim.</summary>
    public const string Knob = "knob";

    /// <summary>A toggle's box.</summary>
    public const string CheckBox = "checkbox";

    /// <summary>A check mark drawn as two strokes.</summary>
    public const string Check = "check";

    /// <summary>A round badge (a count or an alert dot).</summary>
    public const string Badge = "badge";
}
