/*
 * Covers the unit shop: which panel a unit gets, its figures, and the buy, upgrade, use, remove
 * and back actions. A test starts a ShopWorld, often from preferences seeded with
 * ShopWorld.Stored, moves the carousel with Select and sends command strings to onUnitClick; it
 * then compares the store, the deck, the visible panels and the Events list. Events holds sounds
 * and notifications in one sequence, so it shows their order, and some tests clear it to look at a
 * single action. The panel shows the stored level plus one, and life and attack grow by 5 %
 * compounded per level.
 */
using Roadhold.Engine.Animation;
using Roadhold.Engine.UI;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

public class UnitUITests
{
    private const string Axe = "Unit1000MeleeAxe";
    private const string Staff = "Unit1100MeleeStaff";
    private const string Dagger = "Unit1200MeleeDagger";

    /// <summary>
    /// The deck has seven slots and writes a free one as the word empty. This is also what a first
    /// start must produce, with the Axe placed in slot one.
    /// </summary>
    private static readonly string[] FirstDeck = [Axe, "empty", "empty", "empty", "empty", "empty", "empty"];

    [Fact]
    public void TheFirstStartOwnsTheAxeShowsItInSlotOneAndInUseWithItsFigures()
    {
        var w = ShopWorld.Start();
        var ui = w.Units;

        Assert.True(w.Store.isUnitOwned(Axe));
        Assert.Equal(FirstDeck, w.Deck());
        Assert.Equal(Axe, ui.selectedNameId);
        Assert.True(ShopWorld.Shown(ui.ownedPanel));
        Assert.False(ShopWorld.Shown(ui.lockedPanel) || ShopWorld.Shown(ui.notOwnedPanel));
        Assert.True(ShopWorld.Shown(ui.inUseText));
        Assert.False(ShopWorld.Shown(ui.useButton) || ShopWorld.Shown(ui.notEnoughMoney) || ShopWorld.Shown(ui.noEmptySpace));
        Assert.Equal(["Axeman", "1", "120", "20", "1.00", "2.0k"], Texts(ui));

        var slots = w.Slots;
        Assert.Equal(Axe, slots[0].unitIcon!.IconId);
        Assert.True(ShopWorld.Shown(slots[0].unitIcon!.SceneObject) && ShopWorld.Shown(slots[0].removeButton!.SceneObject));
        Assert.False(ShopWorld.Shown(slots[0].lockIcon!.SceneObject));
        Assert.All(slots.GetRange(1, 6), s =>
        {
            Assert.True(ShopWorld.Shown(s.lockIcon!.SceneObject));
            Assert.False(ShopWorld.Shown(s.unitIcon!.SceneObject) || ShopWorld.Shown(s.removeButton!.SceneObject));
        });
    }

    [Fact]
    public void MoneyEqualToThePriceBuysThenUpgradesWithTheEventsInOrder()
    {
        // 22000 covers the Staff's 20000 and leaves 2000, exactly the first upgrade price, so both
        // purchases test that an equal balance is enough.
        var w = ShopWorld.Start(ShopWorld.Stored(money: 20000 + 2000));
        w.Select(Staff);
        Assert.True(ShopWorld.Shown(w.Units.notOwnedPanel));
        Assert.Equal("20.0k", w.Units.buyPrice!.Text);

        w.Units.onUnitClick("unit-buy");
        Assert.True(w.Store.isUnitOwned(Staff));
        Assert.Equal(2000, w.Store.getUserMoney());
        Assert.True(ShopWorld.Shown(w.Units.ownedPanel) && ShopWorld.Shown(w.Units.useButton));
        Assert.False(ShopWorld.Shown(w.Units.notOwnedPanel) || ShopWorld.Shown(w.Units.inUseText));

        w.Units.onUnitClick("unit-upgrade");
        Assert.Equal(1, w.Store.getUnitLevel(Staff));
        Assert.Equal(0, w.Store.getUserMoney());
        Assert.Equal(["sound Buy", "buy", "money", "sound Upgrade", "upgrade " + Staff, "money"], w.Events);

        // Level 1: 140 x 1.05 = 147, 18 x 1.05 = 18.9 shows 19; the next step costs 4000.
        Assert.Equal(["Staff Fighter", "2", "147", "19", "1.00", "4.0k"], Texts(w.Units));
        w.World.Step(0.02f);
        var animator = w.UnitCarousel.selectedItem!.GetComponent<Animator>()!;
        Assert.Same(animator, w.Units.selectedAnimator);
        Assert.Equal("WinHappy", animator.CurrentState);
    }

    [Theory]
    [InlineData("unit-buy", Staff)]
    [InlineData("unit-upgrade", Axe)]
    public void MoneyShortShowsTheWarningForTwoSecondsAndChangesNothing(string command, string unit)
    {
        // 1999 is one short of the Axe's upgrade price and far below the Staff's 20000, so both
        // rows fail on money alone.
        var w = ShopWorld.Start(ShopWorld.Stored(money: 1999));
        w.Select(unit);
        w.Events.Clear();

        w.Units.onUnitClick(command);

        Assert.True(ShopWorld.Shown(w.Units.notEnoughMoney));
        Assert.Equal(1999, w.Store.getUserMoney());
        Assert.Equal(unit == Axe, w.Store.isUnitOwned(unit));
        Assert.Equal(0, w.Store.getUnitLevel(unit));
        Assert.Single(w.Events);
        // Nineteen steps bring the clock to about 1.9 s, where the warning still shows; the 0.2 s
        // step below takes it past 2 s.
        for (var t = 0f; t < 1.9f; t += 0.1f)
        {
            w.World.Step(0.1f);
        }

        Assert.True(ShopWorld.Shown(w.Units.notEnoughMoney));
        w.World.Step(0.2f);
        Assert.False(ShopWorld.Shown(w.Units.notEnoughMoney));
    }

    [Theory]
    [InlineData(1, "2", "147", "19")]      // 147 and 18.9
    [InlineData(3, "4", "162", "21")]      // 162.07 and 20.84
    [InlineData(11, "12", "239", "31")]    // 239.45 and 30.79
    public void TheStatsShowLevelPlusOneAndTheScaledFiguresRounded(int level, string shown, string life, string attack)
    {
        // Growth compounds: at level 3 the life is 140 x 1.05 x 1.05 x 1.05 = 162.07, where adding
        // 5 % of the base each time would give 161. Attack speed does not grow. The Staff is not
        // owned here, so its figures do not depend on ownership.
        var w = ShopWorld.Start(ShopWorld.Stored(values: (UserSetting.Key_unit_level_prefix + Staff, level)));

        w.Select(Staff);

        Assert.Equal(shown, w.Units.levelValue!.Text);
        Assert.Equal(life, w.Units.lifeValue!.Text);
        Assert.Equal(attack, w.Units.attackValue!.Text);
        Assert.Equal("1.00", w.Units.attackSpeedValue!.Text);
    }

    /// <summary>
    /// The Handgun row settles the rounding mode: 94.5 must become 95, while rounding halves to the
    /// even number would give 94. The Dagger at level 1 guards the precision, as 110 x 1.05 in
    /// single precision falls just under 115.5 and would show 115.
    /// </summary>
    [Theory]
    [InlineData(Dagger, 1, "116", "15")]                          // 115.5 (115.49999 in single precision) and 14.7
    [InlineData("Unit2000InfantryHandgun", 1, "95", "15")]        // 94.5 and 14.7
    [InlineData("Unit2200InfantryShotgun", 1, "126", "32")]       // 126 and 31.5
    [InlineData("Unit2300InfantryMachinegun", 1, "158", "9")]     // 157.5 and 9.45
    [InlineData(Dagger, 2, "121", "15")]                          // 121.275 and 15.435
    public void ScaledFiguresAreExactProductsWhoseHalvesRoundUp(string unit, int level, string life, string attack)
    {
        var w = ShopWorld.Start(ShopWorld.Stored(wave: 50, values: (UserSetting.Key_unit_level_prefix + unit, level)));

        w.Select(unit);

        Assert.Equal([life, attack], [w.Units.lifeValue!.Text, w.Units.attackValue!.Text]);
    }

    // The buy command on an owned unit took its price and changed nothing; a locked one was as open to it.
    [Theory]
    [InlineData(Axe, 5)]
    [InlineData(Dagger, 1)]
    public void BuyingAUnitOwnedOrStillLockedIsRefusedWithoutACharge(string unit, int wave)
    {
        // The Axe is refused as owned and the Dagger as locked, since it opens at wave 2.
        var w = ShopWorld.Start(ShopWorld.Stored(wave: wave, money: 90000));
        w.Select(unit);
        w.Events.Clear();
        var owned = w.Store.isUnitOwned(unit);
        // Taken after the selection, so only a save made by the purchase itself would change the
        // count.
        var saves = w.Preferences.SaveCount;

        // Called directly, past onUnitClick, so the refusal is the method's own and no button
        // sound is logged.
        w.Units.buyUnit();

        Assert.Equal(90000, w.Store.getUserMoney());
        Assert.Equal(owned, w.Store.isUnitOwned(unit));
        Assert.Equal(saves, w.Preferences.SaveCount);
        Assert.Empty(w.Events);
    }

    // A stored level of int.MaxValue upgraded for free and wrapped; one of 1073741 paid the player to upgrade.
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(1073741, 0)]
    [InlineData(1073741, int.MaxValue)]
    public void AnUpgradeWhosePriceIsBeyondAnyBalanceIsRefusedAndNothingWraps(int level, int money)
    {
        // The price is 2000 x (level + 1). At 1073741 that is 2147484000, just above int.MaxValue
        // at 2147483647, so in int arithmetic it would turn negative. At int.MaxValue the sum
        // itself wraps and the product comes out as 0. Such a price must count as unaffordable,
        // even with a full balance.
        var w = ShopWorld.Start(ShopWorld.Stored(money: money, values: ("UnitLevel_" + Axe, level)));
        w.Select(Axe);

        w.Units.onUnitClick("unit-upgrade");

        Assert.Equal((level, money), (w.Store.getUnitLevel(Axe), w.Store.getUserMoney()));
        Assert.True(ShopWorld.Shown(w.Units.notEnoughMoney));
    }

    [Fact]
    public void AUnitIsLockedBelowItsUnlockWaveAndOpenFromIt()
    {
        // Waves 1 and 2 are the two sides of the Dagger's limit: the unlock wave itself already
        // opens it.
        var early = ShopWorld.Start(ShopWorld.Stored(wave: 1));
        early.Select(Dagger);
        Assert.True(ShopWorld.Shown(early.Units.lockedPanel));
        Assert.False(ShopWorld.Shown(early.Units.ownedPanel) || ShopWorld.Shown(early.Units.notOwnedPanel));
        Assert.Equal("Knifeman", early.Units.nameValue!.Text);

        var on = ShopWorld.Start(ShopWorld.Stored(wave: 2));
        on.Select(Dagger);
        Assert.False(ShopWorld.Shown(on.Units.lockedPanel));
        Assert.True(ShopWorld.Shown(on.Units.notOwnedPanel));
    }

    [Fact]
    public void UseFillsTheFirstEmptySlotAndAFullDeckShowsTheNoSpaceWarning()
    {
        var owned = new[] { Staff, Dagger, "Unit1300MeleeHammer", "Unit2000InfantryHandgun", "Unit5000LauncherKnife", "Unit2100InfantryHandgunBurst", "Unit2200InfantryShotgun" };
        // Marks each listed unit as owned in the stored preferences. There are seven, and with the
        // Axe already placed only six fit.
        var values = Array.ConvertAll(owned, id => (UserSetting.Key_unit_own_prefix + id, (object)1));
        var w = ShopWorld.Start(ShopWorld.Stored(wave: 50, values: values));
        foreach (var id in owned[..6])
        {
            w.Select(id);
            w.Units.onUnitClick("unit-use");
        }

        Assert.Equal([Axe, .. owned[..6]], w.Deck());
        Assert.Equal(owned[5], w.Slots[6].unitIcon!.IconId);
        Assert.True(ShopWorld.Shown(w.Units.inUseText));
        w.Events.Clear();

        w.Select(owned[6]);
        w.Units.onUnitClick("unit-use");
        Assert.True(ShopWorld.Shown(w.Units.noEmptySpace));
        Assert.Equal(["sound UseUnit"], w.Events);
        Assert.DoesNotContain(owned[6], w.Deck());
        Assert.True(ShopWorld.Shown(w.Units.useButton));
    }

    [Fact]
    public void ASlotsRemoveButtonEmptiesThatSlotAndTheUnitCanBeUsedAgain()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(values: [(UserSetting.Key_unit_own_prefix + Staff, 1), (UserSetting.Key_unit_own_prefix + Dagger, 1)]));
        w.Select(Staff);
        w.Units.onUnitClick("unit-use");
        w.Select(Dagger);
        w.Units.onUnitClick("unit-use");
        w.Select(Staff);
        Assert.True(ShopWorld.Shown(w.Units.inUseText));
        w.Events.Clear();

        // The Staff is the selected unit, so the panel must change from in use to the use button
        // without a new selection.
        w.Slots[1].removeButton!.Click();

        // The Dagger keeps its place; the gap stays open and the next use fills it.
        Assert.Equal([Axe, "empty", Dagger, "empty", "empty", "empty", "empty"], w.Deck());
        Assert.True(ShopWorld.Shown(w.Slots[1].lockIcon!.SceneObject));
        Assert.False(ShopWorld.Shown(w.Slots[1].removeButton!.SceneObject));
        Assert.True(ShopWorld.Shown(w.Units.useButton));
        Assert.Empty(w.Events);                          // no sound for a removal

        w.Units.onUnitClick("unit-use");
        Assert.Equal([Axe, Staff, Dagger, "empty", "empty", "empty", "empty"], w.Deck());
        Assert.Equal(["sound UseUnit", "use"], w.Events);
    }

    [Fact]
    public void UseOfAUnitInTheDeckOrNotOwnedPlacesNothing()
    {
        var w = ShopWorld.Start(ShopWorld.Stored());
        w.Units.onUnitClick("unit-use");                 // the Axe is in slot 1 already
        w.Select(Staff);
        w.Units.onUnitClick("unit-use");                 // not owned

        Assert.Equal(FirstDeck, w.Deck());
        // A successful use logs a use entry after the sound, so two bare sounds mean both were
        // refused. The no space warning stays hidden because six slots are free.
        Assert.Equal(["sound UseUnit", "sound UseUnit"], w.Events);
        Assert.False(ShopWorld.Shown(w.Units.noEmptySpace));
    }

    [Fact]
    public void ShowingThePanelReadsTheDeckAgainSoAUseAfterTheStoreRepairedItKeepsSlotOne()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(values: (UserSetting.Key_unit_own_prefix + Staff, 1)));
        w.Slots[0].removeButton!.Click();               // the player empties the deck
        w.Units.SceneObject.SetActive(false);           // plays a level: its load puts the Axe back
        w.Store.onLevelSceneLoaded();
        w.World.Step(0.02f);
        w.Units.SceneObject.SetActive(true);
        w.World.Step(0.02f);

        // A deck remembered from before the panel was hidden would have slot one empty, and the
        // Staff would then take the Axe's place.
        Assert.Equal(Axe, w.Slots[0].unitIcon!.IconId);
        w.Select(Staff);
        w.Units.onUnitClick("unit-use");
        Assert.Equal([Axe, Staff, "empty", "empty", "empty", "empty", "empty"], w.Deck());
    }

    [Fact]
    public void AStoredSelectionOffTheCarouselStartsOnItsCurrentItemAndClosesWithIt()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(values: (UserSetting.Key_ui_selected_unit, "Unit9999Gone")));

        // The unknown id must not be kept: the selection falls back to the carousel's item, and
        // the close event then names the Axe.
        Assert.Equal(Axe, w.Units.selectedNameId);
        Assert.Equal("Axeman", w.Units.nameValue!.Text);
        w.Units.onUnitClick("unit-back");
        Assert.Equal(["sound plain", "close Unit " + Axe], w.Events);
    }

    [Fact]
    public void BackHidesTheWarningsAndAnUnknownCommandDoesNothing()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(money: 0));
        w.Select(Staff);
        w.Units.onUnitClick("unit-buy");
        // The unknown command adds no sound and leaves the warning from the failed purchase
        // standing.
        w.Units.onUnitClick("unit-sell");
        Assert.Equal(["sound Buy"], w.Events);
        Assert.True(ShopWorld.Shown(w.Units.notEnoughMoney));

        w.Units.onUnitClick("unit-back");
        Assert.False(ShopWorld.Shown(w.Units.notEnoughMoney) || ShopWorld.Shown(w.Units.noEmptySpace));
        Assert.Equal(["sound Buy", "sound plain", "close Unit " + Staff], w.Events);
    }

    /// <summary>
    /// Fixed order for the expected arrays: name, level, life, attack, attack speed, upgrade price.
    /// A panel text that is not wired up throws here.
    /// </summary>
    private static string[] Texts(UnitUI ui) =>
        [ui.nameValue!.Text, ui.levelValue!.Text, ui.lifeValue!.Text, ui.attackValue!.Text, ui.attackSpeedValue!.Text, ui.upgradePrice!.Text];
}
