using Roadhold.Engine;

namespace Roadhold.Game.Story;

/// <summary>The first-run guide.</summary>
public class Tutorial : Component
{
    /// <summary>The first wave that is not a tutorial wave: waves 0 to 2 are guided.</summary>
    public const int tutorial_wave = 3;
}
