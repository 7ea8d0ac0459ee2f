namespace Roadhold.Engine.UI;

/// <summary>
/// Listeners in the order added. A raise walks a copy taken at the last change, so a listener that adds
/// or removes listeners does not disturb the raise under way, and a steady raise allocates nothing.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = [];
    private TDelegate[] snapshot = [];
    private bool dirty;

    public int Count => listeners.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void Remove(TDelegate listener)
    {
        // The last one added goes first, as with a multicast delegate.
        var i = listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
            dirty = true;
        }
    }

    public void Clear()
    {
        if (listeners.Count > 0)
        {
            listeners.Clear();
            dirty = true;
        }
    }

    public TDelegate[] Snapshot()
    {
        if (dirty)
        {
            snapshot = [.. listeners];
            dirty = false;
        }

        return snapshot;
    }
}
