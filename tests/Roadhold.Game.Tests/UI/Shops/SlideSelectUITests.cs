/*
 * Checks the flat carousel, whose content panel slides under a fixed centre instead of a camera
 * moving past the items. Start builds a headless world with cards A, B and C 400 pixels apart, so
 * card n is centred when the content's x is -400 n, counting from 0. The tests feed pointer events
 * or set the carousel's fields and the content position, step the world, then read X and the
 * selection events collected in the raised list.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

public class SlideSelectUITests
{
    private const float Space = 400f;

    [Fact]
    public void StartCentresTheFirstIndexAndTheSnapMovesAtEightHundredPixelsASecond()
    {
        var (world, c, _) = Start(firstIndex: 1);
        Assert.Equal(-Space, X(c));
        Assert.Equal(3, c.allItems.Count);

        Place(c, -Space + 100);
        world.Step(0.05f);                              // 40 px a frame at 20 fps
        Assert.Equal(-Space + 60, X(c), 3);
        Place(c, -Space + 30);
        world.Step(0.05f);                              // within one step: lands
        Assert.Equal(-Space, X(c));
    }

    [Fact]
    public void DragVelocityIsRawPixelsPerSecondAndTheContentFollowsWithinItsLimits()
    {
        var (world, c, raised) = Start();
        c.OnBeginDrag(At(500, 1.0));
        c.OnDrag(At(520, 1.0));                         // same time as the begin: ignored
        Assert.Equal(0f, c.slideVelocity);
        // Measured from 500: had the 520 sample been kept, this would be -1000 instead of -800.
        c.OnDrag(At(420, 1.1));
        Assert.Equal(-800f, c.slideVelocity, 2);

        for (var i = 0; i < 15; i++)
        {
            world.Step(0.02f);                          // 240 px left: nearest is the second card
        }

        Assert.Equal(-240f, X(c), 2);
        Assert.Equal(["B"], raised);

        c.slideVelocity = 100000f;                      // past centerOffset + overflow + itemSpace: stops in place
        world.Step(0.02f);
        Assert.Equal(-240f, X(c), 2);
        Assert.Equal(0f, c.slideVelocity);
    }

    [Fact]
    public void CoastingLosesTheDecelerationEachFrameAndStopsUnderFiftyFramesOfIt()
    {
        var (world, c, raised) = Start();
        c.slideVelocity = -1200f;
        c.slideDeceleration = -1800f;

        world.Step(0.01f);                              // 1200 > 1800 x 0.01 x 50: coasts, no division
        Assert.Equal(-1182f, c.slideVelocity, 2);
        // The velocity is lowered before the content moves: 1182 x 0.01 = 11.82 pixels, where
        // moving first would give 12.
        Assert.Equal(-11.82f, X(c), 2);
        world.Step(0.02f);                              // 1182 <= 1800 x 0.02 x 50: stops
        Assert.Equal(0f, c.slideVelocity);
        Assert.Equal(0, c.selectedIndex);
        Assert.Empty(raised);
    }

    [Fact]
    public void OnlyTheSelectedCardGrowsWithinFiftyPixelsAndSetSelectedNameIdJumps()
    {
        var (world, c, raised) = Start();
        c.setSelectedNameId("C");
        Assert.Equal(["C"], raised);
        Assert.Equal(-2 * Space, X(c));
        Place(c, (-2 * Space) + 25);
        // Keeps the snap from pulling the content back, so C stays 25 pixels off centre, half of
        // the 50 pixel range, and grows by half of a tenth.
        c.isDragging = true;

        world.Step(0.05f);

        Assert.Equal([1f, 1f, 1.05f], c.allItems.ConvertAll(i => i.GetComponent<RectTransform>()!.Scale.X));
    }

    private static float X(SlideSelectUI c) => c.itemParent!.AnchoredPosition.X;

    private static void Place(SlideSelectUI c, float x) => c.itemParent!.AnchoredPosition = new Vector2(x, c.itemParent.AnchoredPosition.Y);

    /// <summary>
    /// The y of 500 never changes, so samples differ only in x and time.
    /// </summary>
    private static PointerEvent At(float x, double time) => new(1, new Vector2(x, 500), new Vector2(x, 500), Vector2.Zero, time);

    /// <summary>
    /// Builds the scene in a callback, so carousel is null until the scene has been built. The
    /// carousel's fields are set there, before the world takes its first step. The handler is added
    /// after that step, so raised holds only changes made by the test, not the initial selection.
    /// </summary>
    private static (World World, TestCarouselUI Carousel, List<string> Raised) Start(int firstIndex = 0)
    {
        var world = new World(1, WorldServices.CreateHeadless(new MemoryPreferences()));
        TestCarouselUI? carousel = null;
        world.Scenes.Register("Fixture", scene =>
        {
            var content = scene.CreateObject("Content");
            var rect = content.AddComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(0, 40);
            foreach (var id in new[] { "A", "B", "C" })
            {
                var card = scene.CreateObject(id, content.Transform);
                card.AddComponent<RectTransform>();
                card.AddComponent<SelectItem>().nameId = id;
            }

            carousel = scene.CreateObject("Slide Area").AddComponent<TestCarouselUI>();
            carousel.itemParent = rect;
            carousel.itemSpace = Space;
            carousel.overflow = 100;
            carousel.selectedIndex = firstIndex;
        });
        world.Scenes.Load("Fixture");
        world.Step(0.02f);
        var raised = new List<string>();
        carousel!.eventSelectedItemChange += raised.Add;
        return (world, carousel, raised);
    }
}

/// <summary>
/// Adds nothing to SlideSelectUI, so the tests above see the base class behaviour alone.
/// </summary>
internal sealed class TestCarouselUI : SlideSelectUI
{
}
