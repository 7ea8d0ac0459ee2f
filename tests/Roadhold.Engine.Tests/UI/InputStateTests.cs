/*
 * Checks the pointer and key record of InputState on its own, without a world or UI. BeginFrame
 * opens a frame and drops the one-frame signals of the last; SetPointer then reports a position
 * and whether the pointer is held, and Down and Up follow from the change. Clear forgets
 * everything at once.
 */
using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class InputStateTests
{
    [Fact]
    public void PointerGoesDownIsHeldAndComesUpOverFrames()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetPointer(0, new Vector2(10, 20), held: true);
        Assert.True(input.TryGetPointer(0, out var p));
        Assert.Equal(new PointerState(0, new Vector2(10, 20), Down: true, Held: true, Up: false), p);

        input.BeginFrame();
        input.SetPointer(0, new Vector2(30, 20), held: true);
        input.TryGetPointer(0, out p);
        Assert.Equal(new PointerState(0, new Vector2(30, 20), Down: false, Held: true, Up: false), p);

        input.BeginFrame();
        input.SetPointer(0, new Vector2(31, 20), held: false);
        input.TryGetPointer(0, out p);
        Assert.Equal(new PointerState(0, new Vector2(31, 20), Down: false, Held: false, Up: true), p);

        input.BeginFrame();
        // The release was reported in the frame before, so a pointer still not held must leave no
        // entry, not a second Up.
        input.SetPointer(0, new Vector2(31, 20), held: false);
        Assert.False(input.TryGetPointer(0, out _));
        Assert.Empty(input.Pointers);
    }

    [Fact]
    public void TapWithinOneFrameIsDownAndUp()
    {
        var input = new InputState();
        input.SetPointer(3, Vector2.One, held: true);
        // The second report in a frame has to merge with the first: Down survives although Held is
        // already false.
        input.SetPointer(3, Vector2.One, held: false);
        input.TryGetPointer(3, out var p);
        Assert.True(p.Down && p.Up && !p.Held);
    }

    [Fact]
    public void KeysLastOneFrameAndClearDropsEverythingWithoutReleases()
    {
        var input = new InputState();
        input.PressKey(InputKey.Escape);
        Assert.True(input.WasPressed(InputKey.Escape));
        Assert.False(input.WasPressed(InputKey.Enter));
        input.BeginFrame();
        Assert.False(input.WasPressed(InputKey.Escape));

        input.SetPointer(0, Vector2.Zero, held: true);
        input.PressKey(InputKey.Space);
        input.Clear();
        Assert.Empty(input.Pointers);
        Assert.Empty(input.KeysPressed);

        // The pointer comes back as a fresh press, not as a release of the old one.
        input.BeginFrame();
        input.SetPointer(0, Vector2.Zero, held: true);
        input.TryGetPointer(0, out var p);
        // Had Clear kept the pointer as held, this report would look like a continued hold and
        // Down would be false.
        Assert.True(p.Down);
    }
}
