/*
 * Checks which element takes a pointer and how screen points convert to and from a rect's own
 * coordinates. The tests build overlapping or nested elements on a UiFixture canvas, then either
 * press at chosen points and list the clicks, or ask the event system and RectTransform directly.
 * Screen y grows downwards, so OffsetMin moves the left and top edges and OffsetMax the right and
 * bottom ones.
 */
using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void TheTopmostElementInDrawOrderTakesThePointer()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var under = ui.Widget<Button>("Under", 100, 100, 200, 100);
        var over = ui.Widget<Button>("Over", 150, 120, 200, 100);
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));

        // A canvas made later but sorted lower stays behind.
        var back = ui.World.CreateObject("Back Canvas");
        back.AddComponent<Canvas>().SortOrder = -5;
        var behind = ui.Widget<Button>("Behind", 0, 0, 1920, 1080, back);
        behind.OnClick.AddListener(() => clicks.Add("behind"));

        // (200, 150) lies in both Under and Over, (120, 110) is left of Over and above it, and
        // (900, 900) is outside both, so only Behind is there.
        ui.PressRelease(new Vector2(200, 150), new Vector2(200, 150));
        ui.PressRelease(new Vector2(120, 110), new Vector2(120, 110));
        ui.PressRelease(new Vector2(900, 900), new Vector2(900, 900));

        // An image that lets pointers through, and a disabled button that still blocks.
        var glass = ui.Element("Glass", 0, 0, 1920, 1080);
        // Glass covers the whole canvas and was added last, so it would take the press below if it
        // were still a raycast target.
        glass.GetComponent<UIImage>()!.RaycastTarget = false;
        ui.PressRelease(new Vector2(200, 150), new Vector2(200, 150));
        over.Interactable = false;
        ui.PressRelease(new Vector2(200, 150), new Vector2(200, 150));

        // Five gestures give four entries: the last press lands on the disabled Over, which
        // neither clicks nor lets the press through to Under.
        Assert.Equal(["over", "under", "behind", "over"], clicks);
    }

    [Fact]
    public void AMaskStretchedOverAButtonWithOffsetsPassesItsHitsToTheButton()
    {
        var ui = new UiFixture();
        var button = ui.Widget<Button>("Deploy", 100, 100, 200, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var mask = ui.World.CreateObject("Cooldown Mask", button.Transform);
        var rt = mask.AddComponent<RectTransform>().Stretch();
        mask.AddComponent<UIImage>();

        // The mask's top edge lowered by 30 and its right edge pulled in by 50.
        rt.OffsetMin = new Vector2(0, 30);
        rt.OffsetMax = new Vector2(-50, 0);
        // The button spans (100, 100) to (300, 200), so the mask starts at y 100 + 30 and measures
        // 200 - 50 by 100 - 30.
        Assert.Equal(new UIRect(100, 130, 150, 70), rt.ScreenRect);
        Assert.Equal((new Vector2(0, 30), new Vector2(-50, 0)), (rt.OffsetMin, rt.OffsetMax));

        // The three points lie above the mask's top edge at 130, inside the mask, and right of its
        // edge at 250.
        Assert.Same(button.SceneObject, ui.World.EventSystem.Raycast(new Vector2(150, 110)));
        Assert.Same(mask, ui.World.EventSystem.Raycast(new Vector2(150, 150)));
        Assert.Same(button.SceneObject, ui.World.EventSystem.Raycast(new Vector2(280, 150)));
        // The mask is hit but has no click handler, so the search climbs to its parent, the
        // button.
        Assert.Same(button, ui.World.EventSystem.HandlerAt<IPointerClickHandler>(new Vector2(150, 150)));

        ui.PressRelease(new Vector2(150, 150), new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APointOnARectAndThePivotPositionFollowScaledParents()
    {
        var ui = new UiFixture();

        // A joystick of 200x200 centred at (400, 700), doubled; its knob at its centre.
        var stick = ui.World.CreateObject("Joystick", ui.Canvas.Transform).AddComponent<RectTransform>();
        // Anchors at zero tie the stick to the canvas's top left corner, so AnchoredPosition reads
        // as canvas coordinates; the next line moves the pivot to the centre.
        stick.AnchorMin = stick.AnchorMax = stick.Pivot = Vector2.Zero;
        stick.Pivot = new Vector2(0.5f, 0.5f);
        stick.AnchoredPosition = new Vector2(400, 700);
        stick.SizeDelta = new Vector2(200, 200);
        stick.Scale = new Vector2(2, 2);
        var knob = ui.World.CreateObject("Knob", stick.Transform).AddComponent<RectTransform>();
        // The knob's anchors and pivot are left at their defaults, which must centre it on the
        // stick for the checks below.
        knob.SizeDelta = new Vector2(60, 60);

        Assert.Equal(new Vector2(400, 700), knob.Position);
        Assert.Equal(Vector2.Zero, knob.LocalPosition);

        Assert.True(knob.ScreenPointToPointOnRect(new Vector2(560, 700), out var point));
        Assert.Equal(new Vector2(560, 700), point);
        knob.Position = point;

        // 160 screen pixels right are 80 of the joystick's own units.
        Assert.Equal(new Vector2(80, 0), knob.LocalPosition);
        knob.LocalPosition = new Vector2(50, 0);
        // 50 units at scale 2 are 100 pixels, so 400 becomes 500. The check after it goes the
        // other way from the knob's pivot: (600 - 500) / 2 = 50.
        Assert.Equal(new Vector2(500, 700), knob.Position);
        Assert.Equal(new Vector2(50, 0), knob.ScreenPointToLocal(new Vector2(600, 700)));

        // A scale of zero squeezes the rect to a point and cannot be undone, so the conversion
        // must report failure instead of dividing by zero.
        stick.Scale = Vector2.Zero;
        Assert.False(knob.ScreenPointToPointOnRect(new Vector2(10, 10), out _));
    }
}
