namespace Roadhold.Game.Core;

/// <summary>The running level's phase.</summary>
public enum LevelDurationType
{
    Undefined = 0,
    Normal = 1,
    Extend = 2,
    EndRush = 3,
}
