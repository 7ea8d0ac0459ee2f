using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>
/// A burst or stream of short-lived particles. The game plays and stops it; the renderer draws the
/// particles from the world's cosmetic random stream, so drawing never changes the game.
/// </summary>
public sealed class ParticleEffect : Component
{
    public Color StartColor = new(255, 200, 80);

    public Color EndColor = new(120, 40, 10, 0);

    /// <summary>Particles per second while emitting.</summary>
    public float Rate = 40f;

    /// <summary>Particles emitted at once when played.</summary>
    public int Burst;

    public float Lifetime = 0.6f;

    public float Speed = 2f;

    public float Size = 0.2f;

    /// <summary>Seconds it emits for when not looping.</summary>
    public float Duration = 1f;

    public bool Loop;

    /// <summary>
    /// 0 (the default) sprays particles over the upper half sphere; above 0 they leave along the object's
    /// forward axis within a cone this wide (1 is about 45 degrees): a flame, a muzzle flash, a trail.
    /// </summary>
    public float Spread;

    public bool PlayOnAwake;

    /// <summary>Upward pull on particles (negative falls).</summary>
    public Vector3 Gravity = new(0, -2f, 0);

    private bool playing;

    /// <summary>Scaled time at the latest Play.</summary>
    public double PlayStartTime { get; private set; }

    /// <summary>Increases on each Play, so a renderer can tell a restart.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Emitting now: played, not stopped, and within its duration unless looping.</summary>
    public bool IsPlaying => playing && SceneObject.ActiveInHierarchy && (Loop || World.Time.TimeSinceStart - PlayStartTime < Duration);

    /// <summary>Particles may still be visible: emitting, or within one lifetime after it ended.</summary>
    public bool HasVisibleParticles => playing && SceneObject.ActiveInHierarchy && (Loop || World.Time.TimeSinceStart - PlayStartTime < Duration + Lifetime);

    public void Play()
    {
        playing = true;
        PlayStartTime = World.Time.TimeSinceStart;
        PlayCount++;
    }

    public void Stop() => playing = false;

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => playing = false;
}
