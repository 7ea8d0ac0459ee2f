/*
 * Checks that the stored shadow setting reaches the lights of the menu stages and of the level.
 * Each test seeds the ShadowOn preference before the world starts, then reads the lights' shadow
 * modes through two helpers. Menu lights follow a change at once, while the level light takes it
 * up on the next level load.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Core.Lighting;

public sealed class ShadowControllerTests
{
    [Theory]
    [InlineData(1, LightShadows.Soft)]
    [InlineData(0, LightShadows.None)]
    public void AtStartTheThreeMenuLightsFollowTheStoredSetting(int stored, LightShadows expected)
    {
        using var g = new GameWorld(stored: p => p.SetInt("ShadowOn", stored));
        Assert.Empty(g.Errors());
        Assert.Equal([expected, expected, expected], MenuShadows(g));
    }

    [Fact]
    public void SwitchingShadowsOffDuringALevelReachesTheMenuLightsAtOnceAndTheLevelLightAtTheNextLoad()
    {
        using var g = new GameWorld(stored: p => p.SetInt("ShadowOn", 1));
        g.Go();
        var levelLight = LevelLight(g);
        Assert.Equal(LightShadows.Soft, levelLight.Shadows);

        g.AppSetting.saveSettings(0.5f, 0.5f, false);

        Assert.Equal([LightShadows.None, LightShadows.None, LightShadows.None], MenuShadows(g));
        // The light already in the level keeps its old mode, so the new setting has to be seen on
        // a freshly loaded one.
        Assert.Equal(LightShadows.Soft, levelLight.Shadows);

        // The scene is unloaded directly instead of through the in-game screen, so the status is
        // put back by hand before the second Go.
        g.World.Scenes.Unload(g.World.Scenes.GetLoaded(g.Menu.levelSceneName)!);
        g.Run(0.1f);
        GameManager.gameStatus = GameStatus.Sleep;
        g.Go();
        // Looks the light up again, because levelLight still refers to the one from the unloaded
        // scene.
        Assert.Equal(LightShadows.None, LevelLight(g).Shadows);
    }

    private static Light LevelLight(GameWorld g) => g.World.FindWithTag(Constants.Tag_LevelLight)!.GetComponent<Light>()!;

    private static List<LightShadows> MenuShadows(GameWorld g)
    {
        var menu = g.Menu;
        var shadows = new List<LightShadows>();
        foreach (var stage in new[] { menu.mainScene, menu.vehicleSelectScene, menu.unitSelectScene })
        {
            // A stage without the named child or its Light throws here, so a returned list has
            // exactly three entries, in stage order.
            shadows.Add(stage!.Transform.Find(MainSceneHubs.MenuLightName)!.SceneObject.GetComponent<Light>()!.Shadows);
        }

        return shadows;
    }
}
