using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Content;
using Roadhold.Game.Progress;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// Where the game's buttons stand, in reference pixels: the screens are built headless, as the program builds
/// them, and each button is found by the handler and command it calls, so a test clicks where the player would.
/// </summary>
public sealed class ScreenMap
{
    private readonly World world;

    public ScreenMap()
    {
        // Privacy accepted and the story not seen: the story's scene loads beside the menu's, so both screens are there.
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        world = new World(1, WorldServices.CreateHeadless(preferences));
        GameContent.Boot(world);
        for (var i = 0; i < 30; i++)
        {
            world.Step(0.02f);
        }
    }

    /// <summary>The centre of the button whose click hands <paramref name="command"/> to a <typeparamref name="T"/>.</summary>
    public Vector2 Center<T>(string command)
        where T : Component
    {
        foreach (var obj in world.Objects)
        {
            if (obj.GetComponent<Button>() is not { } button)
            {
                continue;
            }

            foreach (var binding in button.Bindings)
            {
                if (binding.Target is T && binding.Argument == command)
                {
                    var r = obj.GetComponent<RectTransform>()!.ScreenRect;
                    return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
                }
            }
        }

        throw new InvalidOperationException($"no button hands {command} to a {typeof(T).Name}");
    }
}
