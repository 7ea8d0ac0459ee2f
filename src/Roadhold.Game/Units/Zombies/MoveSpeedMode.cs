namespace Roadhold.Game.Units.Zombies;

/// <summary>The gait of a moving zombie.</summary>
public enum MoveSpeedMode
{
    Slow = 0,
    Walk = 1,
    Run = 2,
    FastRun = 3,
}
