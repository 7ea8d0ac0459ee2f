/*
 * Builds the colliders that the physics tests work on. The sphere and capsule builders pass their
 * settings through the generic Add, which creates the object, places it, sets up the collider and
 * then attaches a recorder. Tests step the world and read the recorded contacts back from the
 * collider.
 */
using System.Numerics;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Core;

namespace Roadhold.Engine.Tests.Physics;

/// <summary>Small builders for trigger tests: colliders on named objects, each with a recorder.</summary>
internal static class PhysicsWorld
{
    public const float Dt = 1f / 60f;

    public static World Create() => TestWorld.Create();

    /// <summary>
    /// Setup runs before this returns, so a collider has its size and trigger flag before the
    /// caller can step the world.
    /// </summary>
    public static T Add<T>(this World world, string name, Vector3 position, Action<T>? setup = null)
        where T : Collider, new()
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        setup?.Invoke(collider);
        obj.AddComponent<TriggerRecorder>();
        return collider;
    }

    public static SphereCollider Sphere(this World world, string name, Vector3 position, float radius = 0.5f, bool trigger = false) =>
        world.Add<SphereCollider>(name, position, c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });

    public static CapsuleCollider Capsule(this World world, string name, Vector3 position, float radius = 0.5f, float height = 2f, bool trigger = false) =>
        world.Add<CapsuleCollider>(name, position, c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.IsTrigger = trigger;
        });

    /// <summary>
    /// Needs a recorder on the collider's object, which Add attaches; without one the result is a
    /// null dereference.
    /// </summary>
    public static List<Component> Seen(this Collider collider) => collider.GetComponent<TriggerRecorder>()!.Seen;
}
