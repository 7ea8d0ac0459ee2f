/*
 * Checks how pointer frames turn into begin, drag and end events, and how a drag affects clicks, a
 * lost pointer and memory use. DragLog implements the three drag handlers and records what it
 * receives; a test puts it on an element, feeds frames through a UiFixture and compares the list.
 * Each frame advances the clock by 0.1 s, so an event's time tells which frame raised it.
 */
using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class DragTests
{
    [Fact]
    public void ADragBeginsPastTheThresholdMovesAndEndsAtTheElementUnderThePress()
    {
        var ui = new UiFixture();
        var area = ui.Element("Slide Area", 100, 100, 400, 200).AddComponent<DragLog>();

        ui.Frame(new Vector2(200, 200), id: 3);                  // t 0.1: press
        ui.Frame(new Vector2(205, 200), id: 3);                  // t 0.2: under the threshold
        ui.Frame(new Vector2(230, 200), id: 3);                  // t 0.3: begin, then the first sample
        ui.Frame(new Vector2(700, 240), id: 3);                  // t 0.4: off the element, still its drag
        ui.Frame(new Vector2(700, 240), id: 3);                  // t 0.5: no move, no sample
        ui.Frame(new Vector2(720, 250), held: false, id: 3);     // t 0.6: last sample, then the end

        Assert.Equal(
            [
                ("begin", 3, new Vector2(230, 200), 0.3),
                ("drag", 3, new Vector2(230, 200), 0.3),
                ("drag", 3, new Vector2(700, 240), 0.4),
                ("drag", 3, new Vector2(720, 250), 0.6),
                ("end", 3, new Vector2(720, 250), 0.6),
            ],
            area.Events);
        // The press position stays where the pointer first went down, not at (230, 200) where the
        // drag began.
        Assert.Equal(new Vector2(200, 200), area.PressPosition);
    }

    [Fact]
    public void ADragFromAButtonOnADraggableAreaTakesThePressAndNoClickComes()
    {
        var ui = new UiFixture();
        var area = ui.Element("Carousel", 0, 0, 1000, 400).AddComponent<DragLog>();
        // The button is a child of the area and the drag handlers sit on the parent, so the drag
        // has to be passed up from the pressed item.
        var item = ui.Widget<Button>("Item", 100, 100, 200, 200, area.SceneObject);
        var clicks = 0;
        item.OnClick.AddListener(() => clicks++);

        ui.Frame(new Vector2(150, 150));
        Assert.True(item.IsPressed);
        ui.Frame(new Vector2(190, 150));
        // The pointer at x 190 is still over the item, which reaches from 100 to 300, so it is the
        // drag and not leaving the button that ends the press.
        Assert.False(item.IsPressed);
        // Coming back close to the press point does not turn the gesture into a click again.
        ui.Frame(new Vector2(160, 150), held: false);

        Assert.Equal(0, clicks);
        Assert.Equal(["begin", "drag", "drag", "end"], area.Events.ConvertAll(e => e.Kind));

        // A still tap on the same item is a click, and no drag.
        ui.PressRelease(new Vector2(150, 150), new Vector2(152, 150));
        // A move of 2 pixels stays under the drag threshold, so the click arrives and the area's
        // event count remains 4.
        Assert.Equal(1, clicks);
        Assert.Equal(4, area.Events.Count);
    }

    [Fact]
    public void APointerTakenAwayMidDragEndsTheDrag()
    {
        var ui = new UiFixture();
        var area = ui.Element("Area", 0, 0, 800, 800).AddComponent<DragLog>();
        ui.Frame(new Vector2(100, 100));
        ui.Frame(new Vector2(200, 100));
        // Clear removes the pointer without reporting a release. The next Step must notice that it
        // is gone and end the drag at its last known position, (200, 100).
        ui.World.Input.Clear();
        ui.World.Step(UiFixture.Dt);

        Assert.Equal(("end", 0, new Vector2(200, 100), 0.3), area.Events[^1]);
    }

    [Fact]
    public void SteadyPointerFramesAllocateNothing()
    {
        var ui = new UiFixture();
        for (var i = 0; i < 20; i++)
        {
            // The twenty buttons cover x 0 to 798 in a row at y 500 to 580, which the sweep at y
            // 540 runs across.
            ui.Widget<Button>("B" + i, 40 * i, 500, 38, 80).OnClick.AddListener(() => { });
        }

        var slider = ui.Widget<Slider>("Slider", 100, 100, 800, 40);
        slider.OnValueChanged.AddListener(_ => { });
        ui.Element("Area", 0, 700, 1920, 300).AddComponent<DragLog>().Record = false;

        // The first loop drags the slider; the second presses pointer 0 on every other step along
        // the buttons while pointer 1 drags inside the area at y 800 to 880.
        void Gestures()
        {
            for (var x = 0; x < 800; x += 40)
            {
                ui.Frame(new Vector2(100 + x, 120), hover: true);
            }

            ui.Frame(new Vector2(900, 120), held: false);
            for (var x = 0; x < 800; x += 40)
            {
                ui.Frame(new Vector2(x, 540), held: x % 80 == 0, hover: true);
                ui.Frame(new Vector2(x, 800 + (x % 100)), id: 1);
            }

            ui.Frame(null);
        }

        // This unmeasured run lets buffers and caches grow to size and code get compiled, so the
        // second run counts only what steady frames allocate.
        Gestures();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Gestures();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// The allocation test turns this off, because growing the Events list would itself
        /// allocate.
        /// </summary>
        public bool Record = true;

        public List<(string Kind, int Pointer, Vector2 Position, double Time)> Events { get; } = [];

        public Vector2 PressPosition { get; private set; }

        public void OnBeginDrag(in PointerEvent e) => Add("begin", e);

        public void OnDrag(in PointerEvent e) => Add("drag", e);

        public void OnEndDrag(in PointerEvent e) => Add("end", e);

        private void Add(string kind, in PointerEvent e)
        {
            if (Record)
            {
                PressPosition = e.PressPosition;
                // Adding up frame times is not exact: 0.1 three times gives 0.30000000000000004 in
                // a double. Rounding lets the tests compare with 0.3.
                Events.Add((kind, e.PointerId, e.Position, Math.Round(e.Time, 6)));
            }
        }
    }
}
