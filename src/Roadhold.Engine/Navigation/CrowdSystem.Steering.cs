using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Steering: a walking agent slides along the agents it is about to walk into, turning to the side nearer its
/// way; one that a crowd stops (its slide leaves it no way forward) sidesteps along the crowd, keeping to one
/// side until it has not been blocked for a while.
/// </summary>
public sealed partial class CrowdSystem
{
    // Below this share of its wished speed along its way an agent counts as blocked.
    private const float Blocked = 0.35f;

    // Seconds a sidestep lasts after the agent was last blocked.
    private const float SidestepHold = 0.6f;

    private void Steer(float dt)
    {
        for (var i = 0; i < liveCount; i++)
        {
            var v = wish[i];
            var speed = v.Length();
            if (speed == 0)
            {
                velocity[i] = v;
                continue;
            }

            v = Slide(i, v, dt, turn: true, out var crowd);

            // Progress is what the slide leaves along the way wished for; sliding to and fro gets nowhere.
            var blocked = Vector2.Dot(v, wish[i]) < Blocked * speed * speed;
            if (blocked && DozesAgain(i))
            {
                velocity[i] = Vector2.Zero;
                continue;
            }

            var a = live[i];
            if (blocked && crowd != 0)
            {
                // Away from the side most of the blockers stand on, then kept a while, or it would step back into the gap.
                if (a.CrowdSide == 0)
                {
                    a.CrowdSide = crowd > 0 ? -1 : 1;
                }

                a.CrowdHold = SidestepHold;
            }

            if (a.CrowdSide != 0)
            {
                var across = new Vector2(-wish[i].Y, wish[i].X) * (a.CrowdSide * 1.5f);
                v = Slide(i, Vector2.Normalize(wish[i] + across) * speed, dt, turn: false, out _);
                a.CrowdHold -= dt;
                if (a.CrowdHold <= 0)
                {
                    a.CrowdSide = 0;
                }
            }

            v = SlideAlongObstacles(i, v, dt);
            var length = v.Length();
            velocity[i] = length > speed ? v * (speed / length) : v;
        }
    }

    /// <summary>
    /// <paramref name="v"/> less what would take agent <paramref name="i"/> into the agents it touches this frame, that
    /// part turned aside when <paramref name="turn"/>. <paramref name="crowd"/> is positive when the blockers stand
    /// mostly to the left of the agent's wish, negative to the right, 0 when none blocks.
    /// </summary>
    private Vector2 Slide(int i, Vector2 v, float dt, bool turn, out float crowd)
    {
        crowd = 0;
        var speed = v.Length();
        var end = neighbourStart[i + 1];
        for (var k = neighbourStart[i]; k < end; k++)
        {
            var j = neighbours[k];
            var d = start[i] - start[j];
            var reach = radius[i] + radius[j] + Skin + (speed * dt);
            var dist2 = d.LengthSquared();
            if (dist2 >= reach * reach)
            {
                continue;
            }

            var dist = MathF.Sqrt(dist2);
            var n = dist > 1e-5f ? d / dist : Apart(i, j);

            // Closing is fine up to touching within the frame; only the rest is taken off (and turned aside).
            var gap = Math.Max(0, dist - radius[i] - radius[j]);
            var closing = Vector2.Dot(v - wish[j], n) + (gap / dt);
            if (closing >= 0)
            {
                continue;
            }

            // The blocker lies along -n; its side of the wish, by the sign of the cross product.
            crowd += (wish[i].X * -n.Y) - (wish[i].Y * -n.X) >= 0 ? 1 : -1;
            v -= closing * n;
            if (turn)
            {
                var side = new Vector2(-n.Y, n.X);
                if (Vector2.Dot(v, side) < 0)
                {
                    side = -side;
                }

                v -= closing * side;
            }
        }

        return v;
    }
}
