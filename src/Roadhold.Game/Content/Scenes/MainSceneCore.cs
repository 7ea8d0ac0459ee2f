using Roadhold.Engine;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's managers, template configuration and pool.</summary>
public static class MainSceneCore
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}
