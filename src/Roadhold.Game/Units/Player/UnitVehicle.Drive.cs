using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Player;

/// <summary>The opening drive, the fight from where it stopped and the attack slots round its outline.</summary>
public partial class UnitVehicle
{
    public void startStartCinematic()
    {
        var z = Transform.Position.Z;
        speed = moveSpeed * driveShare(z);
        switchStatus(UnitStatus.GameStartCinematic);
    }

    /// <summary>In reach: the ground-plane distance from the vehicle to the unit is at most the weapon's range.</summary>
    public bool inReach(UnitBase unit) =>
        vehicleWeapon != null && MathUtil.flatDistance(Transform.Position, unit.Transform.Position) <= vehicleWeapon.attackRange;

    public override void updateIdle()
    {
        var t = lookForTarget(false);
        target = t;
        if (t != null && inReach(t))
        {
            t.targeted(this);
            switchStatus(UnitStatus.Attack);
        }
    }

    public override void updateAttack()
    {
        var current = target;
        if (current == null || vehicleWeapon == null)
        {
            switchStatus(UnitStatus.Idle);
            return;
        }

        var t = lookForTarget(false);
        if (t != null && inReach(current) && t.sequence != current.sequence)
        {
            current.unTargeted(this);
            aimAt(t);
            return;
        }

        if (current.isAlive())
        {
            if (inReach(current))
            {
                // Engine time; entering Attack leaves attackTime alone.
                var now = Time.Time;
                if (vehicleWeapon.attackInterval <= now - attackTime)
                {
                    attackTime = now;
                    attack();
                }

                return;
            }

            // Out of reach: a search restarts the throttle, but only a target in reach is ever swapped.
            lookForTarget(true);
            switchStatus(UnitStatus.Idle);
            return;
        }

        t = lookForTarget(true);
        if (t != null && inReach(current))
        {
            aimAt(t);
        }
        else
        {
            switchStatus(UnitStatus.Idle);
        }
    }

    /// <summary>Share of the drive still ahead of z: 1 at the start point, 0 at the stop point.</summary>
    private float driveShare(float z) => (driveStopPosition.Z - z) / (driveStopPosition.Z - driveStartPosition.Z);

    /// <summary>One frame of the drive: fast at the start, slowing to a tenth at the stop, then the game starts.</summary>
    private void drive()
    {
        var z = Transform.Position.Z;
        if (z < driveStopPosition.Z && speed != 0)
        {
            speed = moveSpeed * (driveShare(z) + 0.1f);
            Transform.Position += Transform.Forward * (speed * Time.SmoothDeltaTime);
            var turn = wheelsRotateSpeed * driveShare(Transform.Position.Z);
            for (var i = 0; i < wheels.Length; i++)
            {
                wheels[i].Transform.Rotate(new Vector3(turn, 0, 0));
            }

            return;
        }

        if (GameManager.gameStatus == GameStatus.Ready)
        {
            var game = unitManager?.gameManager;
            if (game != null)
            {
                game.startGame();
            }
            else
            {
                LogError($"[{nameId} {sequence}] has stopped but knows no game manager to start the game");
            }
        }

        var t = lookForTarget(false);
        target = t;
        var front = frontMiddle != null ? frontMiddle.Transform.Position : Transform.Position;
        if (t != null && vehicleWeapon != null && MathUtil.flatDistance(front, t.Transform.Position) <= vehicleWeapon.attackRange)
        {
            t.targeted(this);
            switchStatus(UnitStatus.Attack);
        }
        else
        {
            switchStatus(UnitStatus.Idle);
        }
    }

    private void aimAt(UnitBase next)
    {
        target = next;
        next.targeted(this);
        switchStatus(UnitStatus.Attack);
    }

    /// <summary>
    /// The front edge outward from its middle in mirrored pairs, the side from front to rear with its partner
    /// on the far side, then the rear edge from the middle outward. The rear middle itself is no slot.
    /// </summary>
    private void buildAttackSlots()
    {
        attackSlots.Clear();
        if (frontMiddle == null || frontTop == null || rearTop == null)
        {
            LogError($"[{nameId} {sequence}] lacks its outline markers; it has no attack slots");
            return;
        }

        var middle = flat(frontMiddle.Transform.Position);
        var corner = flat(frontTop.Transform.Position);
        var rear = flat(rearTop.Transform.Position);

        attackSlots.Add(middle);
        addEdge(middle, corner, static (p, a, _) => new Vector3((2 * a.X) - p.X, 0, p.Z), 0);
        addEdge(corner, rear, static (p, a, shift) => new Vector3(p.X + shift, 0, p.Z), 2 * (middle.X - corner.X));
        var rearMiddle = new Vector3(middle.X, 0, rear.Z);
        addEdge(rearMiddle, new Vector3(corner.X, 0, rear.Z), static (p, a, _) => new Vector3((2 * a.X) - p.X, 0, p.Z), 0);
        Log.Trace($"{GetType().Name} [{nameId} {sequence}] built {attackSlots.Count} attack slots");
    }

    /// <summary>From a toward b in steps of at most <see cref="attackSlotStep"/>, each point with its partner.</summary>
    private void addEdge(Vector3 a, Vector3 b, Func<Vector3, Vector3, float, Vector3> partner, float shift)
    {
        var length = Vector3.Distance(a, b);
        var step = b - a;
        if (step.Length() > attackSlotStep)
        {
            step = Vector3.Normalize(step) * attackSlotStep;
        }

        var p = a;
        while (Vector3.Distance(p, a) < length)
        {
            p += step;
            attackSlots.Add(p);
            attackSlots.Add(partner(p, a, shift));
        }
    }

    private static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);
}
