/*
 * Checks the arithmetic that turns anchors, pivot, size delta and scale into screen rectangles,
 * and the share of a rectangle that a filled image shows. The layout tests build a world with
 * NewWorld, hang RectTransforms under a canvas with AddRect, and read ScreenRect straight after
 * setting the properties, without stepping the world. The fill test needs no world, as it hands
 * FilledRect a rectangle directly.
 */
using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class UILayoutTests
{
    /// <summary>
    /// The scene's builder does nothing, so the world holds just what a test adds. No screen size
    /// is set, so the expected numbers rest on the 1920x1080 the world starts with.
    /// </summary>
    private static World NewWorld()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        return world;
    }

    private static RectTransform AddRect(World world, Transform parent, string name)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>
    /// Y grows downwards. In the third row the anchor is the corner (1920, 1080), the position
    /// moves the pivot to (1900, 1070), and pivot (1, 1) takes off the whole 200x100 size, giving
    /// (1700, 970). Where the anchors differ, the size delta is added to the span between them:
    /// 1920 - 40 = 1880 wide in the fourth row.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, anchored position, size delta, pivot => x, y, w, h on the 1920x1080 screen
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0.5f, 0.5f, 910f, 515f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 20f, 10f, 200f, 100f, 0f, 0f, 20f, 10f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, -20f, -10f, 200f, 100f, 1f, 1f, 1700f, 970f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -40f, -20f, 0.5f, 0.5f, 20f, 10f, 1880f, 1060f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f, 0f, 80f, 0.5f, 1f, 0f, 1000f, 1920f, 80f)]
    [InlineData(0.25f, 0f, 0.75f, 0f, 10f, 0f, 0f, 60f, 0f, 0f, 490f, 0f, 960f, 60f)]
    public void AnchorsPivotAndSizePlaceTheRect(
        float minX, float minY, float maxX, float maxY, float posX, float posY, float sizeX, float sizeY,
        float pivotX, float pivotY, float x, float y, float w, float h)
    {
        var world = NewWorld();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = AddRect(world, canvas.Transform, "E");
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.Pivot = new Vector2(pivotX, pivotY);

        Assert.Equal(new UIRect(x, y, w, h), rt.ScreenRect);
    }

    [Fact]
    public void NestedRectsFollowTheParentAndItsScaleAboutThePivot()
    {
        var world = NewWorld();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        // A 400x200 panel centred on the screen, doubled about its centre.
        var panel = AddRect(world, canvas.Transform, "Panel");
        panel.SizeDelta = new Vector2(400, 200);
        panel.Scale = new Vector2(2, 2);

        // A child in the panel's top-left corner; a plain object between keeps the panel's frame.
        var holder = world.CreateObject("Holder", panel.Transform);
        var child = AddRect(world, holder.Transform, "Child");
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.Pivot = Vector2.Zero;
        child.AnchoredPosition = new Vector2(10, 20);
        child.SizeDelta = new Vector2(50, 30);

        // Unscaled, the panel starts at (760, 440); doubling about its centre (960, 540) moves
        // that to (560, 340). The child's offset doubles too: 560 + 2 * 10 = 580 and 340 + 2 * 20
        // = 380.
        Assert.Equal(new UIRect(560, 340, 800, 400), panel.ScreenRect);
        Assert.Equal(new UIRect(580, 380, 100, 60), child.ScreenRect);

        // A point of the screen read back on the child, from its pivot, in unscaled units.
        var local = child.ScreenPointToLocal(new Vector2(600, 400));
        Assert.Equal(10f, local.X, 3);
        Assert.Equal(10f, local.Y, 3);
        // The child's right edge is at 580 + 100 = 680, so these two points lie on either side of
        // it.
        Assert.True(child.ContainsScreenPoint(new Vector2(679, 439)));
        Assert.False(child.ContainsScreenPoint(new Vector2(681, 439)));
    }

    /// <summary>
    /// Horizontal keeps the left part, 200 * 0.25 = 50 wide; Vertical keeps the bottom part, so y
    /// becomes 50 + 100 - 25 = 125. Radial leaves the rectangle whole. Amounts outside 0 to 1 are
    /// clamped, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.25f, 100f, 50f, 50f, 100f)]
    [InlineData(ImageFillMethod.Vertical, 0.25f, 100f, 125f, 200f, 25f)]
    [InlineData(ImageFillMethod.Radial, 0.25f, 100f, 50f, 200f, 100f)]
    [InlineData(ImageFillMethod.Horizontal, 3f, 100f, 50f, 200f, 100f)]
    [InlineData(ImageFillMethod.Horizontal, -1f, 100f, 50f, 0f, 100f)]
    [InlineData(ImageFillMethod.Horizontal, float.NaN, 100f, 50f, 0f, 100f)]
    public void FilledRectShowsTheClampedShare(ImageFillMethod method, float amount, float x, float y, float w, float h)
    {
        var image = new UIImage { FillMethod = method, FillAmount = amount };
        Assert.Equal(new UIRect(x, y, w, h), image.FilledRect(new UIRect(100, 50, 200, 100)));
    }
}
