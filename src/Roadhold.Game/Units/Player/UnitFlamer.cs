/*
 * Keeps the flame in step with the unit's status: Init hides it, and switchStatus shows or hides
 * it when Attack is entered or left.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Units.Player;

/// <summary>Burns what it attacks: the flame shows exactly while the flamer is in Attack.</summary>
public class UnitFlamer : UnitTeamPlayer
{
    public SceneObject? flame;

    private readonly List<ParticleEffect> flameEffects = [];
    private bool flameCollected;

    public override void Init()
    {
        base.Init();
        showFlame(false);
    }

    public override void switchStatus(UnitStatus newStatus)
    {
        // Compared before the base call, while status still holds the old value. Going from Attack
        // to Attack matches neither branch, so the effects are not restarted.
        if (newStatus == UnitStatus.Attack && status != UnitStatus.Attack)
        {
            showFlame(true);
        }
        else if (status == UnitStatus.Attack && newStatus != UnitStatus.Attack)
        {
            showFlame(false);
        }

        base.switchStatus(newStatus);
    }

    private void showFlame(bool on)
    {
        if (flame == null)
        {
            LogError($"[{nameId} {sequence}] has no flame; not {(on ? "shown" : "hidden")}");
            return;
        }

        // Collected once, on the first call, with inactive children included; effects added under
        // the flame later are not played.
        if (!flameCollected)
        {
            flameCollected = true;
            flame.GetComponentsInChildren(true, flameEffects);
        }

        flame.SetActive(on);
        if (on)
        {
            for (var i = 0; i < flameEffects.Count; i++)
            {
                flameEffects[i].Play();
            }
        }
    }
}
