/*
 * Each frame, Collect finds the scene's effects, steps the simulation paired with each one and
 * adds its particles to the batches as boxes. Forget then retires simulations that were not
 * stamped with this frame or have run dry, and keeps them in a pool for later effects.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>Keeps a simulation per playing effect and hands its particles to the batches as small glowing cubes.</summary>
public sealed class ParticleRenderer
{
    private readonly List<ParticleEffect> effects = [];
    private readonly Dictionary<ParticleEffect, ParticleSimulation> simulations = [];
    private readonly List<ParticleEffect> gone = [];
    private readonly Stack<ParticleSimulation> spare = new();

    public int ParticleCount { get; private set; }

    public void Collect(World world, RenderBatches batches)
    {
        effects.Clear();
        world.FindComponents(effects);
        var frame = world.Time.FrameCount;
        var dt = world.Time.DeltaTime;
        ParticleCount = 0;
        foreach (var effect in effects)
        {
            if (!simulations.TryGetValue(effect, out var sim))
            {
                // An effect with nothing to show gets no simulation, and so no particle buffer.
                if (!effect.HasVisibleParticles)
                {
                    continue;
                }

                sim = spare.Count > 0 ? spare.Pop() : new ParticleSimulation();
                simulations.Add(effect, sim);
            }

            // Forget compares this stamp with the current frame, so it must be set before that
            // call.
            sim.LastSeenFrame = frame;
            sim.Step(effect, dt, world.CosmeticRandom);
            for (var i = 0; i < sim.Count; i++)
            {
                ref readonly var p = ref sim[i];
                var (color, size) = ParticleSimulation.Look(effect, p);
                // Scale comes first: in the other order a 0.1 cube at x = 10 would land at x = 1.
                batches.Add(MeshKind.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position), color, castsShadow: false, glow: 0.85f);
            }

            ParticleCount += sim.Count;
        }

        Forget(frame);
    }

    // Effects that went inactive or were destroyed drop their particles; their buffers are reused.
    private void Forget(long frame)
    {
        gone.Clear();
        foreach (var pair in simulations)
        {
            if (pair.Value.LastSeenFrame != frame || (pair.Value.Count == 0 && !pair.Key.HasVisibleParticles))
            {
                gone.Add(pair.Key);
            }
        }

        foreach (var effect in gone)
        {
            var sim = simulations[effect];
            simulations.Remove(effect);
            // Clears the remembered play count too; otherwise a new effect whose count happened to
            // match the old one, say 3 and 3, would miss its burst.
            sim.Reset();
            spare.Push(sim);
        }
    }
}
