using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Routines;

namespace Roadhold.Bench;

/// <summary>Stand-ins for fighting units: something that walks every frame and, optionally, a timed routine per life.</summary>
public static class BenchUnits
{
    /// <summary>Walks in a small circle, reading and writing its world placement as a unit does, and reads its matrix as the renderer does.</summary>
    public sealed class Walker : Component
    {
        public float Phase;

        public Matrix4x4 LastMatrix;

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            var at = Transform.Position;
            var heading = new Vector3(MathF.Cos(Phase), 0, MathF.Sin(Phase));
            Transform.Position = at + (heading * (Time.DeltaTime * 0.5f));
            Transform.LookAt(Transform.Position + heading);
            LastMatrix = Transform.LocalToWorld;
        }
    }

    /// <summary>Starts one timed routine each time its unit is taken into play, as the units' attack loops do.</summary>
    public sealed class Ticker : Component
    {
        private static readonly WaitSeconds Beat = new(0.5f);

        public int Ticks;

        protected override void OnEnable() => StartRoutine(Beats());

        private IEnumerator Beats()
        {
            while (true)
            {
                Ticks++;
                yield return Beat;
            }
        }
    }

    /// <summary>
    /// Every frame returns the oldest 1 % of the live units (deactivated, optionally moved under a pool
    /// holder) and takes as many back into play (optionally under a spawn holder), first in, first out.
    /// </summary>
    public sealed class Churn : Component
    {
        private readonly Queue<SceneObject> live = new();
        private readonly Queue<SceneObject> idle = new();

        public Transform? SpawnParent;

        public Transform? PoolParent;

        public void Track(SceneObject unit) => live.Enqueue(unit);

        protected override void Update()
        {
            var count = Math.Max(1, (live.Count + idle.Count) / 100);
            for (var i = 0; i < count && live.Count > 0; i++)
            {
                var unit = live.Dequeue();
                unit.SetActive(false);
                if (PoolParent != null)
                {
                    unit.Transform.SetParent(PoolParent);
                }

                idle.Enqueue(unit);
            }

            for (var i = 0; i < count && idle.Count > count; i++)
            {
                var unit = idle.Dequeue();
                if (SpawnParent != null)
                {
                    unit.Transform.SetParent(SpawnParent);
                }

                unit.SetActive(true);
                live.Enqueue(unit);
            }
        }
    }

    /// <summary>
    /// A world holding <paramref name="count"/> walking units (and a routine each when asked) and the churn
    /// that cycles them. A parent stands moved and turned unless <paramref name="parentAtOrigin"/>, where the
    /// game's holders of spawned units stand.
    /// </summary>
    public static World Build(int count, bool routines, bool parented, bool churn = true, bool parentAtOrigin = false)
    {
        var world = new World(1);
        world.Scenes.Register("Bench", scene =>
        {
            Transform? spawned = null;
            Transform? pool = null;
            if (parented)
            {
                spawned = scene.CreateObject("Spawned - Bench").Transform;
                if (!parentAtOrigin)
                {
                    spawned.Position = new Vector3(0, 0, 5);
                    spawned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
                }
                pool = scene.CreateObject("Pool").Transform;
            }

            var cycle = churn ? scene.CreateObject("Churn").AddComponent<Churn>() : null;
            if (cycle != null)
            {
                cycle.SpawnParent = spawned;
                cycle.PoolParent = pool;
            }

            for (var i = 0; i < count; i++)
            {
                var unit = scene.CreateObject("Unit" + i);
                unit.Transform.SetParent(spawned, keepWorld: false);
                unit.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
                unit.AddComponent<Walker>().Phase = i;
                if (routines)
                {
                    unit.AddComponent<Ticker>();
                }

                cycle?.Track(unit);
            }
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Bench");
        for (var i = 0; i < 120; i++)
        {
            world.Step(1 / 60f);
        }

        return world;
    }
}
