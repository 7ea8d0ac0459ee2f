namespace Roadhold.Engine;

/// <summary>
/// The world's live components by type, each list in creation order, so a search by type reads only
/// the components of that type (and of the types derived from it), never every component.
/// </summary>
internal sealed class ComponentIndex
{
    // One list per exact runtime type.
    private readonly Dictionary<Type, List<Component>> byType = [];

    // Per searched type, the lists of every exact type it matches; extended as new types go live.
    private readonly Dictionary<Type, List<List<Component>>> matches = [];
    private readonly List<Type> searched = [];

    public void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            list = [];
            byType.Add(type, list);
            for (var i = 0; i < searched.Count; i++)
            {
                if (searched[i].IsAssignableFrom(type))
                {
                    matches[searched[i]].Add(list);
                }
            }
        }

        list.Add(c);
    }

    /// <summary>Drops destroyed components; the rest keep their order.</summary>
    public void RemoveDestroyed()
    {
        foreach (var list in byType.Values)
        {
            list.RemoveAll(static c => c.Destroyed);
        }
    }

    /// <summary>Appends every live, enabled T on an active object to <paramref name="results"/>, in creation order.</summary>
    public void Find<T>(List<T> results)
        where T : class
    {
        var lists = ListsOf(typeof(T));
        var start = results.Count;
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsActiveAndEnabled)
                {
                    results.Add((c as T)!);
                }
            }
        }

        // Several types found: put them back into creation order across types.
        if (lists.Count > 1 && results.Count - start > 1)
        {
            results.Sort(start, results.Count - start, CreationOrder<T>.Instance);
        }
    }

    private List<List<Component>> ListsOf(Type type)
    {
        if (matches.TryGetValue(type, out var lists))
        {
            return lists;
        }

        lists = [];
        foreach (var pair in byType)
        {
            if (type.IsAssignableFrom(pair.Key))
            {
                lists.Add(pair.Value);
            }
        }

        matches.Add(type, lists);
        searched.Add(type);
        return lists;
    }

    private sealed class CreationOrder<T> : IComparer<T>
        where T : class
    {
        public static readonly CreationOrder<T> Instance = new();

        public int Compare(T? x, T? y) => ((Component)(object)x!).Sequence.CompareTo(((Component)(object)y!).Sequence);
    }
}
