namespace Roadhold.Engine.UI;

/// <summary>
/// An on/off box: a click flips it. Setting a different state, from a click or from code, tells
/// <see cref="OnValueChanged"/>; the same state tells nobody. The check mark shows while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Enabled exactly while the toggle is on.</summary>
    public UIImage? Checkmark;

    [Serialized]
    private bool isOn;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(in PointerEvent e)
    {
        if (IsInteractive)
        {
            IsOn = !isOn;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
        {
            return;
        }

        isOn = on;
        ShowState();
        if (notify)
        {
            OnValueChanged.Invoke(on);
        }
    }

    private void ShowState()
    {
        if (Exists(Checkmark))
        {
            Checkmark.Enabled = isOn;
        }
    }
}
