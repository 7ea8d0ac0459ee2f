/*
 * Turns engine callbacks into journal lines, so a test can compare their order across objects. The
 * journal is static and outlives each world, so a test that compares it whole must start from an
 * empty one; counters and last deltas belong to one instance.
 */
namespace Roadhold.Engine.Tests.Core;

/// <summary>Writes every callback it receives, as "ObjectName.Callback", to a shared journal.</summary>
internal sealed class Probe : Component
{
    public static List<string> Journal { get; } = [];

    public int Updates;

    public int FixedUpdates;

    public float LastFixedDelta;

    public float LastDelta;

    private void Note(string callback) => Journal.Add($"{SceneObject.Name}.{callback}");

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void FixedUpdate()
    {
        FixedUpdates++;
        // Read here, this is the fixed step; the same property read in Update is the frame's
        // delta.
        LastFixedDelta = Time.DeltaTime;
        Note("FixedUpdate");
    }

    protected override void Update()
    {
        Updates++;
        LastDelta = Time.DeltaTime;
        Note("Update");
    }

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");
}
