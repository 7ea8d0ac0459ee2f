using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Core;

/// <summary>
/// The one reset point for the game's class-wide fields. Building the main scene calls it, so a second
/// game in the same process (or the next test) starts clean. A class that adds class-wide state gives
/// itself a <c>resetStatics</c> and gets one line here.
/// </summary>
public static class GameStatics
{
    public static void reset()
    {
        GameManager.resetStatics();
        MapConfigSelector.resetStatics();
        Units.Projectiles.Throwable.resetStatics();
    }
}
