using Roadhold.Engine;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Content.Templates;

/// <summary>The zombies' front fixed point: an invisible stand-in target, created at every level ready.</summary>
public static class FrontTemplates
{
    public const string FrontFixedPointId = "FrontFixedPoint";

    public static void Register(World world) => world.Templates.Register(FrontFixedPointId, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(FrontFixedPointId);
        var front = root.AddComponent<UnitFixedPoint>();
        front.nameId = FrontFixedPointId;
        front.unitCategory = UnitCategory.FixedPoint;
        front.unitType = UnitType.FixedPoint;
        return root;
    }
}
