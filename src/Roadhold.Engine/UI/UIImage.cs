using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>
/// A coloured rectangle drawn in a look (a plain rectangle, a framed panel, a button, see
/// <see cref="UILooks"/>), optionally showing an icon, filled to <see cref="FillAmount"/>.
/// It takes pointers (and keeps them from what lies below) while <see cref="RaycastTarget"/> is on,
/// even when transparent (an invisible touch area).
/// </summary>
public sealed class UIImage : Component
{
    public Color Color = Color.White;

    /// <summary>Name id of an icon (see <see cref="UIIcons"/>, or an id registered in <see cref="IconRegistry"/>) drawn tinted by the colour; empty for none.</summary>
    public string IconId = "";

    /// <summary>Draws the icon upside down (a hand that points down turned to point up).</summary>
    public bool MirrorY;

    /// <summary>How the rectangle is drawn (see <see cref="UILooks"/>); empty for a plain rectangle.</summary>
    public string Look = "";

    /// <summary>Whether pointers hit this image; off lets them through to what lies below.</summary>
    public bool RaycastTarget = true;

    public ImageFillMethod FillMethod = ImageFillMethod.Horizontal;

    [Serialized]
    private float fillAmount = 1f;

    /// <summary>Shown share of the image, clamped to 0..1 (NaN shows nothing).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Tint set by a widget for its state, multiplied onto <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Look set by a widget for its state, shown in place of <see cref="Look"/>; null for none.</summary>
    public string? StateLook { get; set; }

    /// <summary>The look to draw now.</summary>
    public string ShownLook => StateLook ?? Look;

    /// <summary>The colour to draw now: the colour times the state's tint.</summary>
    public Color ShownColor => Tint == Color.White ? Color : new Color(
        (byte)(Color.R * Tint.R / 255),
        (byte)(Color.G * Tint.G / 255),
        (byte)(Color.B * Tint.B / 255),
        (byte)(Color.A * Tint.A / 255));

    /// <summary>The shown part of <paramref name="rect"/> for the bar fills; the whole rectangle for radial.</summary>
    public UIRect FilledRect(UIRect rect) => FillMethod switch
    {
        ImageFillMethod.Horizontal => rect with { Width = rect.Width * fillAmount },
        ImageFillMethod.Vertical => new UIRect(rect.X, rect.Y + (rect.Height * (1f - fillAmount)), rect.Width, rect.Height * fillAmount),
        _ => rect,
    };
}
