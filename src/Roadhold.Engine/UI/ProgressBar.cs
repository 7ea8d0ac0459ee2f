namespace Roadhold.Engine.UI;

/// <summary>A bar filled from 0 to 1: <see cref="Value"/> sets the fill amount of <see cref="FillImage"/>.</summary>
public sealed class ProgressBar : Component
{
    public UIImage? FillImage;

    [Serialized]
    private float value;

    /// <summary>The filled share, clamped to 0..1 (NaN shows nothing).</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    protected override void Awake() => Show();

    private void Show()
    {
        if (Exists(FillImage))
        {
            FillImage.FillAmount = value;
        }
    }
}
