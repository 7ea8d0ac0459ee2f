using System.Globalization;
using Roadhold.Engine;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The fifteen level scenes "Level_0" to "Level_14": three waves each, a cycle of 45 waves.</summary>
public static class LevelScenes
{
    public const int Count = 15;

    public static string NameOf(int index) => "Level_" + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        for (var i = 0; i < Count; i++)
        {
            var theme = LevelThemes.All[i];
            world.Scenes.Register(NameOf(i), scene => LevelSceneBuilder.Build(scene, theme));
        }
    }
}
