using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Checks;

/// <summary>Plays the particle effect on its object every <see cref="interval"/> seconds, as shots and blasts would.</summary>
public sealed class EffectRepeater : Component
{
    public float interval = 0.5f;

    private ParticleEffect? effect;
    private float wait;

    protected override void Start() => effect = GetComponent<ParticleEffect>();

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait <= 0 && effect != null)
        {
            effect.Play();
            wait = interval;
        }
    }
}
