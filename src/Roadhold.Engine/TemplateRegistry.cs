namespace Roadhold.Engine;

/// <summary>Templates by name id.</summary>
public sealed class TemplateRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly List<Template> order = [];

    internal TemplateRegistry(World world)
    {
        this.world = world;
    }

    public IReadOnlyList<Template> All => order;

    /// <summary>Registers (or replaces) the template of an id.</summary>
    public Template Register(string id, Func<SceneObject> builder)
    {
        var t = new Template(id, builder);
        if (templates.TryGetValue(id, out var old))
        {
            order[order.IndexOf(old)] = t;
        }
        else
        {
            order.Add(t);
        }

        templates[id] = t;
        return t;
    }

    public Template? Find(string id) => templates.GetValueOrDefault(id);

    /// <summary>The template of an id; a missing id throws the table's missing-key error.</summary>
    public Template Get(string id) => templates.TryGetValue(id, out var t)
        ? t
        : throw new KeyNotFoundException($"The given key '{id}' was not present in the template table.");

    public SceneObject Instantiate(string id, Transform? parent = null) => world.Instantiate(Get(id), parent);
}
