using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>A coloured rectangle, optionally showing an icon, filled to <see cref="FillAmount"/>.</summary>
public sealed class UIImage : Component
{
    public Color Color = Color.White;

    /// <summary>Name id of an icon to draw tinted by <see cref="Color"/>; empty for a plain panel.</summary>
    public string IconId = "";

    public ImageFillMethod FillMethod = ImageFillMethod.Horizontal;

    [Serialized]
    private float fillAmount = 1f;

    /// <summary>Shown share of the image, clamped to 0..1 (NaN shows nothing).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The shown part of <paramref name="rect"/> for the bar fills; the whole rectangle for radial.</summary>
    public UIRect FilledRect(UIRect rect) => FillMethod switch
    {
        ImageFillMethod.Horizontal => rect with { Width = rect.Width * fillAmount },
        ImageFillMethod.Vertical => new UIRect(rect.X, rect.Y + (rect.Height * (1f - fillAmount)), rect.Width, rect.Height * fillAmount),
        _ => rect,
    };
}
