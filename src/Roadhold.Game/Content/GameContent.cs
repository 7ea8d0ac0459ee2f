using Roadhold.Engine;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Templates;

namespace Roadhold.Game.Content;

/// <summary>Everything an editor would hold: the scene table and the templates, registered with a world.</summary>
public static class GameContent
{
    public const string MainSceneName = "Main";

    /// <summary>Registers the fixed scene table ("Main", "Level_0" ... "Level_14"), every template and the model icons.</summary>
    public static void Register(World world)
    {
        GameTemplates.Register(world);
        ModelIcons.Register(world);
        world.Scenes.Register(MainSceneName, MainScene.Build);
        LevelScenes.Register(world);
    }

    /// <summary>Registers the content and loads the main scene, which stays loaded for the whole run.</summary>
    public static Scene Boot(World world)
    {
        Register(world);
        var main = world.Scenes.Load(MainSceneName)!;
        world.Scenes.ActiveScene = main;
        return main;
    }
}
