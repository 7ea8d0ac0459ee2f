using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// One touch (or the mouse's left button, id 0) this frame: position in reference pixels (y down),
/// pressed this frame, held now, released this frame. A quick tap can be down and up in one frame.
/// </summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool Down, bool Held, bool Up);
