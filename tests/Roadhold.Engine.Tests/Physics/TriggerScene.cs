/*
 * Builds a repeatable moving scene in which projectiles keep running into zombies. Build loads an
 * empty scene, then places the zombies and after them the projectiles, all from one seeded random
 * sequence, and hands back the shots so a caller can read their Hits. Walker and Shot move their
 * objects in Update and turn back at the field's edges, so stepping the world is all a caller has
 * to do.
 */
using System.Numerics;
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Tests.Physics;

/// <summary>
/// A battlefield for the trigger pass: zombie capsules walking slowly on a field, fast projectiles that
/// touch the zombie layer only, flying back and forth across it. Shared with the trigger benchmark.
/// </summary>
internal static class TriggerScene
{
    public const int ZombieLayer = 1;
    public const int ShotLayer = 2;

    public static (World World, List<Shot> Shots) Build(int zombies, int projectiles)
    {
        var world = new World(1);
        world.Scenes.Register("Field", static _ => { });
        world.Scenes.Load("Field");
        var random = new GameRandom(3);
        for (var i = 0; i < zombies; i++)
        {
            var obj = world.CreateObject("Zombie" + i);
            obj.Transform.Position = new Vector3(random.Range(-20f, 20f), 0, random.Range(0f, 40f));
            var body = obj.AddComponent<CapsuleCollider>();
            body.Radius = 0.4f;
            body.Height = 1.8f;
            // Half the height, so the capsule stands on its object's position and covers y from 0
            // to 1.8, where shots fly at y = 1.
            body.Center = new Vector3(0, 0.9f, 0);
            body.Layer = ZombieLayer;
            obj.AddComponent<Walker>().Speed = random.Range(0.5f, 1.5f);
        }

        var shots = new List<Shot>();
        for (var i = 0; i < projectiles; i++)
        {
            var obj = world.CreateObject("Shot" + i);
            obj.Transform.Position = new Vector3(random.Range(-20f, 20f), 1, random.Range(0f, 40f));
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = 0.15f;
            sphere.IsTrigger = true;
            // At speed 40 a step of 0.02 s covers 0.8, more than the sphere's width of 0.3.
            sphere.Continuous = true;
            sphere.Layer = ShotLayer;
            // Shots do not accept each other, as they are on ShotLayer.
            sphere.Mask = Collider.LayerBit(ZombieLayer);
            var shot = obj.AddComponent<Shot>();
            shot.Velocity = new Vector3(random.Range(-1f, 1f), 0, 1) * random.Range(20f, 40f);
            shots.Add(shot);
        }

        return (world, shots);
    }

    /// <summary>Walks back and forth along z.</summary>
    internal sealed class Walker : Component
    {
        public float Speed = 1;

        protected override void Update()
        {
            var p = Transform.Position;
            // Tested before moving: a walker that stepped out to 40.01 turns around on the next
            // update and, with an equal step, is back at 39.99.
            if (p.Z < 0 || p.Z > 40)
            {
                Speed = -Speed;
            }

            Transform.Position = p + new Vector3(0, 0, Speed * Time.DeltaTime);
        }
    }

    /// <summary>Flies straight, turning back at the field's edges; counts the zombies it touches.</summary>
    internal sealed class Shot : Component
    {
        public Vector3 Velocity;

        /// <summary>
        /// Counts entries, so a zombie left and touched again counts twice.
        /// </summary>
        public int Hits;

        protected override void Update()
        {
            var p = Transform.Position + (Velocity * Time.DeltaTime);
            // The position past the edge is still stored; the turned velocity brings the shot back
            // on the next update. Each axis turns on its own, and the limits match the area Build
            // fills.
            if (p.X < -20 || p.X > 20)
            {
                Velocity.X = -Velocity.X;
            }

            if (p.Z < 0 || p.Z > 40)
            {
                Velocity.Z = -Velocity.Z;
            }

            Transform.Position = p;
        }

        protected override void OnTriggerEnter(Component other) => Hits++;
    }
}
