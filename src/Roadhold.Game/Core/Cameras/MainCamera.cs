using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Core.Cameras;

/// <summary>The camera the picture is drawn through: the live, enabled one with the highest depth.</summary>
public static class MainCamera
{
    public static Camera? find(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var found = world.FindComponents<Camera>();
        Camera? best = null;
        foreach (var c in found)
        {
            if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth))
            {
                best = c;
            }
        }

        return best;
    }
}
