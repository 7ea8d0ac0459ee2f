using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Poses a unit or zombie figure (the parts of <see cref="PartNames"/>) from its animator state and the
/// state's normalized time: walk and run cycles, breathing, the attack of its kind, the fall on death,
/// the win cheer, the zombies' break, charge and jump. An <see cref="Animator"/> on the object (or on one it
/// hangs from) drives <see cref="state"/> and <see cref="time"/>; without one they are set from outside.
/// Allocates nothing per frame.
/// </summary>
public sealed class UnitPose : Component, IModelPose
{
    /// <summary>The animator state shown ("Idle", "Run", "Attack", "Die" ...; see <see cref="PoseStates"/>).</summary>
    public string state = PoseStates.Idle;

    /// <summary>Normalized time in the state: 0 to 1 over the clip; loops wrap, one-shot clips hold at 1.</summary>
    public float time;

    public AttackMotion attack = AttackMotion.Swing;

    /// <summary>
    /// How far, as a share of the clip, the attack motion runs ahead of the attack clip: a player's melee
    /// blow lands on the game clock as the clip wraps, so its strike is moved to end there.
    /// </summary>
    public float attackLead;

    public GaitStyle gait = GaitStyle.Biped;

    private ModelMesh? bound;
    private int hips = -1, body = -1, head = -1, armL = -1, armR = -1, legL = -1, legR = -1;
    private float restArmL, restArmR;
    private FigureTurns turns;
    private Animator? animator;
    private bool animatorLooked;

    /// <summary>Sets the motions a figure model asks for.</summary>
    public void configure(FigureModel model)
    {
        attack = model.Attack;
        gait = model.Gait;
    }

    public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
    {
        if (!ReferenceEquals(mesh, bound))
        {
            Bind(mesh);
        }

        // Parts come in order and the hips are the root, so one evaluation serves the whole frame.
        if (partIndex == 0)
        {
            FollowAnimator();
            var shown = state ?? PoseStates.Idle;
            var t = attackLead != 0f && shown == PoseStates.Attack ? Wrap(time + attackLead) : time;
            FigureMotion.Evaluate(shown, t, attack, gait, restArmL, restArmR, ref turns);
        }

        if (partIndex == hips)
        {
            // The renderer turns a part after shifting it: undo the turn so the shift lands as meant.
            if (turns.Hips == Vector3.Zero)
            {
                offset += turns.HipsShift;
            }
            else
            {
                var turn = MathX.FromEuler(turns.Hips);
                offset += Vector3.Transform(turns.HipsShift, Quaternion.Inverse(turn));
                rotation = turn * rotation;
            }
        }
        else if (partIndex == body)
        {
            Turn(turns.Body, ref rotation);
        }
        else if (partIndex == head)
        {
            Turn(turns.Head, ref rotation);
        }
        else if (partIndex == armL)
        {
            Turn(turns.ArmL, ref rotation);
        }
        else if (partIndex == armR)
        {
            Turn(turns.ArmR, ref rotation);
        }
        else if (partIndex == legL)
        {
            Turn(turns.LegL, ref rotation);
        }
        else if (partIndex == legR)
        {
            Turn(turns.LegR, ref rotation);
        }
    }

    private void FollowAnimator()
    {
        if (!animatorLooked)
        {
            animatorLooked = true;
            for (var t = Transform; t != null && animator == null; t = t.Parent)
            {
                animator = t.SceneObject.GetComponent<Animator>();
            }
        }

        if (Exists(animator) && animator.Controller != null)
        {
            var current = animator.CurrentState;
            state = current.Length == 0 ? PoseStates.Idle : current;
            time = animator.NormalizedTime;
        }
    }

    private static void Turn(Vector3 euler, ref Quaternion rotation)
    {
        if (euler != Vector3.Zero)
        {
            rotation = MathX.FromEuler(euler) * rotation;
        }
    }

    private void Bind(ModelMesh mesh)
    {
        bound = mesh;
        hips = mesh.IndexOf(PartNames.Hips);
        body = mesh.IndexOf(PartNames.Body);
        head = mesh.IndexOf(PartNames.Head);
        armL = mesh.IndexOf(PartNames.ArmL);
        armR = mesh.IndexOf(PartNames.ArmR);
        legL = mesh.IndexOf(PartNames.LegL);
        legR = mesh.IndexOf(PartNames.LegR);
        restArmL = RestPitch(mesh, armL);
        restArmR = RestPitch(mesh, armR);
    }

    private static float RestPitch(ModelMesh mesh, int part)
    {
        if (part < 0)
        {
            return 0f;
        }

        var x = mesh.Parts[part].Rotation.X;
        return x > 180f ? x - 360f : x;
    }

    private static float Wrap(float t) => t - MathF.Floor(t);
}
