namespace Roadhold.Engine.Tests.Physics;

/// <summary>Keeps every collider its object touched, in order.</summary>
internal sealed class TriggerRecorder : Component
{
    public List<Component> Seen { get; } = [];

    /// <summary>Runs after recording, inside the callback.</summary>
    public Action<Component>? OnContact { get; set; }

    protected override void OnTriggerEnter(Component other)
    {
        Seen.Add(other);
        OnContact?.Invoke(other);
    }
}
