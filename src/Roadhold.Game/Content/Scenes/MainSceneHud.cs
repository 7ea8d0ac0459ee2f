using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's advert object and the hub that connects the HUD to the level (after the menu, whose objects it finds).</summary>
public static class MainSceneHud
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ad = scene.CreateObject("Ad");
        ad.Tag = Constants.Tag_Ad;
        ad.AddComponent<Ad>();
        scene.CreateObject("Hud Hubs").AddComponent<HudEventHub>();
    }
}
