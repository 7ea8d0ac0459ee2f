/*
 * Builds a small headless world around one test carousel, so that a test can move the camera or
 * send pointer events and read what was selected. Start registers a scene with a camera, a parent
 * holding one SelectItem per id, and the carousel, then loads it and steps it once. The wrapper is
 * made only after that step, so names raised during start-up are not in Raised.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>A 3D carousel of plain items two units apart, over a camera that faces down the z axis, and the names it raised.</summary>
internal sealed class CarouselWorld
{
    public const float Space = 2f;
    public const float Overflow = 0.5f;

    private CarouselWorld(World world, TestCarousel3D carousel)
    {
        World = world;
        Carousel = carousel;
        // Each selected name is added in the order raised, so a test can check both the names and
        // how often they came.
        carousel.eventSelectedItemChange += Raised.Add;
    }

    public World World { get; }

    public TestCarousel3D Carousel { get; }

    public List<string> Raised { get; } = [];

    public float CameraX => Carousel.selectCamera!.Transform.Position.X;

    /// <summary>Builds the carousel with items of these ids (a "-" prefix hides one) and runs its start.</summary>
    public static CarouselWorld Start(string[] ids, int firstIndex = 0)
    {
        var world = new World(1, WorldServices.CreateHeadless(new MemoryPreferences()));
        TestCarousel3D? carousel = null;
        world.Scenes.Register("Fixture", scene =>
        {
            var camera = scene.CreateObject("Select Camera");
            camera.Transform.Position = new Vector3(0, 2, -6);
            var parent = scene.CreateObject("Items");
            foreach (var id in ids)
            {
                // An id of "-Axe" makes an object named "-Axe" whose nameId is "Axe" and whose
                // show is false.
                var hidden = id.StartsWith('-');
                var item = scene.CreateObject(id, parent.Transform);
                item.Transform.Position = new Vector3(0, 0.5f, 0);
                var select = item.AddComponent<SelectItem>();
                select.nameId = hidden ? id[1..] : id;
                select.show = !hidden;
            }

            carousel = scene.CreateObject("Slide Area").AddComponent<TestCarousel3D>();
            carousel.selectCamera = camera.AddComponent<Camera>();
            carousel.itemParent = parent;
            // The step between positions and the item spacing share one constant, so selection and
            // layout work on the same distance of 2.
            carousel.positionStep = new Vector3(Space, 0, 0);
            carousel.itemSpace = Space;
            carousel.overflow = Overflow;
            carousel.selectedIndex = firstIndex;
        });
        world.Scenes.Load("Fixture");
        world.Step(0.02f);
        return new CarouselWorld(world, carousel!);
    }

    public void PlaceCamera(float x)
    {
        // Only X changes; height and depth stay as Start set them, 2 and -6.
        var t = Carousel.selectCamera!.Transform;
        t.Position = new Vector3(x, t.Position.Y, t.Position.Z);
    }

    /// <summary>
    /// Y is fixed at 300 and both points are the same, with a zero vector after them, so only x,
    /// time and pointer vary between events.
    /// </summary>
    public static PointerEvent At(float x, double time, int pointer = 1) => new(pointer, new Vector2(x, 300), new Vector2(x, 300), Vector2.Zero, time);
}

internal sealed class TestCarousel3D : SlideSelect3D
{
    public int initCount;

    /// <summary>
    /// Counts the calls and does not run the base method.
    /// </summary>
    protected override void initItems() => initCount++;
}
