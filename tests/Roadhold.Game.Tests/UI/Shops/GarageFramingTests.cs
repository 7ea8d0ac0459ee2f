/*
 * Checks how the garage camera frames each vehicle of the vehicle table. Each case opens the
 * vehicle panel in the menu world, selects one id, lets frames pass, and then measures the
 * vehicle's box on the reference screen through ShopView. That box must lie inside the screen and
 * must not overlap the named panels or the vehicles on either side.
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>The garage as its camera shows it with each vehicle centred: the whole vehicle, clear of its neighbours and of the panels.</summary>
public class GarageFramingTests
{
    /// <summary>
    /// The cases come from the table's rows, so a new vehicle is tested without a change here.
    /// </summary>
    public static TheoryData<string> VehicleIds() => [.. Array.ConvertAll(VehicleTable.Rows, r => r.Id)];

    [Theory]
    [MemberData(nameof(VehicleIds))]
    public void TheCentredVehicleShowsWholeClearOfItsNeighboursAndThePanels(string id)
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Tutorial.Key_tutorial_skip_count, 2));
        m.Menu.onMainClick(VehicleUI.Panel_name);
        m.World.Step(MenuWorld.Frame);
        var select = m.Menu.GetComponentInChildren<VehicleSelect>(includeInactive: true)!;
        select.setSelectedNameId(id);
        // Frames pass between the choice and the measuring, so the boxes come from the stepped
        // world.
        m.World.Step(MenuWorld.Frame);
        m.World.Step(MenuWorld.Frame);

        var camera = select.selectCamera!;
        var index = select.shownItems.FindIndex(i => i.Name == id);
        // Ties the id to the carousel's own index before the box is read; an id that is not shown
        // gives -1.
        Assert.Equal(index, select.selectedIndex);
        var centred = ShopView.ItemRect(camera, select.shownItems[index]);
        Assert.True(centred.X >= 0 && centred.Y >= 0 && centred.Max.X <= UILayout.ReferenceWidth && centred.Max.Y <= UILayout.ReferenceHeight,
            $"{id} shows at {ShopView.Show(centred)}, not whole on the screen");

        // The panels are looked up by name under the carousel object's parent.
        var panel = select.SceneObject.Transform.Parent!;
        foreach (var name in new[] { "Title Bar", "Back Button", "Stats Card", "Action Card" })
        {
            var r = UILayout.Resolve(panel.Find(name)!.SceneObject).Screen;
            Assert.False(ShopView.Overlap(centred, r), $"{id} at {ShopView.Show(centred)} runs under the {name} at {ShopView.Show(r)}");
        }

        foreach (var n in new[] { index - 1, index + 1 })
        {
            // The first and last vehicles have only one neighbour, so an index off either end is
            // skipped.
            if (n >= 0 && n < select.shownItems.Count)
            {
                var neighbour = ShopView.ItemRect(camera, select.shownItems[n]);
                Assert.False(ShopView.Overlap(centred, neighbour), $"{id} at {ShopView.Show(centred)} overlaps {select.shownItems[n].Name} at {ShopView.Show(neighbour)}");
            }
        }
    }
}
