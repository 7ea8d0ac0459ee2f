/*
 * Covers the vehicle shop, where buying a vehicle and putting it in use are separate steps and one
 * vehicle is in use at a time. Each test starts a ShopWorld, selects on VehicleCarousel where it
 * needs another vehicle, sends commands to onVehicleClick or calls buyVehicle, and checks the
 * store, the panels and the Events list. A successful purchase or upgrade logs its button sound
 * first, then the action, then the money change. The shown level is the stored level plus one, and
 * life grows by 8 % compounded per level.
 */
using Roadhold.Engine.Logging;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Progress;
using LogCapture = Roadhold.Game.Tests.Units.LogCapture;

namespace Roadhold.Game.Tests.UI.Shops;

public class VehicleUITests
{
    private const string Car = "Vehicle4000SmallCar";
    private const string Forklift = "Vehicle4030Forklift";
    private const string Pickup = "Vehicle4060Pickup";

    [Fact]
    public void StartShowsTheVehicleInUseThenGoesToTheStoredSelection()
    {
        // Listens from before the start, because both selection changes happen while the world
        // starts.
        using var log = new LogCapture(LogLevel.Trace);
        var w = ShopWorld.Start(ShopWorld.Stored(wave: 6, values: (UserSetting.Key_ui_selected_vehicle, Forklift)));

        // The prefix has 33 characters and a separator follows, so cutting at 34 leaves the
        // vehicle id. A change to that log text must be matched here.
        var changes = log.Sink.Lines.Where(l => l.Line.StartsWith("VehicleUI onSelectedVehicleChange", StringComparison.Ordinal)).Select(l => l.Line[34..]).ToList();
        Assert.Equal([Car, Forklift], changes);
        Assert.Equal(Car, w.Vehicles.inUseNameId);
        Assert.Equal(Forklift, w.Vehicles.selectedNameId);
        Assert.True(ShopWorld.Shown(w.Vehicles.notOwnedPanel));
        Assert.Equal("20.0k", w.Vehicles.buyPrice!.Text);
        Assert.Equal(["Forklift", "1", "1400"], Texts(w));
    }

    [Fact]
    public void TheCarInUseShowsInUseItsLifeAndItsUpgradePrice()
    {
        var w = ShopWorld.Start();

        Assert.Equal(Car, w.Vehicles.selectedNameId);
        Assert.True(ShopWorld.Shown(w.Vehicles.ownedPanel) && ShopWorld.Shown(w.Vehicles.inUseText));
        Assert.False(ShopWorld.Shown(w.Vehicles.useButton) || ShopWorld.Shown(w.Vehicles.lockedPanel) || ShopWorld.Shown(w.Vehicles.notEnoughMoney));
        Assert.Equal(["Small Car", "1", "1000"], Texts(w));
        Assert.Equal("3.0k", w.Vehicles.upgradePrice!.Text);
    }

    [Fact]
    public void BuyingWithMoneyEqualToThePriceDoesNotPutTheVehicleInUseAndUseDoes()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(wave: 6, money: 20000));
        w.VehicleCarousel.setSelectedNameId(Forklift);

        w.Vehicles.onVehicleClick("vehicle-buy");
        Assert.True(w.Store.isVehicleOwned(Forklift));
        Assert.Equal(0, w.Store.getUserMoney());
        Assert.Equal(Car, w.Store.getUserVehicle());
        Assert.True(ShopWorld.Shown(w.Vehicles.useButton));
        Assert.Equal(["sound Buy", "buy", "money"], w.Events);

        w.Vehicles.onVehicleClick("vehicle-use");
        Assert.Equal(Forklift, w.Store.getUserVehicle());
        Assert.True(ShopWorld.Shown(w.Vehicles.inUseText));
        Assert.False(ShopWorld.Shown(w.Vehicles.useButton));
        w.VehicleCarousel.setSelectedNameId(Car);
        Assert.True(ShopWorld.Shown(w.Vehicles.useButton));
        // Putting a vehicle in use logs the sound alone, and changing the selection logs nothing.
        Assert.Equal(["sound Buy", "buy", "money", "sound UseUnit"], w.Events);
    }

    [Fact]
    public void UpgradeWithMoneyEqualToThePriceShowsTheNewLifeAtOnce()
    {
        var w = ShopWorld.Start(ShopWorld.Stored(money: 3000));

        // The start selects the car in use, so no carousel call is needed. The texts below must
        // change without a new selection: life 1000 x 1.08 = 1080 and the next price 6000, twice
        // the first.
        w.Vehicles.onVehicleClick("vehicle-upgrade");

        Assert.Equal(1, w.Store.getVehicleLevel(Car));
        Assert.Equal(0, w.Store.getUserMoney());
        Assert.Equal(["Small Car", "2", "1080"], Texts(w));
        Assert.Equal("6.0k", w.Vehicles.upgradePrice!.Text);
        Assert.Equal(["sound Upgrade", "upgrade " + Car, "money"], w.Events);
    }

    [Fact]
    public void MoneyShortWarnsAndAVehicleNotOwnedCannotBeUsed()
    {
        // One less than the first upgrade price of 3000.
        var w = ShopWorld.Start(ShopWorld.Stored(money: 2999));
        w.Vehicles.onVehicleClick("vehicle-upgrade");
        Assert.True(ShopWorld.Shown(w.Vehicles.notEnoughMoney));
        Assert.Equal(0, w.Store.getVehicleLevel(Car));
        Assert.Equal(2999, w.Store.getUserMoney());

        w.VehicleCarousel.setSelectedNameId(Forklift);
        w.Vehicles.onVehicleClick("vehicle-use");
        // An unknown command, which adds not even a sound; the list below has just the two earlier
        // ones.
        w.Vehicles.onVehicleClick("vehicle-drive");
        Assert.Equal(Car, w.Store.getUserVehicle());
        Assert.Equal(["sound Upgrade", "sound UseUnit"], w.Events);

        w.Vehicles.onVehicleClick("vehicle-back");
        Assert.False(ShopWorld.Shown(w.Vehicles.notEnoughMoney));
        Assert.Equal("close Vehicle " + Forklift, w.Events[^1]);
    }

    [Theory]
    [InlineData(Car, 20)]
    [InlineData(Pickup, 13)]
    public void BuyingAVehicleOwnedOrStillLockedIsRefusedWithoutACharge(string vehicle, int wave)
    {
        // The Car is already owned, and the Pickup at wave 13 is one wave short of opening.
        var w = ShopWorld.Start(ShopWorld.Stored(wave: wave, money: 90000));
        w.VehicleCarousel.setSelectedNameId(vehicle);
        w.Events.Clear();
        var owned = w.Store.isVehicleOwned(vehicle);

        // Bypasses onVehicleClick, so the method itself has to refuse and no sound reaches Events.
        w.Vehicles.buyVehicle();

        Assert.Equal((90000, owned), (w.Store.getUserMoney(), w.Store.isVehicleOwned(vehicle)));
        Assert.Empty(w.Events);
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void AVehicleIsLockedBelowItsUnlockWave(int wave, bool locked)
    {
        var w = ShopWorld.Start(ShopWorld.Stored(wave: wave));
        w.VehicleCarousel.setSelectedNameId(Pickup);

        Assert.Equal(locked, ShopWorld.Shown(w.Vehicles.lockedPanel));
        Assert.Equal(!locked, ShopWorld.Shown(w.Vehicles.notOwnedPanel));
        // Life is shown whether the vehicle is locked or not.
        Assert.Equal("1900", w.Vehicles.lifeValue!.Text);
    }

    [Theory]
    [InlineData(Forklift, 2, "1633")]          // 1632.96
    [InlineData("Vehicle4000SmallCar", 3, "1260")]  // 1259.712
    public void TheLifeIsTheExactProductRounded(string vehicle, int level, string life)
    {
        // Two upgrades of the Forklift give 1400 x 1.08 x 1.08 = 1632.96; adding 8 % of the base
        // twice would give 1624.
        var w = ShopWorld.Start(ShopWorld.Stored(wave: 50, values: (UserSetting.Key_vehicle_level_prefix + vehicle, level)));

        w.VehicleCarousel.setSelectedNameId(vehicle);

        Assert.Equal(life, w.Vehicles.lifeValue!.Text);
    }

    /// <summary>
    /// Expected arrays list name, level and life in this order.
    /// </summary>
    private static string[] Texts(ShopWorld w) => [w.Vehicles.nameValue!.Text, w.Vehicles.levelValue!.Text, w.Vehicles.lifeValue!.Text];
}
