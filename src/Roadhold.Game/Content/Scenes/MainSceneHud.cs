/*
 * Adds a root object with the Ad component and the advert tag, made before MainSceneHubs adds the
 * AdHub.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's advert object.</summary>
public static class MainSceneHud
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ad = scene.CreateObject("Ad");
        ad.Tag = Constants.Tag_Ad;
        ad.AddComponent<Ad>();
    }
}
