using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>
/// The three shops' carousels dragged by a pointer through the real UI: grabbed anywhere on the centred item, a
/// slow drag of one item's on-screen spacing brings the next item under the finger and, released at rest, stops there.
/// </summary>
public class CarouselFollowTests
{
    private const int DragFrames = 60;

    [Theory]
    [InlineData(UnitUI.Panel_name, 1)]
    [InlineData(UnitUI.Panel_name, -1)]
    [InlineData(VehicleUI.Panel_name, 1)]
    [InlineData(VehicleUI.Panel_name, -1)]
    [InlineData(PowerupUI.Panel_name, 1)]
    [InlineData(PowerupUI.Panel_name, -1)]
    public void ASlowDragOfOneSpacingAnywhereOnTheItemMovesOneItemUnderTheFinger(string panel, int step)
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Tutorial.Key_tutorial_skip_count, 2));
        m.Menu.onMainClick(panel);
        m.World.Step(MenuWorld.Frame);
        var select = m.Menu.GetComponentsInChildren<SlideSelect>().Single();
        var items = Items(select);
        // One from the end, where the garage holds its bus.
        var from = items.Count - 2;

        // Grabbed near the top of the centred item, at its middle and at its foot.
        foreach (var height in new[] { 0.1f, 0.5f, 0.95f })
        {
            select.setSelectedNameId(items[from].GetComponent<SelectItem>()!.nameId);
            Frames(m, null, 10);
            var spacing = X(select, items[from + step]) - X(select, items[from]);
            var rect = Rect(select, items[from]);
            var grab = new Vector2(X(select, items[from]), rect.Y + (rect.Height * height));
            var to = grab - new Vector2(spacing, 0);

            Frames(m, grab, 1);
            for (var k = 1; k <= DragFrames; k++)
            {
                var t = k / (float)DragFrames;
                Frames(m, Vector2.Lerp(grab, to, t * t * (3 - (2 * t))), 1);
            }

            var under = X(select, items[from + step]);
            Assert.True(MathF.Abs(under - grab.X) < 0.15f * MathF.Abs(spacing),
                $"{panel}, grabbed at {grab}: a drag of {spacing:0} px left the next item at {under:0}, not under the finger at {grab.X:0}");

            Frames(m, to, 3);
            Frames(m, to, 1, held: false);
            Frames(m, null, 150);
            Assert.Equal(from + step, select.selectedIndex);
            Assert.Equal(grab.X, X(select, items[from + step]), 0);
        }
    }

    private static void Frames(MenuWorld m, Vector2? at, int count, bool held = true)
    {
        for (var i = 0; i < count; i++)
        {
            m.PointerFrame(at, held);
        }
    }

    private static List<SceneObject> Items(SlideSelect select) => select switch
    {
        SlideSelect3D s => s.shownItems,
        SlideSelectUI s => s.allItems,
        _ => throw new InvalidOperationException(select.GetType().Name),
    };

    // Where an item's middle shows across the screen: a 3D item's place through the carousel's camera, a card's centre.
    private static float X(SlideSelect select, SceneObject item) => select is SlideSelect3D s
        ? ShopView.OnScreen(s.selectCamera!, item.Transform.Position).X
        : UILayout.Resolve(item).Screen.Center.X;

    private static UIRect Rect(SlideSelect select, SceneObject item) => select is SlideSelect3D s
        ? ShopView.ItemRect(s.selectCamera!, item)
        : UILayout.Resolve(item).Screen;
}
