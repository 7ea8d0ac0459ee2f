namespace Roadhold.Engine.UI;

/// <summary>
/// A button: a click (a press and release over it) calls its <see cref="Bindings"/> in order, each
/// with its command string, then the run-time listeners of <see cref="OnClick"/>. Nothing happens
/// while it is not interactable, inactive or disabled, nor for a press while its presses are held.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The editor-style calls, kept apart from the run-time listeners.</summary>
    public List<ButtonBinding> Bindings = [];

    public UIEvent OnClick { get; } = new();

    private double pressesHeldUntil = double.NegativeInfinity;
    private bool pressBeganHeld;

    /// <summary>Whether pointer presses are held back now (see <see cref="HoldPresses"/>).</summary>
    public bool PressesHeld => Owner?.World is { } world && world.Time.RealTimeSinceStartup < pressesHeldUntil;

    /// <summary>Adds a call of <paramref name="method"/> on <paramref name="target"/> with <paramref name="argument"/>.</summary>
    public ButtonBinding AddBinding(Component target, string method, string argument = "")
    {
        var binding = new ButtonBinding { Target = target, Method = method, Argument = argument };
        Bindings.Add(binding);
        return binding;
    }

    /// <summary>
    /// Takes no pointer press for <paramref name="seconds"/> of real time from now, nor the release of a press begun
    /// in that time: for a button that has just appeared under the pointer in place of another, so that the second
    /// half of a double click meant for the old button does not land on the new one. Clicks from code still work.
    /// </summary>
    public void HoldPresses(float seconds) =>
        pressesHeldUntil = (Owner?.World?.Time.RealTimeSinceStartup ?? 0) + seconds;

    public override void OnPointerDown(in PointerEvent e)
    {
        pressBeganHeld = PressesHeld;
        if (!pressBeganHeld)
        {
            base.OnPointerDown(e);
        }
    }

    public void OnPointerClick(in PointerEvent e)
    {
        if (pressBeganHeld || PressesHeld)
        {
            pressBeganHeld = false;
            return;
        }

        Click();
    }

    /// <summary>Clicks the button from code, as a pointer would.</summary>
    public void Click()
    {
        if (!IsInteractive)
        {
            return;
        }

        for (var i = 0; i < Bindings.Count; i++)
        {
            Bindings[i].Invoke(this);
        }

        OnClick.Invoke();
    }
}
