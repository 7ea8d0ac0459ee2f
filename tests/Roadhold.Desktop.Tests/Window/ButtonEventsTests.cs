/*
 * Queues presses and releases in ButtonEvents and reads pointer 0 back from an InputState, to pin
 * down how events arriving between frames turn into pointer states per frame. Each simulated frame
 * calls BeginFrame, then Feed, then TryGetPointer.
 */
using System.Numerics;
using Roadhold.Desktop.Window;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Tests.Window;

public class ButtonEventsTests
{
    /// <summary>
    /// At 1920x1080 there are no bars and the scale is one, so window positions come back unchanged
    /// as reference positions.
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(1920, 1080);

    // One frame's events in, what pointer 0 shows for each frame after: d = went down, u = came up, h = held, - = none.
    [Theory]
    [InlineData("PR", "du,-")]
    [InlineData("P", "dh,h")]
    [InlineData("PRPR", "du,du,-")]
    [InlineData("PRP", "du,dh,h")]
    [InlineData("R", "-,-")]
    [InlineData("PP", "dh,h")]
    public void EventsBetweenTwoFramesAreHandedOutAsPressThenReleaseOneClickAFrame(string events, string frames)
    {
        var queue = new ButtonEvents();
        foreach (var e in events)
        {
            queue.Add(e == 'P', new Vector2(100, 200));
        }

        var input = new InputState();
        var seen = new List<string>();
        // The events went in before the first frame, so later frames show what the queue held
        // back: PRP gives du, then dh, then h.
        foreach (var _ in frames.Split(','))
        {
            input.BeginFrame();
            queue.Feed(input, Box, new Vector2(100, 200));
            seen.Add(input.TryGetPointer(0, out var p) ? (p.Down ? "d" : "") + (p.Up ? "u" : "") + (p.Held ? "h" : "") : "-");
        }

        Assert.Equal(frames, string.Join(',', seen));
    }

    [Fact]
    public void AReleaseLandsWhereTheCursorWasWhenItCameNotWhereItIsAtTheFrame()
    {
        var queue = new ButtonEvents();
        queue.Add(true, new Vector2(300, 400));
        var input = new InputState();
        input.BeginFrame();
        queue.Feed(input, Box, new Vector2(300, 400));
        input.BeginFrame();
        // Feed gets another cursor position below, so the asserted (50, 60) can come only from
        // this event.
        queue.Add(false, new Vector2(50, 60));
        queue.Feed(input, Box, new Vector2(700, 800));

        Assert.True(input.TryGetPointer(0, out var p));
        Assert.Equal((new Vector2(50, 60), true), (p.Position, p.Up));
    }
}
