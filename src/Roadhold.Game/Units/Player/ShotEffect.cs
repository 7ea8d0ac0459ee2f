using System.Collections;
using Roadhold.Engine;
using Roadhold.Engine.Routines;

namespace Roadhold.Game.Units.Player;

/// <summary>The muzzle effect every shooting kind shows from its shot event.</summary>
internal static class ShotEffect
{
    /// <summary>After the unit's effect delay, shows its attack position and plays its effects for the effect duration.</summary>
    public static IEnumerator play(UnitBase unit)
    {
        yield return new WaitSeconds(unit.attackEffectDelay);
        var at = unit.attackPosition;
        if (at == null)
        {
            yield break;
        }

        at.SetActive(true);
        var effects = unit.attackEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (Component.Exists(effects[i]))
            {
                effects[i].Play();
            }
        }

        yield return new WaitSeconds(unit.attackEffectDuration);
        at.SetActive(false);
    }
}
