namespace Roadhold.Game.Waves.Strategies;

/// <summary>The own timer and ids of one layer of a layered strategy.</summary>
public sealed class IntervalLayer
{
    public string[] ids = [];

    /// <summary>Seconds after <see cref="lastSpawnTime"/> until the layer's next zombie.</summary>
    public float delay;

    /// <summary>Game clock of the layer's last zombie; 0 at init.</summary>
    public float lastSpawnTime;
}
