using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Content.Scenes;

/// <summary>
/// The scene that stays loaded for the whole run. Objects are made in a fixed order, and creation
/// order is start and update order: the settings object (progress store first) comes before the managers.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        // A new main scene is a new game: nothing class-wide carries over from the last one.
        GameStatics.reset();
        MainSceneSettings.Build(scene);
        MainSceneCore.Build(scene);
        MainSceneEffects.Build(scene);
        MainSceneMenu.Build(scene);
        MainSceneHud.Build(scene);
        MainSceneHubs.Build(scene);
    }
}
