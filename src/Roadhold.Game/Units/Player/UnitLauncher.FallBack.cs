/*
 * Runs a launcher's retreat in two parts: switchStatus fixes the start, end and delta once, and
 * updateFallBack then moves by that delta on each call until the ground distance from the start
 * exceeds fallBackDistance. A forced search then picks the next status. The agent is given the
 * same end point through setAgentFor.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Player;

/// <summary>The retreat: straight back along world −z for the fall-back distance, then a fresh search.</summary>
public abstract partial class UnitLauncher
{
    public override void updateFallBack()
    {
        var p = Transform.Position;
        Log.Trace($"{GetType().Name} update fall back, this position is {p} startPosition is {fallBackStart}");
        Log.Trace($"{GetType().Name} fall back delta is {fallBackDelta}");
        if (MathUtil.flatDistance(p, fallBackStart) > fallBackDistance)
        {
            var found = lookForTarget(true);
            if (found == null || found.unitCategory == UnitCategory.FixedPoint)
            {
                switchStatus(UnitStatus.Idle);
                return;
            }

            // Release comes before the new claim, so if the search returns the same unit it still
            // ends up targeted.
            target?.unTargeted(this);
            target = found;
            found.targeted(this);
            switchStatus(MathUtil.flatDistance(p, found.Transform.Position) <= attackRange ? UnitStatus.Attack : UnitStatus.MoveRotateTo);
            return;
        }

        var step = fallBackSpeed * Time.DeltaTime;
        // The delta is the whole retreat, not what remains, so steps stay even: speed 3 over 0.02
        // s moves 0.06. A delta no longer than the step is used as is, which also keeps a zero
        // vector out of Normalize.
        var move = fallBackDelta.Length() > step ? Vector3.Normalize(fallBackDelta) * step : fallBackDelta;
        Transform.Translate(move, Space.Self);
    }

    /// <summary>FallBack sets up the retreat without recording the status; the rest is the common switch.</summary>
    public override void switchStatus(UnitStatus newStatus)
    {
        if (newStatus != UnitStatus.FallBack)
        {
            base.switchStatus(newStatus);
            return;
        }

        if (target != null)
        {
            untargeting(target);
        }

        // These fields must be set before the agent switch below, since setAgentFor reads
        // fallBackEnd.
        fallBackStart = Transform.Position;
        fallBackEnd = fallBackStart - (new Vector3(0, 0, 1) * fallBackDistance);
        fallBackDelta = fallBackEnd - fallBackStart;
        lastFallBackTime = Time.Time;
        Log.Trace($"{GetType().Name} [{nameId} {sequence}] fall back from {fallBackStart} to {fallBackEnd}");
        if (unitAnimator != null)
        {
            unitAnimator.switchStatus(UnitAnimator.Parameter_FallBack);
        }

        switchNavMeshAgentStatus(UnitStatus.FallBack);
    }

    protected override void setAgentFor(NavAgent agent, UnitStatus newStatus)
    {
        base.setAgentFor(agent, newStatus);
        if (newStatus != UnitStatus.FallBack)
        {
            return;
        }

        agent.UpdateRotation = false;
        agent.Resume();
        agent.StoppingDistance = 0.1f;
        agent.Destination = fallBackEnd;
    }
}
