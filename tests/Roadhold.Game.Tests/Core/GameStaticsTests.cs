/*
 * Checks that booting a new game clears the static state of the last one, by leaving a first world
 * in mid-game and booting a second.
 */
using Roadhold.Engine;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;

namespace Roadhold.Game.Tests.Core;

public class GameStaticsTests
{
    [Fact]
    public void BuildingTheMainSceneStartsAGameWithNothingLeftFromTheLastOne()
    {
        var first = new World(1);
        GameContent.Boot(first);
        LevelPreview.Load(first, "Level_3", 40);
        first.Step(0.02f);
        GameManager.gameRunnigTime = 33f;
        GameManager.isInEndRush = true;
        GameManager.gameStatus = GameStatus.Running;
        // These two guard the test: had the preview not set them, the resets checked below would
        // pass without proving anything.
        Assert.NotNull(MapConfigSelector.mapConfig);
        Assert.NotEqual(0, GameManager.currentWave);

        // The second world is never stepped, so Boot itself must do the reset.
        GameContent.Boot(new World(2));

        Assert.Equal(GameStatus.Sleep, GameManager.gameStatus);
        Assert.Equal(0f, GameManager.gameRunnigTime);
        Assert.Equal(0, GameManager.currentWave);
        Assert.False(GameManager.isInEndRush);
        Assert.Null(MapConfigSelector.mapConfig);
    }
}
