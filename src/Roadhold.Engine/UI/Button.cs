namespace Roadhold.Engine.UI;

/// <summary>
/// A button: a click (a press and release over it) calls its <see cref="Bindings"/> in order, each
/// with its command string, then the run-time listeners of <see cref="OnClick"/>. Nothing happens
/// while it is not interactable, inactive or disabled.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The editor-style calls, kept apart from the run-time listeners.</summary>
    public List<ButtonBinding> Bindings = [];

    public UIEvent OnClick { get; } = new();

    /// <summary>Adds a call of <paramref name="method"/> on <paramref name="target"/> with <paramref name="argument"/>.</summary>
    public ButtonBinding AddBinding(Component target, string method, string argument = "")
    {
        var binding = new ButtonBinding { Target = target, Method = method, Argument = argument };
        Bindings.Add(binding);
        return binding;
    }

    public void OnPointerClick(in PointerEvent e) => Click();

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
