using System.Globalization;
using Roadhold.Engine;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The fifteen level scenes "Level_0" to "Level_14": three waves each, a cycle of 45 waves.</summary>
public static class LevelScenes
{
    public const int Count = 15;
    public const int WavesPerScene = 3;

    public static string NameOf(int index) => "Level_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level scene of a wave: "Level_" followed by (wave / 3) mod 15.</summary>
    public static string NameForWave(int wave) => NameOf(wave / WavesPerScene % Count);

    public static void Register(World world)
    {
        for (var i = 0; i < Count; i++)
        {
            var theme = LevelThemes.All[i];
            world.Scenes.Register(NameOf(i), scene => LevelSceneBuilder.Build(scene, theme));
        }
    }
}
