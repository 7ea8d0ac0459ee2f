/*
 * Checks that the shops in the built menu world agree with the content tables and that the deck
 * row is wired slot by slot. The first test opens the unit, vehicle and powerup panels in turn and
 * compares each carousel with its table. The second stores three deck entries, presses one remove
 * button and reads both the stored deck and the slot views. Open writes the preferences before the
 * menu world is made, then opens the panel and steps a frame.
 */
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>The shops as the main scene builds them: one item per kind from the tables, wired to the deck and the carousels.</summary>
public class ShopLayoutTests
{
    [Fact]
    public void TheCarouselsHoldOneItemPerKindWithTheTablesFiguresAndTheDefaultsOpenAtWaveZero()
    {
        using var m = Open(UnitUI.Panel_name);
        var units = m.Menu.GetComponentInChildren<UnitSelect>(includeInactive: true)!;
        m.Menu.onMainClick(VehicleUI.Panel_name);
        // A frame is run after each panel is opened, before its carousel is read.
        m.World.Step(MenuWorld.Frame);
        var vehicles = m.Menu.GetComponentInChildren<VehicleSelect>(includeInactive: true)!;

        // The unlock waves are in a separate table, so a unit added to only one of the two is
        // caught here.
        Assert.Equal(PlayerUnitTable.Rows.Length, PlayerUnitUnlockTable.UnlockWaves.Length);
        // Whole arrays are compared, so the items must also stand in table order.
        Assert.Equal(Array.ConvertAll(PlayerUnitTable.Rows, r => r.Id), units.shownItems.ConvertAll(i => i.Name).ToArray());
        foreach (var row in PlayerUnitTable.Rows)
        {
            var info = units.unitInfo[row.Id];
            // Life and damage are cut to whole numbers, so a table value of 12.9 is expected as
            // 12; interval and price are compared as they stand.
            Assert.Equal((row.DisplayName, (int)row.Life, (int)row.Damage, row.Interval, row.Price), (info.displayName, info.life, info.damage, info.attackInterval, info.price));
        }

        Assert.Equal(Array.ConvertAll(VehicleTable.Rows, r => r.Id), vehicles.shownItems.ConvertAll(i => i.Name).ToArray());
        foreach (var row in VehicleTable.Rows)
        {
            Assert.Equal((row.DisplayName, (int)row.Life, row.UnlockWave), (vehicles.unitInfo[row.Id].displayName, vehicles.unitInfo[row.Id].life, vehicles.unitInfo[row.Id].unlockWave));
        }

        // The default unit and vehicle must unlock at wave 0, so that a new player has something
        // available from the start.
        Assert.Equal(0, units.unitInfo[UserSetting.Default_user_unit].unlockWave);
        Assert.Equal(0, vehicles.unitInfo[UserSetting.Default_user_vehicle].unlockWave);
        m.Menu.onMainClick(PowerupUI.Panel_name);
        m.World.Step(MenuWorld.Frame);
        var powerups = m.Menu.GetComponentInChildren<PowerupSelect>(includeInactive: true)!;
        Assert.Equal(PowerupTable.Rows.Length, powerups.allItems.Count);
        Assert.All(PowerupTable.Rows, r => Assert.Equal(r.CrystalPrice, powerups.powerupInfo[r.Id].price));
    }

    [Fact]
    public void TheBuiltDeckRowHasSevenSlotsWhoseButtonsEmptyTheirOwnSlot()
    {
        using var m = Open(UnitUI.Panel_name, p =>
        {
            // The keys end in deck and slot, both counted from 1, so these fill the first three
            // slots of deck 1.
            p.SetString("Deck_1_1", "Unit1000MeleeAxe");
            p.SetString("Deck_1_2", "Unit1100MeleeStaff");
            p.SetString("Deck_1_3", "Unit1200MeleeDagger");
        });
        var ui = m.Menu.GetComponentInChildren<UnitUI>(includeInactive: true)!;
        var slots = ui.unitDeck!.GetComponentsInChildren<UnitDeckItem>(includeInactive: true);
        // Fixes the order of the list as well as its length, which lets the code below take
        // slots[2] as the view of slot 3.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], slots.ConvertAll(s => s.itemSequence));

        // Presses the third slot's own button; a button wired to another slot would empty the
        // wrong entry.
        slots[2].removeButton!.Click();

        Assert.Equal("Unit1000MeleeAxe", m.User.getDeckItem(1, 1));
        Assert.Equal("Unit1100MeleeStaff", m.User.getDeckItem(1, 2));
        // An emptied slot stores the word "empty", and the entries before it keep their places.
        Assert.Equal("empty", m.User.getDeckItem(1, 3));
        Assert.True(slots[2].lockIcon!.SceneObject.ActiveSelf);
        Assert.Equal("Unit1100MeleeStaff", slots[1].unitIcon!.IconId);
    }

    private static MenuWorld Open(string panel, Action<Roadhold.Engine.Services.MemoryPreferences>? stored = null)
    {
        var m = MenuWorld.Returning(stored: p =>
        {
            p.SetInt(Tutorial.Key_tutorial_skip_count, 2);
            // Runs after the tutorial key is set, so a test can replace that value too.
            stored?.Invoke(p);
        });
        m.Menu.onMainClick(panel);
        m.World.Step(MenuWorld.Frame);
        return m;
    }
}
