using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>Runs one level at a time: status, game clock, wave and phase.</summary>
public class GameManager : Component
{
    public static float gameRunnigTime;
    public static bool isInEndRush;
    public static int currentWave;
    public static GameStatus gameStatus;
}
