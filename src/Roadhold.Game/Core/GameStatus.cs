namespace Roadhold.Game.Core;

/// <summary>The game state; the value names are shown as text by the debug overlay.</summary>
public enum GameStatus
{
    Sleep = 0,
    Loaded = 1,
    Ready = 2,
    Running = 3,
    Pause = 4,
    WinWait = 5,
    Win = 6,
    FailWait = 7,
    Fail = 8,
    EndRush = 9,
}
