using Roadhold.Engine;

namespace Roadhold.Game.Units.Player;

/// <summary>
/// The muzzle effect of a shooting unit, timed on engine time: shown with its effects playing from the
/// unit's effect delay after a shot to that plus its effect duration. One per unit and restarted by each
/// shot, so a machine gun's stream of shots costs no allocation; it stops when its object goes inactive.
/// </summary>
public sealed class ShotEffect : Component
{
    private UnitBase? unit;
    private float showAt = float.MaxValue;
    private float hideAt = float.MaxValue;

    /// <summary>The effect of <paramref name="shooter"/>, made on its first shot.</summary>
    public static ShotEffect of(UnitBase shooter)
    {
        var effect = shooter.GetComponent<ShotEffect>() ?? shooter.SceneObject.AddComponent<ShotEffect>();
        effect.unit = shooter;
        return effect;
    }

    /// <summary>Starts the sequence afresh: wait the delay, show and play, wait the duration, hide.</summary>
    public void play()
    {
        if (unit == null)
        {
            return;
        }

        showAt = Time.Time + unit.attackEffectDelay;
        hideAt = showAt + unit.attackEffectDuration;
        step();
    }

    protected override void Update() => step();

    protected override void OnDisable()
    {
        showAt = float.MaxValue;
        hideAt = float.MaxValue;
    }

    private void step()
    {
        var at = unit?.attackPosition;
        if (at == null)
        {
            return;
        }

        var now = Time.Time;
        if (now >= showAt)
        {
            showAt = float.MaxValue;
            at.SetActive(true);
            var effects = unit!.attackEffects;
            for (var i = 0; i < effects.Count; i++)
            {
                if (Exists(effects[i]))
                {
                    effects[i].Play();
                }
            }
        }

        if (now >= hideAt && showAt == float.MaxValue)
        {
            hideAt = float.MaxValue;
            at.SetActive(false);
        }
    }
}
