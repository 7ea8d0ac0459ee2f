using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;

namespace Roadhold.Game.Content.Scenes;

/// <summary>
/// The developer harness's own scene: it holds only the harness, which loads the main scene into the run and
/// plays every wave. Registered only when a developer asks for it, never in a plain start.
/// </summary>
public static class HarnessScene
{
    public const string Name = "PlayAllLevels";

    /// <summary>Registers the content and the harness scene and loads the latter; the harness loads "Main" itself.</summary>
    public static LoadAllLevelScenes Boot(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameContent.Register(world);
        LoadAllLevelScenes? harness = null;
        world.Scenes.Register(Name, s => harness = s.CreateObject("Load All Level Scenes").AddComponent<LoadAllLevelScenes>());
        world.Scenes.ActiveScene = world.Scenes.Load(Name);
        return harness!;
    }
}
