using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Core.Effects;

/// <summary>
/// Shows a short hurt effect on a zombie on some of its hits, from a small set of instances made on demand,
/// each busy for <see cref="hurtEffectSeconds"/>, then idle again; all of them go when the level scene unloads.
/// </summary>
public class BloodEffectPool : Component
{
    /// <summary>A draw below this shows nothing: blood on 40 % of hits.</summary>
    public const float noEffectChance = 0.6f;

    public const float hurtEffectSeconds = 3f;

    /// <summary>
    /// At most this many instances: past it the longest-shown one is taken over, so a big fight stops making
    /// new ones (and allocating) once it has this many.
    /// </summary>
    public const int maxEffects = 48;

    /// <summary>Where on the hit unit the effect shows: one unit above its feet.</summary>
    private static readonly System.Numerics.Vector3 Lift = new(0, 1, 0);

    /// <summary>Set in the scene: an object with a particle effect.</summary>
    public Template? hurtEffect;

    /// <summary>The uniform draw in [0, 1] that decides whether a hit shows; null uses the game's random source.</summary>
    public Func<float>? randomValue;

    // Idle instances, oldest first, and every instance made since the last unload.
    // Sized for the most there can be, so a fight never grows them.
    private readonly List<SceneObject> freeEffects = new(maxEffects);
    private readonly List<SceneObject> allEffects = new(maxEffects);

    // The timed ends of the shown effects, in the order they were shown; a list rather than one routine
    // per hit, so a hit allocates nothing once the instances exist.
    private readonly List<Showing> showing = new(maxEffects);

    /// <summary>Instances made since the last unload (for the shop's and the tests' eyes).</summary>
    public int createdCount => allEffects.Count;

    public int freeCount => freeEffects.Count;

    /// <summary>Shows the effect one unit above the hit unit's feet, on 40 % of calls.</summary>
    public void playHurtEffect(Transform parent)
    {
        if ((randomValue != null ? randomValue() : World.Random.Value) < noEffectChance)
        {
            return;
        }

        if (hurtEffect == null)
        {
            LogErrorOnce("has no hurt effect template; hits show nothing");

            return;
        }

        var instance = takeFree() ?? takeOverOldest();
        if (instance == null)
        {
            instance = World.Instantiate(hurtEffect, Transform);
            allEffects.Add(instance);
        }
        else
        {
            instance.SetActive(true);
        }

        // It follows the unit from the pool's side rather than hanging under it: re-parenting would grow the
        // child lists of the zombies it lands on, an allocation in the middle of a fight.
        instance.Transform.Position = parent.Position + Lift;
        var effect = instance.GetComponent<ParticleEffect>();
        effect?.Play();
        showing.Add(new Showing(instance, effect, parent, Time.TimeSinceStart + hurtEffectSeconds));
        Log.Trace($"{nameof(BloodEffectPool)} playHurtEffect on {parent.SceneObject.Name} made {allEffects.Count} free {freeEffects.Count}");
    }

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        Log.Trace($"{nameof(BloodEffectPool)} onLevelSceneUnloaded destroys {allEffects.Count}");
        for (var i = 0; i < allEffects.Count; i++)
        {
            World.Destroy(allEffects[i]);
        }

        allEffects.Clear();
        freeEffects.Clear();
    }

    protected override void Update()
    {
        // A wait ends on the first frame at or after its end, as a timed routine's would.
        var now = Time.TimeSinceStart + 1e-4;
        var i = 0;
        while (i < showing.Count && showing[i].end <= now)
        {
            var s = showing[i];
            i++;

            // Its level went away meanwhile: the instance is gone, and so are the lists it was on.
            if (!SceneObject.Exists(s.instance))
            {
                continue;
            }

            s.effect?.Stop();
            s.instance.SetActive(false);
            freeEffects.Add(s.instance);
        }

        if (i > 0)
        {
            showing.RemoveRange(0, i);
        }

        for (var k = 0; k < showing.Count; k++)
        {
            var s = showing[k];
            if (SceneObject.Exists(s.instance) && SceneObject.Exists(s.parent.SceneObject))
            {
                s.instance.Transform.Position = s.parent.Position + Lift;
            }
        }
    }

    /// <summary>With every instance busy and no more to be made, the one shown longest, its timed end dropped.</summary>
    private SceneObject? takeOverOldest()
    {
        if (allEffects.Count < maxEffects)
        {
            return null;
        }

        for (var i = 0; i < showing.Count; i++)
        {
            var s = showing[i];
            if (SceneObject.Exists(s.instance))
            {
                showing.RemoveAt(i);
                s.effect?.Stop();
                return s.instance;
            }
        }

        return null;
    }

    /// <summary>The oldest idle instance that still exists; ones destroyed with a level are dropped.</summary>
    private SceneObject? takeFree()
    {
        while (freeEffects.Count > 0)
        {
            var f = freeEffects[0];
            freeEffects.RemoveAt(0);
            if (SceneObject.Exists(f))
            {
                return f;
            }
        }

        return null;
    }

    private readonly record struct Showing(SceneObject instance, ParticleEffect? effect, Transform parent, double end);
}
