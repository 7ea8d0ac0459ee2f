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
