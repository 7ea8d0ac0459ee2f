namespace Roadhold.Engine.UI;

/// <summary>
/// Run-time listeners of a widget event with a value (a slider's value, a toggle's state).
/// A listener that throws ends the raise.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Removes every run-time listener and adds this one.</summary>
    public void SetListener(Action<T> listener)
    {
        listeners.Clear();
        listeners.Add(listener);
    }

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke(T value)
    {
        var all = listeners.Snapshot();
        for (var i = 0; i < all.Length; i++)
        {
            all[i](value);
        }
    }
}
