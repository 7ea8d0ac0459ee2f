using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>Distances on the battlefield, most on the ground plane (height ignored).</summary>
public static class MathUtil
{
    public static float flatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    public static float flatDistance(SceneObject a, SceneObject b) => flatDistance(a.Transform.Position, b.Transform.Position);

    /// <summary>The full 3D distance, height included.</summary>
    public static float distanceToPoint(Transform t, Vector3 p) => Vector3.Distance(t.Position, p);

    public static float distanceX(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X);

    public static float distanceX(SceneObject a, SceneObject b) => distanceX(a.Transform.Position, b.Transform.Position);

    public static float distanceZ(Vector3 a, Vector3 b) => MathF.Abs(a.Z - b.Z);

    public static float distanceZ(SceneObject a, SceneObject b) => distanceZ(a.Transform.Position, b.Transform.Position);

    /// <summary>The id of a uniformly chosen record; an empty array fails with an index error.</summary>
    public static string randomPrefabName(GameRandom random, ObjectDict[] prefabs) => prefabs[random.Range(0, prefabs.Length)].nameId;
}
