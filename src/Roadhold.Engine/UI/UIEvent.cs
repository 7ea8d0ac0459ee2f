namespace Roadhold.Engine.UI;

/// <summary>
/// Run-time listeners of a widget event without an argument (a click). They come after the widget's
/// bindings and never touch them: <see cref="RemoveAllListeners"/> clears only what code added.
/// A listener that throws ends the raise.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Removes every run-time listener and adds this one.</summary>
    public void SetListener(Action listener)
    {
        listeners.Clear();
        listeners.Add(listener);
    }

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke()
    {
        var all = listeners.Snapshot();
        for (var i = 0; i < all.Length; i++)
        {
            all[i]();
        }
    }
}
