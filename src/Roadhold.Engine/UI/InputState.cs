using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// Pointer and key events of the current frame, as the platform reported them before the frame's
/// step. A pointer is listed from the frame it goes down until the frame it comes up.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerState> pointers = [];
    private readonly List<InputKey> keysPressed = [];

    public IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>Keys that went down this frame, in the order they came.</summary>
    public IReadOnlyList<InputKey> KeysPressed => keysPressed;

    /// <summary>Whether a hovering pointer (the mouse, pressed or not) was reported this frame.</summary>
    public bool HasHover { get; private set; }

    /// <summary>Where the hovering pointer is, in reference pixels; valid while <see cref="HasHover"/>.</summary>
    public Vector2 HoverPosition { get; private set; }

    public bool WasPressed(InputKey key) => keysPressed.Contains(key);

    public bool TryGetPointer(int id, out PointerState pointer)
    {
        var i = IndexOf(id);
        pointer = i < 0 ? default : pointers[i];
        return i >= 0;
    }

    /// <summary>Starts a frame: released pointers leave, the others lose their edges, key presses and the hover are cleared.</summary>
    public void BeginFrame()
    {
        keysPressed.Clear();
        HasHover = false;
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (p.Held)
            {
                pointers[i] = p with { Down = false, Up = false };
            }
            else
            {
                pointers.RemoveAt(i);
            }
        }
    }

    /// <summary>Reports where a pointer is and whether it is pressed; edges are worked out from the last report.</summary>
    public void SetPointer(int id, Vector2 position, bool held)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            if (held)
            {
                pointers.Add(new PointerState(id, position, Down: true, Held: true, Up: false));
            }

            return;
        }

        var p = pointers[i];
        pointers[i] = held
            ? p with { Position = position }
            : p with { Position = position, Held = false, Up = p.Held || p.Up };
    }

    public void PressKey(InputKey key) => keysPressed.Add(key);

    /// <summary>Reports where the hovering pointer is this frame (touch screens have none).</summary>
    public void SetHover(Vector2 position)
    {
        HasHover = true;
        HoverPosition = position;
    }

    /// <summary>Forgets every pointer and key of the frame without release edges (a modal overlay took them).</summary>
    public void Clear()
    {
        pointers.Clear();
        keysPressed.Clear();
        HasHover = false;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
