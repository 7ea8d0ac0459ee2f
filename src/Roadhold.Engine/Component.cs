using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Roadhold.Engine;

/// <summary>
/// Base of everything attached to a scene object. Callbacks: Awake (when the object goes live),
/// OnEnable/OnDisable, Start (once, at the start of the first frame after it went live and enabled),
/// FixedUpdate, Update, OnTriggerEnter, OnDestroy.
/// Public fields and fields marked <see cref="SerializedAttribute"/> are the component's configuration:
/// instantiation copies them; everything else starts fresh in the copy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject => Owner!;

    public Transform Transform => Owner!.Transform;

    /// <summary>The running world; only valid on live components.</summary>
    public World World => Owner!.World ?? throw new InvalidOperationException($"{GetType().Name} is not live in a world");

    public WorldTime Time => World.Time;

    public bool IsAlive => !Destroyed;

    /// <summary>Whether the component's own callbacks run (the object's active flag also counts).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Owner?.World != null && Owner.ActiveInHierarchy && !Destroyed)
            {
                Owner.World.SetComponentEnabled(this, value);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Owner != null && Owner.ActiveInHierarchy && !Destroyed;

    internal SceneObject? Owner { get; set; }

    internal bool Destroyed { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool InEnabledState { get; set; }

    internal long EnabledFrame { get; set; } = long.MinValue;

    internal long Sequence { get; set; }

    internal FrameHooks Hooks { get; set; }

    internal bool EnabledRaw
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>False for null and for components that were destroyed (or whose object was).</summary>
    public static bool Exists([NotNullWhen(true)] Component? component) => component != null && !component.Destroyed;

    public T? GetComponent<T>()
        where T : class => Owner!.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner!.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class => Owner!.GetComponentsInChildren(includeInactive, results);

    /// <summary>
    /// The component of type <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>.
    /// When there is none, logs one error naming the tag, the type and this component, then ends the calling
    /// callback (the host catches the throw quietly), so a start without its peers stops right there.
    /// </summary>
    protected T RequirePeer<T>(string tag)
        where T : class
    {
        var found = FindPeer<T>(tag);
        if (found != null)
        {
            return found;
        }

        var message = $"{GetType().Name} needs a {typeof(T).Name} on the object tagged \"{tag}\"; none found";
        Log.Error($"{message}");
        throw new MissingPeerException(message);
    }

    /// <summary>The component of type <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>, or null.</summary>
    protected T? FindPeer<T>(string tag)
        where T : class => World.FindWithTag(tag)?.GetComponent<T>();

    /// <summary>Starts a timed routine; its first step runs now. On an inactive or dormant object nothing runs (a warning is logged).</summary>
    public Routine StartRoutine(IEnumerator routine) =>
        Owner?.World is { } world ? world.Routines.Start(this, routine) : RoutineRunner.NotStarted(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner?.World?.Routines.StopAll(this);

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnTriggerEnter(Component other) => OnTriggerEnter(other);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnTriggerEnter(Component other)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
