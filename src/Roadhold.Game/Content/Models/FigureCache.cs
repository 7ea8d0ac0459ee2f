namespace Roadhold.Game.Content.Models;

/// <summary>Figures built once per key and shared by every model that shows them, like assets.</summary>
internal sealed class FigureCache<TKey>(Func<TKey, FigureModel> build)
    where TKey : notnull
{
    private readonly Dictionary<TKey, FigureModel> built = [];
    private readonly Lock gate = new();

    public FigureModel Get(TKey key)
    {
        lock (gate)
        {
            if (!built.TryGetValue(key, out var model))
            {
                model = build(key);
                built[key] = model;
            }

            return model;
        }
    }
}
