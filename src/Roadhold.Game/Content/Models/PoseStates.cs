/*
 * Gives code that names a figure's animation state one spelling to share; the values are
 * compile-time constants, so another assembly that uses them keeps the old text until it is
 * rebuilt.
 */
namespace Roadhold.Game.Content.Models;

/// <summary>The animator state names the figure poses know (player and zombie clips).</summary>
public static class PoseStates
{
    public const string Idle = "Idle";
    public const string SlowWalk = "SlowWalk";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string FastRun = "FastRun";
    public const string Attack = "Attack";
    public const string Kick = "Kick";
    public const string FallBack = "FallBack";
    public const string Die = "Die";
    public const string WinHappy = "WinHappy";
    public const string Break = "Break";
    public const string Charge = "Charge";
    public const string Jump = "Jump";
    public const string TakeDamage = "TakeDamage";
}
