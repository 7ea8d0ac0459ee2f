using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The live particles of one effect, simulated by the renderer alone from the cosmetic random stream:
/// a burst when played, a steady rate while emitting, each particle flying out, falling and fading.
/// </summary>
public sealed class ParticleSimulation
{
    public const int MaxParticles = 512;

    private readonly Particle[] particles = new Particle[MaxParticles];
    private int seenPlayCount;
    private float emitDebt;

    public int Count { get; private set; }

    /// <summary>The frame this effect was last seen in the scene (to forget effects that went away).</summary>
    public long LastSeenFrame { get; set; }

    public ref readonly Particle this[int index] => ref particles[index];

    /// <summary>Drops every particle and forgets the effect's plays (the buffer is being reused).</summary>
    public void Reset()
    {
        Count = 0;
        seenPlayCount = 0;
        emitDebt = 0;
    }

    /// <summary>Advances by <paramref name="dt"/> scaled seconds.</summary>
    public void Step(ParticleEffect effect, float dt, GameRandom random)
    {
        Age(effect, dt);
        if (effect.PlayCount != seenPlayCount)
        {
            seenPlayCount = effect.PlayCount;
            emitDebt = 0;
            Emit(effect, effect.Burst, random);
        }

        if (effect.IsPlaying && effect.Rate > 0)
        {
            emitDebt += effect.Rate * dt;
            var n = (int)emitDebt;
            emitDebt -= n;
            Emit(effect, n, random);
        }
    }

    /// <summary>Colour and size of a particle now, fading from the start colour to the end colour.</summary>
    public static (Color Color, float Size) Look(ParticleEffect effect, in Particle p)
    {
        var t = effect.Lifetime <= 0 ? 1f : p.Age / effect.Lifetime;
        var color = Color.Lerp(effect.StartColor, effect.EndColor, t);

        // Opaque drawing: fading alpha shows as shrinking.
        var size = effect.Size * (0.35f + (0.65f * color.A / 255f));
        return (color, size);
    }

    private void Age(ParticleEffect effect, float dt)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= effect.Lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }

            p.Velocity += effect.Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    private void Emit(ParticleEffect effect, int n, GameRandom random)
    {
        var origin = effect.Transform.Position;
        var forward = effect.Transform.Forward;
        for (var k = 0; k < n && Count < MaxParticles; k++)
        {
            Vector3 dir;
            if (effect.Spread > 0)
            {
                var jitter = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * effect.Spread;
                dir = forward + jitter;
            }
            else
            {
                dir = new Vector3(random.Range(-1f, 1f), random.Range(0f, 1f), random.Range(-1f, 1f));
            }

            dir = dir.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(dir);
            particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = dir * effect.Speed * random.Range(0.5f, 1f),
                Age = 0,
            };
        }
    }

    /// <summary>One particle: where it is, where it is going, how old it is.</summary>
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
    }
}
