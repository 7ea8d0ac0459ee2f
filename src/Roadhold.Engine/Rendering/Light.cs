namespace Roadhold.Engine.Rendering;

/// <summary>How a light casts shadows.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>A directional light shining along its object's forward axis (turn it with LookAt).</summary>
public sealed class Light : Component
{
    public float Intensity = 1f;

    public Color Color = new(255, 244, 230);

    public LightShadows Shadows = LightShadows.Soft;

    /// <summary>Ambient light added everywhere, 0 to 1.</summary>
    public float Ambient = 0.35f;
}
