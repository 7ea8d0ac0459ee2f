using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// What a pointer handler is told: the pointer (0 is the mouse's left button), where it is now and
/// where it went down, in reference pixels (y down), how far it moved since the last event sent for it,
/// and the frame's engine time (scaled seconds since start). Two events of one frame carry the same time.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta, double Time);
