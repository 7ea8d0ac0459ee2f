namespace Roadhold.Engine.Animation;

/// <summary>A named call at a fraction of a clip (0 at its start, 1 at its end).</summary>
public readonly record struct AnimationEvent(float Time, string Function);
