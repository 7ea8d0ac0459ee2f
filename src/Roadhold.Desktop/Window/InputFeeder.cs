using Raylib_cs;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Window;

/// <summary>Turns this frame's mouse and keyboard into engine input: the left button is touch pointer 0, and the mouse hovers.</summary>
public static class InputFeeder
{
    private static readonly (KeyboardKey Key, InputKey Input)[] Keys =
    [
        (KeyboardKey.Escape, InputKey.Escape),
        (KeyboardKey.Enter, InputKey.Enter),
        (KeyboardKey.KpEnter, InputKey.Enter),
        (KeyboardKey.Space, InputKey.Space),
        (KeyboardKey.Backspace, InputKey.Backspace),
        (KeyboardKey.Tab, InputKey.Tab),
        (KeyboardKey.Left, InputKey.Left),
        (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Up, InputKey.Up),
        (KeyboardKey.Down, InputKey.Down),
        (KeyboardKey.F11, InputKey.F11),
        (KeyboardKey.F12, InputKey.F12),
    ];

    /// <summary>Starts <paramref name="input"/>'s frame and reports the mouse (mapped through the letterbox) and the keys pressed.</summary>
    public static void Feed(InputState input, Letterbox box)
    {
        input.BeginFrame();
        var mouse = Raylib.GetMousePosition();
        var position = box.ToReference(mouse);
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.Events.Feed(input, box, mouse);
        }
        else
        {
            // Polled: a press and release between two frames is seen only where raylib kept the press edge.
            var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            var down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (pressed && !down)
            {
                input.SetPointer(0, position, held: true);
            }

            input.SetPointer(0, position, down);
        }

        if (Raylib.IsCursorOnScreen())
        {
            input.SetHover(position);
        }

        foreach (var (key, mapped) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                input.PressKey(mapped);
            }
        }
    }
}
