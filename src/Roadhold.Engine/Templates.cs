namespace Roadhold.Engine;

/// <summary>
/// A named object template: a dormant prototype tree built once by its builder. Instances are copies of
/// the prototype, so a change made to the prototype at run time is carried by every later instance.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> builder;
    private SceneObject? prototype;

    internal Template(string id, Func<SceneObject> builder)
    {
        Id = id;
        this.builder = builder;
    }

    public string Id { get; }

    /// <summary>The dormant prototype; never updated, never in a scene.</summary>
    public SceneObject Prototype => prototype ??= builder();

    public T? GetComponent<T>()
        where T : class => Prototype.GetComponent<T>();

    public T? GetComponentInChildren<T>()
        where T : class => Prototype.GetComponentInChildren<T>(true);

    public override string ToString() => Id;
}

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
