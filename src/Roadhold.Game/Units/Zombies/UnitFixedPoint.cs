using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>
/// The zombies' stand-in target: when no zombie is alive, soldiers and launchers walk to one of its stand
/// slots and wait there. It never moves, fights or dies, and stays Idle, so it counts as alive.
/// </summary>
public class UnitFixedPoint : UnitTeamEnemy
{
    // x and z are a stand point, y the sequence of the unit holding it (0 when free).
    private readonly List<Vector3> attackSlots = [];

    /// <summary>The stand slots in the order they are handed out.</summary>
    public IReadOnlyList<Vector3> slots => attackSlots;

    public override Vector3 getPosition(UnitBase asker, bool reserve) => AttackSlots.take(attackSlots, asker, reserve);

    public override void unTargeted(UnitBase attacker) => AttackSlots.free(attackSlots, attacker);

    /// <summary>The middle column front to back, then column pairs row by row, right before left.</summary>
    public void buildSlots(MapConfig map)
    {
        attackSlots.Clear();
        var p = map.standPoint;
        var step = map.standPointStep;
        var count = map.standPointsCount;
        for (var r = 0; r < count.Z; r++)
        {
            attackSlots.Add(new Vector3(p.X, 0, p.Z + (step.Z * r)));
        }

        for (var c = 1; c < count.X * 0.5f; c++)
        {
            for (var r = 0; r < count.Z; r++)
            {
                var z = p.Z + (step.Z * r);
                attackSlots.Add(new Vector3(p.X + (step.X * c), 0, z));
                attackSlots.Add(new Vector3(p.X - (step.X * c), 0, z));
            }
        }
    }

    protected override void Start()
    {
        Init();
        var map = unitManager?.gameManager?.mapConfig;
        if (map == null)
        {
            Log.Error($"{nameof(UnitFixedPoint)} finds no map configuration; it has no stand slots");
        }
        else
        {
            buildSlots(map);
        }

        status = UnitStatus.Idle;
    }

    /// <summary>Replaces the base step: it stands.</summary>
    protected override void Update()
    {
    }
}
