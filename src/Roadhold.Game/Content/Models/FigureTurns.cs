using System.Numerics;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// One frame's pose of a figure: extra turns (Euler degrees about each part's pivot, in its parent's
/// space) and the hips' shift in the model's space, after their turn. Negative x swings an arm or leg
/// forward; positive x leans the body forward.
/// </summary>
internal struct FigureTurns
{
    public Vector3 Hips;
    public Vector3 HipsShift;
    public Vector3 Body;
    public Vector3 Head;
    public Vector3 ArmL;
    public Vector3 ArmR;
    public Vector3 LegL;
    public Vector3 LegR;
}
