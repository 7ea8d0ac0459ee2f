using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Roadhold.Engine.Routines;

namespace Roadhold.Engine;

/// <summary>
/// Base of everything attached to a scene object.
/// <para>
/// Callback order for one component: <see cref="Awake"/> once when its object goes live (every object of
/// the same tree is registered first, so Awake can find the others), then <see cref="OnEnable"/> at once
/// when the object is active and the component enabled. <see cref="Start"/> runs once, at the start of the
/// first frame after that; from then on, each frame, <see cref="FixedUpdate"/> once per fixed step (zero or
/// more times), <see cref="Update"/> once, and <see cref="OnTriggerEnter"/> when the trigger pass reports a
/// new overlap. Deactivating or disabling calls <see cref="OnDisable"/>; enabling again calls OnEnable
/// (Start is never repeated). Destroying calls OnDisable (when enabled) and then <see cref="OnDestroy"/>,
/// at the next fixed point of the frame. A component made or activated during a frame first starts and
/// updates in the next frame; components run in the order they were created. See <see cref="World"/>
/// for the phases of a frame.
/// </para>
/// <para>
/// A throw ends only that callback: the host catches it, logs one error naming the component's type and
/// the callback, and goes on with the next component. The component stays live and its later callbacks
/// run as usual; a Start that threw counts as done. A missing required peer (<see cref="RequirePeer{T}"/>)
/// ends the callback the same way, logged once where it was looked up.
/// </para>
/// Public fields and fields marked <see cref="SerializedAttribute"/> are the component's configuration:
/// instantiation copies them; everything else starts fresh in the copy.
/// </summary>
public abstract class Component
{
    // The calling lines whose once-only error this component has written.
    private List<(string File, int Line)>? errorsLogged;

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

    /// <summary>Whether the world's start list holds this component.</summary>
    internal bool AwaitingStart { get; set; }

    internal bool InEnabledState { get; set; }

    internal long EnabledFrame { get; set; } = long.MinValue;

    internal long Sequence { get; set; }

    /// <summary>This component's routines that the runner still holds, so stopping them never scans the world's.</summary>
    internal List<Routine>? OwnRoutines { get; set; }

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
        where T : class => FindPeer<T>(tag) ?? throw MissingPeer<T>(tag, "on");

    /// <summary>The component of type <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>, or null.</summary>
    protected T? FindPeer<T>(string tag)
        where T : class => World.FindWithTag(tag)?.GetComponent<T>();

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    protected SceneObject? FindTagged(string tag) => World.FindWithTag(tag);

    /// <summary>Every active object tagged <paramref name="tag"/>, in creation order, appended to <paramref name="results"/>.</summary>
    protected List<SceneObject> FindAllTagged(string tag, List<SceneObject>? results = null) => World.FindAllWithTag(tag, results);

    /// <summary>
    /// Every component of type <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>,
    /// appended to <paramref name="results"/>; none when there is no such object.
    /// </summary>
    protected List<T> FindPeers<T>(string tag, List<T>? results = null)
        where T : class => World.FindWithTag(tag) is { } tagged ? tagged.GetComponents(results) : results ?? [];

    /// <summary>Logs an error that begins with this component's type name, as every component's errors do.</summary>
    protected void LogError(string message) => Log.Error($"{GetType().Name} {message}");

    /// <summary>
    /// As <see cref="LogError"/>, but once per calling line for this component: a fault met every frame or every hit
    /// writes one line, not thousands.
    /// </summary>
    protected void LogErrorOnce(string message, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        errorsLogged ??= [];
        if (errorsLogged.Contains((file, line)))
        {
            return;
        }

        errorsLogged.Add((file, line));
        LogError(message);
    }

    /// <summary>As <see cref="RequirePeer{T}"/>, but the component may sit on the tagged object or any of its children.</summary>
    protected T RequirePeerInChildren<T>(string tag, bool includeInactive = false)
        where T : class => FindPeerInChildren<T>(tag, includeInactive) ?? throw MissingPeer<T>(tag, "under");

    /// <summary>The component of type <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/> or its children, or null.</summary>
    protected T? FindPeerInChildren<T>(string tag, bool includeInactive = false)
        where T : class => World.FindWithTag(tag)?.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a timed routine; its first step runs now, later ones in the routine phase of the frame (the
    /// wait forms it may yield are listed on <see cref="Routine"/>). On an inactive or dormant object
    /// nothing runs (a warning is logged).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) =>
        Owner?.World is { } world ? world.Routines.Start(this, routine) : RoutineRunner.NotStarted(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    internal void CallAwake() => Awake();

    private MissingPeerException MissingPeer<T>(string tag, string where)
    {
        var message = $"{GetType().Name} needs a {typeof(T).Name} {where} the object tagged \"{tag}\"; none found";
        Log.Error($"{message}");
        return new MissingPeerException(message);
    }

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnTriggerEnter(Component other) => OnTriggerEnter(other);

    /// <summary>Once, when the object goes live (created, instantiated or its scene built), before any Start; also on an inactive object.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Right after Awake when the object is active and the component enabled, and each time it becomes so again.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, in the start phase of the first frame after the component went live and enabled; before its first update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Once per fixed step (<see cref="WorldTime.FixedDeltaTime"/>), zero or more times a frame, before the frame's updates.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Once a frame, after the fixed steps, in creation order.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Once when a trigger overlap with <paramref name="other"/> begins, as reported by the trigger pass after the frame's movement.</summary>
    protected virtual void OnTriggerEnter(Component other)
    {
    }

    /// <summary>When the object is deactivated, the component disabled, or before OnDestroy; only after an OnEnable.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, when the object (or a parent) is destroyed, at the next fixed point of the frame; after OnDisable.</summary>
    protected virtual void OnDestroy()
    {
    }
}
