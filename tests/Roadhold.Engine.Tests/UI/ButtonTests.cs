/*
 * Exercises Button through simulated pointer frames and direct Click calls, covering bindings made
 * by method name, listeners added in code, held presses, disabled states, visuals and failing
 * handlers. A UiFixture supplies the world and canvas; a test places a button, feeds pointer
 * positions through Frame or PressRelease, and reads what was recorded. CommandLog records the
 * binding calls, and ClickWatcher shows where clicks fall relative to Update within a frame.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Core;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of the 100 by 50 button that the tests place at (100, 100): 100 + 50 across and
    /// 100 + 25 down.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 125);
    private static readonly Vector2 Outside = new(400, 400);

    [Fact]
    public void BindingsCallTheirHandlersWithTheCommandInOrderAndACopyCallsItsOwnHandler()
    {
        var ui = new UiFixture();
        var menu = ui.World.CreateObject("Menu").AddComponent<CommandLog>();
        var button = ui.Widget<Button>("Go", 100, 100, 100, 50);
        button.AddBinding(menu, nameof(CommandLog.onMainClick), "game-go");
        // This binding carries no command and names a private method without parameters, so the
        // lookup has to find that kind too.
        button.AddBinding(menu, "ping");
        ui.PressRelease(Inside, Inside);

        Assert.Equal(["game-go", "ping"], menu.Calls);

        // A panel copied with its handler: the copy's binding targets the copied handler.
        var panel = ui.World.CreateObject("Panel", ui.Canvas.Transform);
        var handler = panel.AddComponent<CommandLog>();
        var inner = ui.Widget<Button>("Inner", 300, 300, 100, 50, panel);
        inner.AddBinding(handler, nameof(CommandLog.onMainClick), "exit-confirm");
        var copy = ui.World.Instantiate(panel, ui.Canvas.Transform);
        // Click is called on the copied button itself, so no hit test has to choose between it and
        // the original.
        copy.Transform.GetChild(0).SceneObject.GetComponent<Button>()!.Click();

        Assert.Equal(["exit-confirm"], copy.GetComponent<CommandLog>()!.Calls);
        Assert.Empty(handler.Calls);
    }

    [Fact]
    public void ABindingWithoutItsMethodIsLoggedOnceAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var ui = new UiFixture();
        var menu = ui.World.CreateObject("Menu").AddComponent<CommandLog>();
        var button = ui.Widget<Button>("Go", 100, 100, 100, 50);
        button.AddBinding(menu, "noSuchHandler", "x");
        button.AddBinding(menu, nameof(CommandLog.onMainClick), "setting-accept");
        // Clicking twice shows both rules: the missing method is logged on only one of the clicks,
        // while the valid binding after it runs on each.
        button.Click();
        button.Click();

        Assert.Equal(["setting-accept", "setting-accept"], menu.Calls);
        Assert.Single(log.Sink.Lines, l => l.Line.Contains("noSuchHandler", StringComparison.Ordinal));
    }

    [Fact]
    public void ListenersAreReplacedWithoutTouchingTheBindings()
    {
        var ui = new UiFixture();
        var menu = ui.World.CreateObject("Menu").AddComponent<CommandLog>();
        var button = ui.Widget<Button>("Buy", 100, 100, 100, 50);
        button.AddBinding(menu, nameof(CommandLog.onMainClick), "unit-buy");
        button.OnClick.AddListener(() => menu.Calls.Add("first"));
        button.OnClick.AddListener(() => menu.Calls.Add("second"));
        button.Click();

        // SetListener drops both earlier listeners and leaves this one; the binding is kept apart
        // from them and still runs first.
        button.OnClick.SetListener(() => menu.Calls.Add("only"));
        button.Click();

        button.OnClick.RemoveAllListeners();
        button.Click();

        // The first click gives unit-buy, first, second; the next gives unit-buy, only; the last
        // gives unit-buy alone.
        Assert.Equal(["unit-buy", "first", "second", "unit-buy", "only", "unit-buy"], menu.Calls);
        Assert.Single(button.Bindings);
    }

    /// <summary>
    /// Each row holds a failure message, the press point, the release point and whether a click is
    /// due. The first row releases at x 180, still inside the right edge at 200, so moving within
    /// the button does not cancel the click.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Gestures => new()
    {
        { "press and release over it", Inside, Inside + new Vector2(30, 0), true },
        { "released outside", Inside, Outside, false },
        { "pressed outside, released over it", Outside, Inside, false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AClickIsAPressAndAReleaseOverTheSameButton(string gesture, Vector2 down, Vector2 up, bool clicks)
    {
        var ui = new UiFixture();
        var button = ui.Widget<Button>("B", 100, 100, 100, 50);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        ui.PressRelease(down, up);

        Assert.True((clicked == 1) == clicks, gesture);
    }

    [Fact]
    public void HeldPressesAreIgnoredUntilTheHoldEndsAndAPressBegunInItStaysIgnored()
    {
        var ui = new UiFixture();
        var button = ui.Widget<Button>("Upgrade", 100, 100, 100, 50);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        // Frames last 0.1 s, so the gesture below ends at 0.2 s and the next press, at 0.3 s,
        // still falls inside the hold. The frame after it, at 0.4 s, is the first one past 0.35 s.
        button.HoldPresses(0.35f);

        ui.PressRelease(Inside, Inside);
        Assert.Equal(0, clicked);
        ui.Frame(Inside, held: true);
        Assert.False(button.IsPressed);
        ui.Frame(Inside, held: true);
        Assert.False(button.PressesHeld);
        // The hold is over by now, but this press began during it, so its release must not count
        // as a click.
        ui.Frame(Inside, held: false);
        Assert.Equal(0, clicked);

        // The hold stops pointer presses only: Click from code still gets through. A hold of 0
        // then ends the 10 s one at once, so the next gesture counts.
        button.HoldPresses(10f);
        button.Click();
        Assert.Equal(1, clicked);
        button.HoldPresses(0f);
        ui.PressRelease(Inside, Inside);
        Assert.Equal(2, clicked);
    }

    [Fact]
    public void ATapWithinOneFrameClicks()
    {
        var ui = new UiFixture();
        var clicked = 0;
        ui.Widget<Button>("B", 100, 100, 100, 50).OnClick.AddListener(() => clicked++);
        ui.World.Input.BeginFrame();
        // Both reports fall into one frame, so the pointer arrives as down and up together and no
        // longer held. The press and the release must both be handled in the single Step, or a
        // quick tap would be lost.
        ui.World.Input.SetPointer(0, Inside, held: true);
        ui.World.Input.SetPointer(0, Inside, held: false);
        ui.World.Step(UiFixture.Dt);

        Assert.Equal(1, clicked);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("button disabled")]
    [InlineData("button inactive")]
    [InlineData("canvas inactive")]
    [InlineData("canvas disabled")]
    public void ADisabledOrHiddenButtonGetsNoClick(string how)
    {
        var ui = new UiFixture();
        var menu = ui.World.CreateObject("Menu").AddComponent<CommandLog>();
        var button = ui.Widget<Button>("B", 100, 100, 100, 50);
        button.AddBinding(menu, nameof(CommandLog.onMainClick), "game-go");
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        // The button is shut off at a different level in each case: its own flags, its object, the
        // canvas object, or the Canvas component in the default branch. The listener and the
        // binding are both in place beforehand, so either one running would show.
        switch (how)
        {
            case "not interactable": button.Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
            case "button inactive": button.SceneObject.SetActive(false); break;
            case "canvas inactive": ui.Canvas.SetActive(false); break;
            default: ui.Canvas.GetComponent<Canvas>()!.Enabled = false; break;
        }

        ui.PressRelease(Inside, Inside);
        // Frame holds the pointer down unless told otherwise, so these two calls make a second
        // press and release, tried after the change has already been through some frames.
        ui.Frame(Inside);
        ui.Frame(Inside, held: false);

        Assert.Equal(0, clicked);
        Assert.Empty(menu.Calls);
    }

    [Fact]
    public void TheStateShowsAsTintAndLookOnTheTargetImage()
    {
        var ui = new UiFixture();
        var button = ui.Widget<Button>("B", 100, 100, 100, 50);
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.LookSwap;
        button.Looks = new LookBlock("", "button-hot", "button-down", "button-off");
        var image = button.GetComponent<UIImage>()!;
        // Look and Color stay the image's own values; the button state shows through ShownLook,
        // Tint and ShownColor, which lets the normal state return to this look.
        image.Look = UILooks.Button;
        image.Color = new Color(200, 100, 50);
        // No frame has run since the setup, so the state is applied by hand before the first
        // check.
        button.ApplyState();
        Assert.Equal((SelectionState.Normal, UILooks.Button), (button.CurrentState, image.ShownLook));

        ui.Frame(Inside, held: false, hover: true);
        Assert.Equal((SelectionState.Hovered, "button-hot", button.Colors.Hovered), (button.CurrentState, image.ShownLook, image.Tint));

        ui.Frame(Inside, held: true, hover: true);
        Assert.Equal((SelectionState.Pressed, "button-down"), (button.CurrentState, image.ShownLook));
        // The pressed tint has to darken the image: its shown red must fall below its own 200.
        Assert.True(image.ShownColor.R < image.Color.R);

        // Dragged off while held: no longer pressed-looking, and released outside it is normal again.
        ui.Frame(Outside, held: true, hover: true);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        ui.Frame(Outside, held: false);
        // A frame with no pointer at all must leave the button in its normal state as well.
        ui.Frame(null);
        Assert.Equal((SelectionState.Normal, UILooks.Button), (button.CurrentState, image.ShownLook));

        button.Interactable = false;
        // Disabling shows at once, with no frame between the assignment and this check.
        Assert.Equal((SelectionState.Disabled, "button-off", button.Colors.Disabled), (button.CurrentState, image.ShownLook, image.Tint));
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheNextFrameStillWorks()
    {
        using var log = new LogCapture();
        var ui = new UiFixture();
        var button = ui.Widget<Button>("B", 100, 100, 100, 50);
        var clicked = 0;
        // The exception must be caught around the click handler; if it escaped, PressRelease would
        // throw and the test would end here.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.PressRelease(Inside, Inside);
        button.OnClick.SetListener(() => clicked++);
        ui.PressRelease(Inside, Inside);

        // The logged text names the handler as well as the exception type and message, so changing
        // that format breaks this check.
        Assert.True(log.Has(LogLevel.Error, "Button.OnPointerClick threw InvalidOperationException: boom"));
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void AClickIsHandledBeforeTheFramesUpdates()
    {
        var ui = new UiFixture();
        var watcher = ui.World.CreateObject("Watcher").AddComponent<ClickWatcher>();
        var button = ui.Widget<Button>("B", 100, 100, 100, 50);
        button.OnClick.AddListener(() => watcher.ClickedFrame = ui.World.Time.FrameCount);
        // Frame 1 is idle, frame 2 presses, and frame 3 releases and clicks, which is where the
        // expected 3 comes from.
        ui.Frame(null);
        ui.PressRelease(Inside, Inside);

        // If updates ran before pointer handling, the watcher would not notice the click until
        // frame 4.
        Assert.Equal(watcher.ClickedFrame, watcher.SawClickInFrame);
        Assert.Equal(3, watcher.SawClickInFrame);
    }

    internal sealed class ClickWatcher : Component
    {
        public long ClickedFrame { get; set; } = -1;

        public long SawClickInFrame { get; private set; } = -1;

        protected override void Update()
        {
            // Keeps only the first Update that sees the click. Both values use -1 for "not yet",
            // so later frames cannot overwrite the recorded one.
            if (ClickedFrame >= 0 && SawClickInFrame < 0)
            {
                SawClickInFrame = Time.FrameCount;
            }
        }
    }

    internal sealed class CommandLog : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Bindings find these methods by name at run time. Callers use nameof for this one, but
        /// "ping" is bound by a plain string, so renaming that method means changing the string
        /// too.
        /// </summary>
        public void onMainClick(string command) => Calls.Add(command);

        private void ping() => Calls.Add("ping");
    }
}
