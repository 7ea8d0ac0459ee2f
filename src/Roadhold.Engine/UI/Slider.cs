using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right). A press or a drag sets the value from the pointer's
/// x across the handle's parent (the slide area), or across the slider itself when the handle has no
/// rect parent. Setting a different value, from a pointer or from code, tells
/// <see cref="OnValueChanged"/>; the same value tells nobody.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>Filled to the value (its fill amount follows it).</summary>
    public UIImage? FillImage;

    /// <summary>The knob; its anchors' x follow the value.</summary>
    public RectTransform? Handle;

    [Serialized]
    private float value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value (clamped to 0..1) and its look without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractive)
        {
            SetFromScreen(e.Position);
        }
    }

    public void OnDrag(in PointerEvent e)
    {
        if (IsInteractive)
        {
            SetFromScreen(e.Position);
        }
    }

    /// <summary>The value a screen point stands for: its share of the slide area's width, clamped.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var area = SlideArea();
        if (area == null)
        {
            return value;
        }

        var r = area.ScreenRect;
        return r.Width <= 0f ? value : Math.Clamp((screenPoint.X - r.X) / r.Width, 0f, 1f);
    }

    protected override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private RectTransform? SlideArea()
    {
        var parent = Exists(Handle) ? Handle.Transform.Parent : null;
        return parent?.SceneObject.GetComponent<RectTransform>() ?? GetComponent<RectTransform>();
    }

    private void SetFromScreen(Vector2 screenPoint) => Value = ValueAt(screenPoint);

    private void Set(float newValue, bool notify)
    {
        newValue = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(newValue);
        }
    }

    private void ShowValue()
    {
        if (Exists(FillImage))
        {
            FillImage.FillAmount = value;
        }

        if (Exists(Handle))
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = value };
            Handle.AnchorMax = Handle.AnchorMax with { X = value };
        }
    }
}
