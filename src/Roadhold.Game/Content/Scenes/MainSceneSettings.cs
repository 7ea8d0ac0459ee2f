using Roadhold.Engine;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's "Setting" object and the tables it carries.</summary>
public static class MainSceneSettings
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}
