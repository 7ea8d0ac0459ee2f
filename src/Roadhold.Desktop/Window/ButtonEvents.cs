using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Window;

/// <summary>
/// The left button's presses and releases as the window reported them, each with the cursor where it was, kept
/// until a frame takes them. A press and its release that came between two frames are both handed to that
/// frame, in order, so a quick click still clicks; a release ends the frame's share, so the next press
/// waits for the next frame and is not folded into the one before.
/// </summary>
public sealed class ButtonEvents
{
    /// <summary>How many events wait at most; a stalled game drops the newest beyond this.</summary>
    public const int Capacity = 64;

    private readonly (bool Pressed, Vector2 Position)[] events = new (bool, Vector2)[Capacity];
    private int first;
    private int count;
    private bool held;

    public void Add(bool pressed, Vector2 windowPosition)
    {
        if (count == Capacity)
        {
            return;
        }

        events[(first + count) % Capacity] = (pressed, windowPosition);
        count++;
    }

    /// <summary>Reports this frame's share of the events as pointer 0, then the pointer where it is now.</summary>
    public void Feed(InputState input, Letterbox box, Vector2 windowPosition)
    {
        while (count > 0)
        {
            var (pressed, at) = events[first];
            first = (first + 1) % Capacity;
            count--;
            if (pressed == held)
            {
                // A repeat of the state it is in (a release with nothing down): nothing changes.
                continue;
            }

            input.SetPointer(0, box.ToReference(at), pressed);
            held = pressed;
            if (!pressed)
            {
                return;
            }
        }

        input.SetPointer(0, box.ToReference(windowPosition), held);
    }
}
