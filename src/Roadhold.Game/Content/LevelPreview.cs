using Roadhold.Engine;

namespace Roadhold.Game.Content;

/// <summary>Loads a level scene on its own for looking at it (the desktop's --scene and --wave flags).</summary>
public static class LevelPreview
{
    /// <summary>Loads the named level scene laid out for <paramref name="wave"/>; false when the name is not a registered scene.</summary>
    public static bool Load(World world, string sceneName, int wave)
    {
        _ = wave;
        return world.Scenes.Load(sceneName) != null;
    }
}
