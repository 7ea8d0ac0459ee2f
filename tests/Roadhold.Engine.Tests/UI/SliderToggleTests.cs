/*
 * Checks that Slider and Toggle notify listeners only on a real change, that slider and progress
 * values stay within 0 to 1, and that fill, handle and checkmark follow the value. Tests set
 * values in code or through UiFixture pointer frames and gather notices in a list. The
 * WithoutNotify setters change value and visuals without adding to it.
 */
using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class SliderToggleTests
{
    [Theory]
    // start value, set value => stored value, notified value (NaN: no notice)
    [InlineData(0.2f, 0.7f, 0.7f, 0.7f)]
    [InlineData(0.2f, 0.2f, 0.2f, float.NaN)]
    [InlineData(0.2f, 1.5f, 1f, 1f)]
    [InlineData(1f, 3f, 1f, float.NaN)]
    [InlineData(0.4f, -1f, 0f, 0f)]
    public void ASliderTellsItsListenerOnlyWhenCodeSetsADifferentValue(float start, float set, float stored, float notified)
    {
        var ui = new UiFixture();
        var slider = ui.Widget<Slider>("Music", 100, 100, 400, 40);
        // The start value is set silently, so the list holds only what the assignment below
        // causes.
        slider.SetValueWithoutNotify(start);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        slider.Value = set;

        Assert.Equal(stored, slider.Value);
        // The comparison comes after clamping: 1 set to 3 is clamped to 1 and stays silent, while
        // 0.2 set to 1.5 stores and reports 1. IsNaN is needed because NaN never equals itself.
        Assert.Equal(float.IsNaN(notified) ? [] : [notified], heard);
    }

    [Fact]
    public void ASliderFollowsPressAndDragAcrossItsSlideAreaAndShowsTheValue()
    {
        var ui = new UiFixture();
        var slider = ui.Widget<Slider>("Music", 100, 100, 400, 40);
        var fill = ui.World.CreateObject("Fill", slider.Transform);
        fill.AddComponent<RectTransform>().Stretch();
        slider.FillImage = fill.AddComponent<UIImage>();
        var area = ui.World.CreateObject("Handle Area", slider.Transform).AddComponent<RectTransform>().Stretch();
        // Insets of 20 on both sides of the 400 wide slider leave a travel of 360 pixels for the
        // handle.
        area.OffsetMin = new Vector2(20, 0);
        area.OffsetMax = new Vector2(-20, 0);
        slider.Handle = ui.World.CreateObject("Knob", area.Transform).AddComponent<RectTransform>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The slide area runs from x 120 to 480.
        ui.Frame(new Vector2(210, 120));
        ui.Frame(new Vector2(390, 130));
        ui.Frame(new Vector2(900, 130));
        ui.Frame(new Vector2(900, 130), held: false);

        // (210 - 120) / 360 = 0.25 and (390 - 120) / 360 = 0.75, while x 900 is clamped to 1. The
        // release at the same place adds no fourth notice.
        Assert.Equal([0.25f, 0.75f, 1f], heard);
        Assert.Equal(1f, slider.FillImage.FillAmount);
        Assert.Equal(new Vector2(480, 120), slider.Handle.Position);

        slider.SetValueWithoutNotify(0.5f);
        // The silent setter still moves the visuals: 120 + 0.5 * 360 = 300.
        Assert.Equal((0.5f, 300f), (slider.FillImage.FillAmount, slider.Handle.Position.X));
        Assert.Equal(3, heard.Count);

        slider.Interactable = false;
        // A press at x 120 would set an active slider to 0, so an unchanged 0.5 shows that it was
        // ignored.
        ui.PressRelease(new Vector2(120, 120), new Vector2(120, 120));
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void AToggleTellsItsListenerWhenItsStateChangesByClickOrCode()
    {
        var ui = new UiFixture();
        var toggle = ui.Widget<Toggle>("Shadows", 100, 100, 60, 60);
        var check = ui.World.CreateObject("Check", toggle.Transform);
        check.AddComponent<RectTransform>().Stretch(8);
        toggle.Checkmark = check.AddComponent<UIImage>();
        toggle.SetIsOnWithoutNotify(true);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        // The toggle is already on, so this assignment changes nothing and must stay silent.
        toggle.IsOn = true;
        Assert.Empty(heard);

        ui.PressRelease(new Vector2(130, 130), new Vector2(130, 130));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);

        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;

        // The click reports false and the assignment after it true. The silent change to false
        // adds nothing, nor does the last assignment, which finds the toggle already off.
        Assert.Equal([false, true], heard);
        Assert.False(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void AProgressBarFillsItsImageClamped()
    {
        var ui = new UiFixture();
        var bar = ui.Element("Loading", 100, 100, 400, 30).AddComponent<ProgressBar>();
        bar.FillImage = bar.GetComponent<UIImage>();
        bar.Value = 0.35f;
        Assert.Equal(0.35f, bar.FillImage!.FillAmount);
        bar.Value = 2f;
        Assert.Equal((1f, 1f), (bar.Value, bar.FillImage.FillAmount));
        // NaN fails every comparison and so slips through an ordinary clamp; it needs its own
        // handling to end up as an empty bar.
        bar.Value = float.NaN;
        Assert.Equal(0f, bar.FillImage.FillAmount);
    }
}
