namespace Roadhold.Engine.Tests.Core;

/// <summary>A component whose callbacks run whatever the test puts in them.</summary>
internal sealed class Hook : Component
{
    public Action<Hook>? OnAwake;

    public Action<Hook>? OnUpdate;

    protected override void Awake() => OnAwake?.Invoke(this);

    protected override void Update() => OnUpdate?.Invoke(this);
}
