using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Scenes;

/// <summary>What makes one level scene a place of its own: colours, lanes, light, props and layout figures.</summary>
public sealed class LevelTheme
{
    public required string Place { get; init; }

    public required Color Sky { get; init; }

    public required Color Ground { get; init; }

    public required Color Road { get; init; }

    public required Color Shoulder { get; init; }

    public Color Marking { get; init; } = new(236, 236, 226);

    /// <summary>2 lanes make an 8-unit road, 3 lanes a 10-unit one.</summary>
    public int Lanes { get; init; } = 2;

    public LevelFeature Feature { get; init; }

    /// <summary>Colour of the water, crop strips or pavement the feature draws.</summary>
    public Color FeatureColor { get; init; } = new(52, 98, 142);

    /// <summary>Props of the far side of the road (away from the camera); tall ones allowed.</summary>
    public required PropChoice[] FarSide { get; init; }

    /// <summary>Low props between the road and the camera.</summary>
    public required PropChoice[] NearSide { get; init; }

    /// <summary>A fence or barrier line along the far edge of the road, if any.</summary>
    public PropChoice? EdgeLine { get; init; }

    public Color? LampColor { get; init; }

    public Color WreckColor { get; init; } = new(120, 70, 50);

    public int Wrecks { get; init; }

    /// <summary>Mean spacing along the road between far-side props.</summary>
    public float Spacing { get; init; } = 8f;

    public Color LightColor { get; init; } = new(255, 244, 230);

    public float LightIntensity { get; init; } = 1f;

    public float Ambient { get; init; } = 0.35f;

    /// <summary>Where the vehicle's drive-in ends, along the road.</summary>
    public float StopZ { get; init; } = 4f;

    public int Seed { get; init; }

    public float RoadWidth => 4 + (2 * Lanes);
}
