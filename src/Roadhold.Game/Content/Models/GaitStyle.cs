namespace Roadhold.Game.Content.Models;

/// <summary>How a figure walks and runs.</summary>
public enum GaitStyle
{
    /// <summary>Upright, arms swinging against the legs.</summary>
    Biped,

    /// <summary>Upright and heavy: short steps, a deep sway, the arms held out.</summary>
    Heavy,

    /// <summary>Upright and stiff: small even steps, no breathing.</summary>
    Robot,

    /// <summary>On all fours: the arms walk as front legs.</summary>
    Crawler,

    /// <summary>Upright with the arms held out in front (zombies).</summary>
    Shamble,
}
