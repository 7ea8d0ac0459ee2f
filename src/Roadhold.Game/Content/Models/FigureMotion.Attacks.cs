/*
 * Shapes one attack loop of a figure, writing the extra turns for its kind of attack from the loop
 * time, which runs from 0 up to just under 1. Evaluate clears the turns and passes the fractional
 * time, so whatever a case leaves alone stays at rest. The curves come from Ramp, which keeps its
 * end value, and Pulse, which falls back to 0 by itself. Each case ends the loop where it began,
 * so a repeating attack doesn't jump.
 */
namespace Roadhold.Game.Content.Models;

internal static partial class FigureMotion
{
    /// <summary>
    /// Expects cleared turns, because a case assigns only the fields it moves. The gait matters
    /// only to Slam.
    /// </summary>
    private static void Attack(AttackMotion attack, GaitStyle gait, float t, ref FigureTurns turns)
    {
        switch (attack)
        {
            case AttackMotion.Swing:
            {
                // Raise overhead, chop down through the target, recover.
                var up = Ramp(t, 0f, 0.35f);
                var down = Ramp(t, 0.35f, 0.5f);
                var back = Ramp(t, 0.6f, 1f);
                // The raise stays at 1 during the chop, so the two add up: -125 at 0.35, then -125
                // + 105 = -20 at 0.5, held until 0.6 and scaled away to 0 by the end.
                var arm = ((-125f * up) + (105f * down)) * (1f - back);
                turns.ArmR.X = arm;
                turns.ArmR.Z = 10f * up * (1f - down);
                turns.ArmL.X = -20f * up * (1f - back);
                turns.Body.X = ((-8f * up) + (22f * down)) * (1f - back);
                turns.Body.Y = ((-18f * up) + (30f * down)) * (1f - back);
                break;
            }

            case AttackMotion.Stab:
            {
                var pull = Ramp(t, 0f, 0.3f);
                var thrust = Ramp(t, 0.3f, 0.42f);
                var back = Ramp(t, 0.55f, 1f);
                // Drawn back to 35 by 0.3, then 35 - 75 = -40 at 0.42: the thrust takes far less
                // time than the pull.
                turns.ArmR.X = ((35f * pull) - (75f * thrust)) * (1f - back);
                turns.ArmL.X = ((-40f * thrust) + (20f * pull)) * (1f - back);
                turns.Body.X = 14f * thrust * (1f - back);
                turns.HipsShift.Z = 0.14f * thrust * (1f - back);
                turns.LegL.X = -20f * thrust * (1f - back);
                break;
            }

            case AttackMotion.Pistol:
            {
                // The recoil peaks 15% into the pulse, at 0.08 + 0.15 * 0.35, about 0.13, and is
                // gone by 0.43.
                var k = Pulse(t, 0.08f, 0.35f);
                turns.ArmR.X = -16f * k;
                turns.Body.X = -3f * k;
                break;
            }

            case AttackMotion.DualPistol:
                turns.ArmR.X = -16f * Pulse(t, 0.05f, 0.3f);
                turns.ArmL.X = -16f * Pulse(t, 0.5f, 0.3f);
                // The shots fill 0.05 to 0.35 and 0.5 to 0.8, so they never overlap and the body
                // twists 4 degrees one way, then the other.
                turns.Body.Y = 4f * (Pulse(t, 0.05f, 0.3f) - Pulse(t, 0.5f, 0.3f));
                break;
            case AttackMotion.Rifle:
            {
                var k = Pulse(t, 0.08f, 0.4f);
                turns.ArmR.X = -9f * k;
                turns.ArmL.X = -9f * k;
                turns.Body.X = -6f * k;
                turns.HipsShift.Z = -0.05f * k;
                break;
            }

            case AttackMotion.Spray:
            {
                // Nine whole shakes per loop; a fractional count would make the arms snap when the
                // loop restarts.
                var shake = MathF.Sin(t * Tau * 9f);
                turns.ArmR.X = -3f * shake;
                turns.ArmL.X = -3f * shake;
                turns.Body.X = -3f + shake;
                turns.Body.Y = 6f * MathF.Sin(t * Tau);
                break;
            }

            case AttackMotion.Throw:
            {
                var up = Ramp(t, 0f, 0.4f);
                var release = Ramp(t, 0.4f, 0.55f);
                var back = Ramp(t, 0.65f, 1f);
                // From -150 at 0.4 to -50 at the release's end, held until 0.65 before recovering.
                turns.ArmR.X = ((-150f * up) + (100f * release)) * (1f - back);
                turns.ArmL.X = -50f * up * (1f - back);
                turns.Body.X = ((-12f * up) + (26f * release)) * (1f - back);
                turns.Body.Y = ((-20f * up) + (28f * release)) * (1f - back);
                turns.LegL.X = -18f * up * (1f - back);
                break;
            }

            case AttackMotion.Shoulder:
            {
                var k = Pulse(t, 0.12f, 0.5f);
                turns.Body.X = -10f * k;
                turns.HipsShift.Z = -0.1f * k;
                turns.ArmR.X = -6f * k;
                turns.LegL.X = -10f * k;
                turns.LegR.X = 10f * k;
                break;
            }

            case AttackMotion.Claw:
            {
                // Each claw is a rise minus a later fall. The right starts at 0.2, before the left
                // peaks at 0.3, so the body's lean, which sums both, can pass 12 degrees.
                var left = Ramp(t, 0f, 0.3f) - Ramp(t, 0.3f, 0.45f);
                var right = Ramp(t, 0.2f, 0.5f) - Ramp(t, 0.5f, 0.65f);
                turns.ArmL.X = (-55f * left) + (30f * Ramp(t, 0.3f, 0.45f) * (1f - Ramp(t, 0.7f, 1f)));
                turns.ArmR.X = (-55f * right) + (30f * Ramp(t, 0.5f, 0.65f) * (1f - Ramp(t, 0.75f, 1f)));
                turns.Body.X = 12f * (left + right);
                turns.Head.X = 10f * right;
                break;
            }

            case AttackMotion.Slam:
            {
                var up = Ramp(t, 0f, 0.42f);
                var down = Ramp(t, 0.42f, 0.55f);
                var back = Ramp(t, 0.7f, 1f);
                var arms = ((-140f * up) + (150f * down)) * (1f - back);
                turns.ArmL.X = arms;
                turns.ArmR.X = arms;
                // A crawler rears up 30 degrees and only drops level again, while other gaits
                // carry on into a forward bend of 28 - 10 = 18.
                turns.Body.X = gait == GaitStyle.Crawler ? -30f * up * (1f - down) : ((-10f * up) + (28f * down)) * (1f - back);
                turns.HipsShift.Y = ((0.06f * up) - (0.14f * down)) * (1f - back);
                break;
            }

            // Also catches every attack kind without a case above.
            default:
            {
                // A lunge of the head and shoulders.
                var lunge = Ramp(t, 0.15f, 0.4f) * (1f - Ramp(t, 0.5f, 0.9f));
                turns.Body.X = 10f * lunge;
                turns.Head.X = -22f * lunge;
                turns.HipsShift.Z = 0.2f * lunge;
                turns.ArmL.X = -25f * lunge;
                turns.ArmR.X = -25f * lunge;
                break;
            }
        }
    }
}
