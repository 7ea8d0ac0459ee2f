using System.Numerics;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Works out a figure's pose from its animator state and the state's normalized time: gaits for the
/// moving states, breathing at rest, the attack of its kind, the fall on death, the cheer on a win.
/// Pure arithmetic on structs: nothing is allocated.
/// </summary>
internal static partial class FigureMotion
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Fills <paramref name="turns"/>. <paramref name="restArmL"/> and <paramref name="restArmR"/> are the
    /// arms' rest pitches (degrees, negative forward), so a cheer can raise them overhead from wherever they hang.
    /// </summary>
    public static void Evaluate(string state, float time, AttackMotion attack, GaitStyle gait, float restArmL, float restArmR, ref FigureTurns turns)
    {
        turns = default;
        var loop = time - MathF.Floor(time);
        var once = Math.Clamp(time, 0f, 1f);
        switch (state)
        {
            case PoseStates.SlowWalk:
                Gait(gait, loop, 0.55f, 0f, ref turns);
                break;
            case PoseStates.Walk:
                Gait(gait, loop, 0.8f, 0f, ref turns);
                break;
            case PoseStates.Run:
                Gait(gait, loop, 1.15f, 8f, ref turns);
                break;
            case PoseStates.FastRun:
                Gait(gait, loop, 1.4f, 14f, ref turns);
                break;
            case PoseStates.Charge:
                Gait(gait, loop, 1.5f, 22f, ref turns);
                if (gait != GaitStyle.Crawler)
                {
                    // Arms swept back, head down: a rush, not a run.
                    turns.ArmL.X += 55f;
                    turns.ArmR.X += 55f;
                    turns.Head.X -= 10f;
                }

                break;
            case PoseStates.FallBack:
                Gait(gait, 1f - loop, 0.8f, -4f, ref turns);
                break;
            case PoseStates.Attack:
                Attack(attack, gait, loop, ref turns);
                break;
            case PoseStates.Kick:
                Kick(once, ref turns);
                break;
            case PoseStates.Die:
                Die(gait, once, restArmL, restArmR, ref turns);
                break;
            case PoseStates.WinHappy:
                Cheer(loop, restArmL, restArmR, ref turns);
                break;
            case PoseStates.Break:
                Hunch(gait, loop, restArmL, restArmR, ref turns);
                break;
            case PoseStates.Jump:
                Jump(once, ref turns);
                break;
            case PoseStates.TakeDamage:
                Flinch(once, ref turns);
                break;
            default:
                Breathe(gait, loop, ref turns);
                break;
        }
    }

    // A stride per loop: legs swing against each other, arms against the legs, the hips bob twice.
    private static void Gait(GaitStyle gait, float t, float stride, float lean, ref FigureTurns turns)
    {
        var s = MathF.Sin(t * Tau);
        var bob = (1f - MathF.Cos(2f * t * Tau)) * 0.5f;
        var swing = 30f * stride;
        switch (gait)
        {
            case GaitStyle.Crawler:
                // Diagonal pairs: the left hand moves with the right knee.
                turns.LegL.X = swing * 0.55f * s;
                turns.LegR.X = -swing * 0.55f * s;
                turns.ArmL.X = swing * 0.7f * s;
                turns.ArmR.X = -swing * 0.7f * s;
                turns.HipsShift.Y = -0.03f * bob;
                turns.Body.X = lean * 0.3f;
                turns.Body.Z = 4f * s;
                turns.Head.X = -4f * bob;
                break;
            case GaitStyle.Shamble:
                turns.LegL.X = swing * 0.8f * s;
                turns.LegR.X = -swing * 0.8f * s;
                turns.ArmL.X = 6f * s;
                turns.ArmR.X = -6f * s;
                turns.ArmL.Z = -4f * bob;
                turns.ArmR.Z = 4f * bob;
                turns.Body.X = lean;
                turns.Body.Z = 7f * s;
                turns.Head.Z = -9f * s;
                turns.HipsShift.Y = 0.05f * stride * bob;
                break;
            case GaitStyle.Heavy:
                turns.LegL.X = swing * 0.7f * s;
                turns.LegR.X = -swing * 0.7f * s;
                turns.ArmL.X = -swing * 0.35f * s;
                turns.ArmR.X = swing * 0.35f * s;
                turns.Body.X = lean * 0.7f;
                turns.Body.Z = 5f * s;
                turns.HipsShift.Y = 0.07f * stride * bob;
                break;
            case GaitStyle.Robot:
                turns.LegL.X = swing * 0.75f * s;
                turns.LegR.X = -swing * 0.75f * s;
                turns.ArmL.X = -swing * 0.5f * s;
                turns.ArmR.X = swing * 0.2f * s;
                turns.Body.X = lean * 0.5f;
                turns.HipsShift.Y = 0.025f * bob;
                break;
            default:
                turns.LegL.X = swing * s;
                turns.LegR.X = -swing * s;
                turns.ArmL.X = -swing * 0.8f * s;
                turns.ArmR.X = swing * 0.25f * s;
                turns.Body.X = lean;
                turns.Head.X = -lean * 0.5f;
                turns.HipsShift.Y = 0.05f * stride * bob;
                break;
        }
    }

    private static void Breathe(GaitStyle gait, float t, ref FigureTurns turns)
    {
        var s = MathF.Sin(t * Tau);
        if (gait == GaitStyle.Robot)
        {
            turns.Head.Y = 12f * MathF.Sin(t * Tau * 0.5f);
            return;
        }

        turns.Body.X = 2f * s;
        turns.Head.X = -1.5f * s;
        turns.ArmL.Z = -2f * (1f + s);
        turns.ArmR.Z = 2f * (1f + s);
        turns.HipsShift.Y = -0.008f * (1f + s);
        if (gait is GaitStyle.Shamble or GaitStyle.Heavy)
        {
            turns.Body.Z = 4f * MathF.Sin(t * Tau * 0.5f);
            turns.Head.Z = -8f * MathF.Sin(t * Tau * 0.5f);
        }
    }

    // Tips backwards to the ground over the clip (crawlers roll onto their side), arms flung out.
    private static void Die(GaitStyle gait, float t, float restArmL, float restArmR, ref FigureTurns turns)
    {
        var e = 1f - ((1f - t) * (1f - t));
        var settle = MathF.Sin(MathF.Min(t * 1.3f, 1f) * MathF.PI) * 0.06f;
        if (gait == GaitStyle.Crawler)
        {
            turns.Hips.Z = 90f * e;
            turns.HipsShift = new Vector3(0.2f * e, (0.12f * e) + settle, 0);
        }
        else
        {
            turns.Hips.X = -88f * e;
            turns.HipsShift = new Vector3(0, (0.22f * e) + settle, -0.1f * e);
            turns.LegL.X = -18f * e;
            turns.LegR.X = -6f * e;
        }

        // Whatever the arms held, they drop to lie flung out beside the body.
        turns.ArmL.Z = -55f * e;
        turns.ArmR.Z = 55f * e;
        turns.ArmL.X = -restArmL * e;
        turns.ArmR.X = -restArmR * e;
        turns.Head.X = -20f * e;
    }

    // Arms overhead in a V, hopping twice a loop.
    private static void Cheer(float t, float restArmL, float restArmR, ref FigureTurns turns)
    {
        var hop = MathF.Abs(MathF.Sin(t * Tau));
        var wave = MathF.Sin(t * Tau * 2f);
        turns.HipsShift.Y = 0.3f * hop;
        turns.ArmL.X = -165f - restArmL + (8f * wave);
        turns.ArmR.X = -165f - restArmR - (8f * wave);
        turns.ArmL.Z = -22f;
        turns.ArmR.Z = 22f;
        turns.LegL.X = -12f * hop;
        turns.LegR.X = 8f * hop;
        turns.Head.X = -14f;
    }

    // A zombie pausing: hunched over, arms hanging, heaving slowly.
    private static void Hunch(GaitStyle gait, float t, float restArmL, float restArmR, ref FigureTurns turns)
    {
        var s = MathF.Sin(t * Tau);
        turns.Body.X = gait == GaitStyle.Crawler ? 6f : 26f + (3f * s);
        turns.Head.X = -18f;
        turns.Head.Z = 10f * MathF.Sin(t * Tau * 0.5f);
        if (gait != GaitStyle.Crawler)
        {
            turns.ArmL.X = -restArmL * 0.8f;
            turns.ArmR.X = -restArmR * 0.8f;
            turns.HipsShift.Y = -0.06f + (0.015f * s);
            turns.LegL.X = -12f;
            turns.LegR.X = 6f;
        }
    }

    private static void Jump(float t, ref FigureTurns turns)
    {
        var crouch = t < 0.3f ? t / 0.3f : MathF.Max(0f, 1f - ((t - 0.3f) / 0.1f));
        var air = t < 0.3f ? 0f : MathF.Sin(Math.Clamp((t - 0.3f) / 0.6f, 0f, 1f) * MathF.PI);
        turns.HipsShift.Y = (-0.15f * crouch) + (0.7f * air);
        turns.Body.X = 18f * crouch;
        turns.ArmL.X = -60f * air;
        turns.ArmR.X = -60f * air;
        turns.LegL.X = -30f * air;
        turns.LegR.X = 10f * air;
    }

    private static void Flinch(float t, ref FigureTurns turns)
    {
        var k = Pulse(t, 0f, 0.5f);
        turns.Body.X = -14f * k;
        turns.Head.X = -18f * k;
        turns.HipsShift.Z = -0.08f * k;
        turns.ArmL.Z = -20f * k;
        turns.ArmR.Z = 20f * k;
    }

    private static void Kick(float t, ref FigureTurns turns)
    {
        var k = Pulse(t, 0.2f, 0.5f);
        turns.LegR.X = -85f * k;
        turns.Body.X = -12f * k;
        turns.ArmL.X = -30f * k;
    }

    /// <summary>0 before <paramref name="at"/>, then a quick rise to 1 and an ease back to 0 over <paramref name="length"/>.</summary>
    private static float Pulse(float t, float at, float length)
    {
        var u = (t - at) / length;
        if (u <= 0f || u >= 1f)
        {
            return 0f;
        }

        return u < 0.15f ? u / 0.15f : 1f - ((u - 0.15f) / 0.85f * ((u - 0.15f) / 0.85f));
    }

    /// <summary>Eases from 0 to 1 between <paramref name="from"/> and <paramref name="to"/>.</summary>
    private static float Ramp(float t, float from, float to)
    {
        var u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - (2f * u));
    }
}
