using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>The day and night cycle of the level light: a night comes every <see cref="wavesPerNight"/> waves.</summary>
public class LightCycle : Component
{
    public const int wavesPerNight = 7;
}
