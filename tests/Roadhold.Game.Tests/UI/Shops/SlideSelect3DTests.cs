/*
 * Pins down how the 3D carousel places its items, moves the camera and picks the selected one.
 * Each test builds a fresh CarouselWorld, sets up state through pointer events or direct writes to
 * the carousel's fields, then advances time with World.Step and reads the camera, the fields and
 * the Raised list of selection events. Motion has three phases: during a drag the camera follows
 * slideVelocity, after release it coasts and loses speed by slideDeceleration, and at zero
 * velocity it snaps to the nearest item. Positive velocity moves the camera towards smaller x, and
 * items stand two units apart.
 */
using Roadhold.Engine.Logging;
using Roadhold.Engine.Tests.Logging;
using LogCapture = Roadhold.Game.Tests.Units.LogCapture;

namespace Roadhold.Game.Tests.UI.Shops;

public class SlideSelect3DTests
{
    private static readonly string[] Four = ["A", "B", "C", "D"];

    [Fact]
    public void StartPlacesTheShownItemsInARowHidesTheRestAndCentresTheFirstIndex()
    {
        // The dash marks H as hidden. The first index counts shown items only, so 2 means C at x
        // 4; counted over all four children it would be B.
        var w = CarouselWorld.Start(["A", "-H", "B", "C"], firstIndex: 2);

        Assert.Equal(["A", "B", "C"], w.Carousel.shownItems.ConvertAll(i => i.Name));
        Assert.Equal(4, w.Carousel.allChildItems.Count);
        Assert.False(w.Carousel.allChildItems[1].ActiveSelf);
        Assert.Equal([0f, 2f, 4f], w.Carousel.shownItems.ConvertAll(i => i.Transform.Position.X));
        Assert.Equal(0.5f, w.Carousel.shownItems[2].Transform.Position.Y);
        Assert.Equal(4f, w.CameraX);
        Assert.Equal("C", w.Carousel.selectedItem!.Name);
        Assert.Equal(1, w.Carousel.initCount);
    }

    [Theory]
    [InlineData(0.15f, 1 / 60f, 0f)]          // under 0.2: lands in one frame
    [InlineData(0.5f, 1 / 60f, 0.3f)]         // 12 x dt towards the target
    [InlineData(-0.5f, 1 / 60f, -0.3f)]
    [InlineData(0.5f, 0.05f, 0f)]             // a 20 fps step would pass the target: it lands
    [InlineData(0.7f, 0.05f, 0.1f)]
    public void TheSnapMovesAtTwelveUnitsASecondAndLandsWithoutPassingTheTarget(float from, float dt, float after)
    {
        var w = CarouselWorld.Start(Four);
        // The starts are under one unit from A, so A stays the nearest item throughout and no
        // selection event may follow.
        w.PlaceCamera(from);

        w.World.Step(dt);

        Assert.Equal(after, w.CameraX, 4);
        for (var i = 0; i < 20; i++)
        {
            w.World.Step(dt);
            Assert.True(Math.Abs(w.CameraX) <= Math.Abs(after) + 1e-4f, $"frame {i}: {w.CameraX}");
        }

        Assert.Equal(0f, w.CameraX);
        Assert.Empty(w.Raised);
    }

    [Fact]
    public void DragSamplesSetTheVelocityAndASameTimeOrForeignSampleIsIgnored()
    {
        var w = CarouselWorld.Start(Four);
        var c = w.Carousel;
        c.slideVelocity = 3f;   // left from a coast: a new drag keeps it until its first sample

        c.OnBeginDrag(CarouselWorld.At(100, 1.0));
        c.OnDrag(CarouselWorld.At(140, 1.0));          // same time as the begin: not even the position is kept
        Assert.Equal(3f, c.slideVelocity);
        Assert.Equal(100f, c.lastPointerPosition.X);

        // Measured from 100 because the 140 sample was dropped; from 140 the same event would give
        // 40 px in 0.1 s, or 5 units/s.
        c.OnDrag(CarouselWorld.At(180, 1.1));          // 80 px in 0.1 s = 800 px/s = 10 units/s
        Assert.Equal(10f, c.slideVelocity, 3);
        c.OnDrag(CarouselWorld.At(500, 1.2, pointer: 2));
        c.OnEndDrag(CarouselWorld.At(500, 1.2, pointer: 2));
        Assert.Equal(10f, c.slideVelocity, 3);
        Assert.True(c.isDragging);

        // The release takes no velocity sample of its own: the pointer has not moved for 0.1 s,
        // yet the deceleration is still worked out from 10, at 1.5 times the velocity.
        c.OnEndDrag(CarouselWorld.At(180, 1.2));
        Assert.False(c.isDragging);
        Assert.Equal(15f, c.slideDeceleration, 3);
    }

    [Fact]
    public void ADragPastTheOverflowStopsWithoutMovingAndTheNextSampleMovesAgain()
    {
        var w = CarouselWorld.Start(Four);
        var c = w.Carousel;
        c.OnBeginDrag(CarouselWorld.At(400, 0));
        c.OnDrag(CarouselWorld.At(480, 0.1));          // +10 units/s moves the camera towards smaller x

        w.World.Step(0.04f);                            // 0 - 0.4 is within the 0.5 overflow
        Assert.Equal(-0.4f, w.CameraX, 4);
        w.World.Step(0.04f);                            // -0.8 would pass it
        Assert.Equal(-0.4f, w.CameraX, 4);
        Assert.Equal(0f, c.slideVelocity);

        // The last kept sample is 480, so this is -80 px in 0.1 s, or -10 units/s, and 0.04 s of
        // it undoes the 0.4. The stop above must therefore not end the drag.
        c.OnDrag(CarouselWorld.At(400, 0.2));           // back the other way
        w.World.Step(0.04f);
        Assert.Equal(0f, w.CameraX, 4);
    }

    [Fact]
    public void AReleaseWithoutVelocitySnapsAtOnceToTheItemPickedDuringTheDrag()
    {
        var w = CarouselWorld.Start(Four);
        var c = w.Carousel;
        c.OnBeginDrag(CarouselWorld.At(400, 0));
        c.OnDrag(CarouselWorld.At(300, 0.1));           // -12.5 units/s: towards larger x
        for (var i = 0; i < 5; i++)
        {
            // A frame moves 0.375 units, so the camera passes the midpoint at 1 in the third frame
            // and B is raised once, still during the drag.
            w.World.Step(0.03f);                        // 1.875 units: nearest is B at 2
        }

        Assert.Equal(["B"], w.Raised);
        // OnEndDrag alone would keep -12.5 units/s and coast; it is this still OnDrag sample that
        // brings the velocity to zero.
        c.OnDrag(CarouselWorld.At(300, 0.5));           // held still: the last sample has no movement
        c.OnEndDrag(CarouselWorld.At(300, 0.5));
        Assert.Equal(0f, c.slideVelocity);

        w.World.Step(1 / 60f);
        Assert.Equal(2f, w.CameraX, 4);
        Assert.Equal(["B"], w.Raised);
    }

    [Fact]
    public void CoastingSlowsDownEndsUnderItsThresholdAndSnapsToTheNearestItem()
    {
        var w = CarouselWorld.Start(Four);
        var c = w.Carousel;
        c.OnBeginDrag(CarouselWorld.At(400, 0));
        c.OnDrag(CarouselWorld.At(160, 0.1));           // -30 units/s
        c.OnEndDrag(CarouselWorld.At(160, 0.1));
        Assert.Equal(-45f, c.slideDeceleration, 3);

        var frames = 0;
        // The cap keeps a coast that never ends from hanging the test: frames would then be 201
        // and fail the range check below.
        while (c.slideVelocity != 0 && frames++ < 200)
        {
            var v = c.slideVelocity;
            w.World.Step(1 / 60f);
            Assert.True(c.slideVelocity == 0 || Math.Abs(c.slideVelocity) < Math.Abs(v), "coasting never speeds up");
        }

        Assert.InRange(frames, 2, 60);
        // One second is enough for a snap of up to 12 units, so the camera has come to rest before
        // its position is compared.
        for (var i = 0; i < 60; i++)
        {
            w.World.Step(1 / 60f);
        }

        var index = c.selectedIndex;
        Assert.True(index > 0);
        Assert.Equal(index * CarouselWorld.Space, w.CameraX, 4);
        Assert.Equal(Four[index], w.Raised[^1]);
        Assert.Same(c.shownItems[index], c.selectedItem);
    }

    [Fact]
    public void CoastingStopsAtOneItemSpaceBeyondTheLastItem()
    {
        var w = CarouselWorld.Start(Four, firstIndex: 3);
        var c = w.Carousel;
        // Set directly, without a drag. One frame at this speed is 3.33 units, which from D at 6
        // would reach 9.33 and pass the limit of 8.
        c.slideVelocity = -200f;                         // far too fast: the coast limit holds it
        c.slideDeceleration = -1f;

        for (var i = 0; i < 10; i++)
        {
            w.World.Step(1 / 60f);
            Assert.True(w.CameraX <= (4 * CarouselWorld.Space) + 1e-4f);
        }

        Assert.Equal(0f, c.slideVelocity);
    }

    [Fact]
    public void OnEqualDistancesTheEarlierItemWins()
    {
        var w = CarouselWorld.Start(Four, firstIndex: 1);
        w.PlaceCamera(1f);                              // halfway between A (0) and B (2)
        // Dragging with zero velocity keeps the camera on the midpoint; otherwise the snap could
        // move it off the tie.
        w.Carousel.isDragging = true;

        w.World.Step(1 / 60f);

        Assert.Equal(0, w.Carousel.selectedIndex);
        Assert.Equal(["A"], w.Raised);
        w.World.Step(1 / 60f);
        Assert.Equal(["A"], w.Raised);                  // an unchanged winner raises nothing
    }

    [Fact]
    public void SetSelectedNameIdSkipsHiddenItemsAndRaisesOncePerMatch()
    {
        // Shown items are A, B, A, so the id A matches at 0 and 2. Both matches raise, even the
        // one already selected, and the last one decides the index and the camera position.
        var w = CarouselWorld.Start(["A", "-H", "B", "A"]);
        var c = w.Carousel;

        c.setSelectedNameId("H");
        c.setSelectedNameId("nothing");
        Assert.Empty(w.Raised);
        Assert.Equal(0, c.selectedIndex);

        c.slideVelocity = 5f;
        c.setSelectedNameId("A");
        Assert.Equal(["A", "A"], w.Raised);
        Assert.Equal(2, c.selectedIndex);
        Assert.Same(c.shownItems[2], c.selectedItem);
        Assert.Equal(4f, w.CameraX);
        Assert.Equal(5f, c.slideVelocity);
    }

    [Fact]
    public void TheItemWithinOneUnitOfTheCentreGrowsUpToATenthOnTheFixedStep()
    {
        var w = CarouselWorld.Start(Four);
        w.PlaceCamera(2.5f);
        w.Carousel.isDragging = true;                   // hold the camera still

        w.World.Step(0.05f);

        // The growth falls off linearly with distance: B is 0.5 units from the camera, so 1 + 0.1
        // x (1 - 0.5) = 1.05, while C at 1.5 units gets none.
        var scales = w.Carousel.shownItems.ConvertAll(i => i.Transform.LocalScale.X);
        Assert.Equal(1f, scales[0]);
        Assert.Equal(1.05f, scales[1], 4);
        Assert.Equal(1f, scales[2]);
        Assert.Equal(1f, scales[3]);

        w.PlaceCamera(4f);
        w.World.Step(0.05f);
        Assert.Equal(1.1f, w.Carousel.shownItems[2].Transform.LocalScale.Y, 4);
        Assert.Equal(1f, w.Carousel.shownItems[1].Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(new string[0], 0, "shows no item")]
    [InlineData(new[] { "A", "B" }, 5, "first index 5 is outside 0..1; using 1")]
    [InlineData(new[] { "A", "B" }, -1, "first index -1 is outside 0..1; using 0")]
    public void AnEmptyCarouselOrABadFirstIndexIsLoggedAndClamped(string[] ids, int first, string message)
    {
        using var log = new LogCapture(LogLevel.Error);
        var w = CarouselWorld.Start(ids, first);

        for (var i = 0; i < 3; i++)
        {
            w.World.Step(1 / 60f);
        }

        Assert.True(log.Sink.Contains(LogLevel.Error, message), string.Join("\n", log.Sink.Lines));
        // One line in total, so the error is not repeated by the three steps.
        Assert.Single(log.Sink.Lines);
        // Math.Clamp throws when its upper bound is under the lower one, as -1 is for an empty
        // list.
        if (ids.Length > 0)
        {
            Assert.Same(w.Carousel.shownItems[Math.Clamp(first, 0, ids.Length - 1)], w.Carousel.selectedItem);
        }
    }
}
