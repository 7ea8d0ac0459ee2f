/*
 * Creates the story cutscene first and the menu second, because the same director component is
 * configured by CutsceneScreen and then handed to MenuScreens, which needs it while building the
 * screens.
 */
using Roadhold.Engine;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Core;
using Roadhold.Game.Story;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's story cutscene and its menu with every screen.</summary>
public static class MainSceneMenu
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cutscene = scene.CreateObject("Cutscene");
        cutscene.Tag = Constants.Tag_Cutscene;
        var director = cutscene.AddComponent<CutsceneStart>();
        CutsceneScreen.ConfigureDirector(scene, director);
        MenuScreens.Build(scene, director);
    }
}
