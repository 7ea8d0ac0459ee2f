/*
 * Exercises the UserSetting store over in-memory preferences, from first-start defaults and boot
 * counting to caching, wave scenes, balances, the deck and ownership. Tests seed the preferences
 * under literal key names, let StartStore load a scene and run one frame so the component's start
 * work is done, then compare the store's answers with what the preferences hold. Seeding has to
 * come before the start, because a key the store has already read is served from its cache.
 * Handing the same preferences to two starts plays the part of a restarted game.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class UserSettingTests
{
    /// <summary>
    /// With null preferences the store starts over an empty set, which counts as a fresh install.
    /// </summary>
    private static SettingWorld StartStore(MemoryPreferences? prefs = null) =>
        SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<UserSetting>()), prefs);

    [Fact]
    public void FreshInstallWritesExactlyTheFirstStartDefaultsAndTheDeckWaitsForALevel()
    {
        var w = StartStore();

        var expected = new Dictionary<string, object>
        {
            ["UserMoney"] = 50000,
            ["UserMoneyCrystal"] = 100,
            ["ShadowOn"] = 1,
            ["GameBootCount"] = 1,
            ["VehicleOwn_Vehicle4000SmallCar"] = 1,
            ["UserVehicle"] = "Vehicle4000SmallCar",
            ["UnitOwn_Unit1000MeleeAxe"] = 1,
        };
        // Sorting both sides by key removes any dependence on dictionary order. Comparing the
        // whole set also fails on an extra key, such as a deck slot written before a level is
        // loaded.
        Assert.Equal(expected.OrderBy(p => p.Key), w.Preferences.Values.OrderBy(p => p.Key));

        w.Get<UserSetting>().onLevelSceneLoaded();

        Assert.Equal("Unit1000MeleeAxe", w.Preferences.GetString("Deck_1_1"));
        Assert.Equal("Unit1000MeleeAxe", w.Get<UserSetting>().getDeckItem(1, 1));
    }

    [Fact]
    public void ASecondStartOnlyCountsTheBoot()
    {
        var prefs = new MemoryPreferences();
        var first = StartStore(prefs).Get<UserSetting>();
        // Moves the balance off its default, so a second start that wrote 50000 again would be
        // noticed: 50000 - 1000 must still read 49000.
        first.changeUserMoney(-1000);
        var before = prefs.Values.ToDictionary(p => p.Key, p => p.Value);

        var second = StartStore(prefs).Get<UserSetting>();

        // The boot count is the one value allowed to differ between the two snapshots.
        before["GameBootCount"] = 2;
        Assert.Equal(before.OrderBy(p => p.Key), prefs.Values.OrderBy(p => p.Key));
        Assert.Equal(49000, second.getUserMoney());
    }

    [Fact]
    public void StartGivesBackTheDefaultVehicleAndUnitWhenTheyAreMissingOnALaterStart()
    {
        var prefs = new MemoryPreferences();
        // A stored boot count marks this as a later start, so the first-start money is not
        // written. The stored forklift keeps the default car from being granted, while the missing
        // unit ownership is still filled in.
        prefs.SetInt("GameBootCount", 5);
        prefs.SetString("UserVehicle", "Vehicle4030Forklift");

        var store = StartStore(prefs).Get<UserSetting>();

        Assert.Equal("Vehicle4030Forklift", store.getUserVehicle());
        Assert.False(prefs.HasKey("VehicleOwn_Vehicle4000SmallCar"));
        Assert.True(store.isUnitOwned("Unit1000MeleeAxe"));
        Assert.False(prefs.HasKey("UserMoney"));
    }

    [Fact]
    public void ReadsCacheTheDefaultWithoutWritingItAndEveryWriteSavesOnce()
    {
        var w = StartStore();
        var store = w.Get<UserSetting>();
        // Starting the store saves as well, so later saves are counted from here.
        var saves = w.Preferences.SaveCount;

        Assert.Equal(0, store.getUnitLevel("Unit2000InfantryHandgun"));
        Assert.Equal("empty", store.getDeckItem(1, 4));
        Assert.False(w.Preferences.HasKey("UnitLevel_Unit2000InfantryHandgun"));
        Assert.False(w.Preferences.HasKey("Deck_1_4"));
        Assert.Equal(saves, w.Preferences.SaveCount);

        // A key already cached is served from the cache: a write made past the store is not seen.
        w.Preferences.SetInt("UnitLevel_Unit2000InfantryHandgun", 9);
        Assert.Equal(0, store.getUnitLevel("Unit2000InfantryHandgun"));

        // The level-up counts from the cached 0, not from the 9 written behind the store's back,
        // so it stores 1 and saves once.
        store.unitLevelUp("Unit2000InfantryHandgun");
        Assert.Equal(1, w.Preferences.GetInt("UnitLevel_Unit2000InfantryHandgun"));
        Assert.Equal(saves + 1, w.Preferences.SaveCount);
    }

    /// <summary>
    /// The cases fit wave / 3 over 15 scenes: wave 2 gives 0, wave 3 gives 1 and wave 44 gives 14,
    /// while 45 and 47 give 15, one past the last scene, and return to Level_0.
    /// </summary>
    [Theory]
    [InlineData(0, "Level_0")]
    [InlineData(2, "Level_0")]
    [InlineData(3, "Level_1")]
    [InlineData(44, "Level_14")]
    [InlineData(45, "Level_0")]
    [InlineData(47, "Level_0")]
    public void LevelSceneNameFollowsTheWave(int wave, string expected)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("UserCurrentWave", wave);

        Assert.Equal(expected, StartStore(prefs).Get<UserSetting>().getLevelSceneName());
    }

    [Fact]
    public void AHandEditedNegativeWavePlaysWave0AndIsRepairedWithAWarning()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("UserCurrentWave", -7);
        var w = StartStore(prefs);
        // Capture begins after the start, so the warning has to come from asking for the scene
        // name.
        using var log = new LogCapture();

        Assert.Equal("Level_0", w.Get<UserSetting>().getLevelSceneName());
        // The fallback of -1 tells a repaired, stored 0 apart from a missing key.
        Assert.Equal(0, prefs.GetInt("UserCurrentWave", -1));
        Assert.True(log.Has(LogLevel.Warn, "-7"));
    }

    /// <summary>
    /// A plain 32-bit sum would wrap: int.MaxValue - 10 + 100 must stop at int.MaxValue instead.
    /// There is no floor at zero, so 100 - 250 stays -150.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MinValue + 10, -100, int.MinValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(100, -250, -150)]
    public void BalancesSaturateAtThe32BitRangeAndMayGoNegative(int start, int delta, int expected)
    {
        var prefs = new MemoryPreferences();
        // Without a boot count the start would count as the first one and bring in the default
        // balances in place of the seeded ones.
        prefs.SetInt("GameBootCount", 1);
        prefs.SetInt("UserMoney", start);
        prefs.SetInt("UserMoneyCrystal", start);
        var store = StartStore(prefs).Get<UserSetting>();

        store.changeUserMoney(delta);
        store.changeUserMoneyCrystal(delta);

        // One balance is read from the preferences and the other through the store, so both the
        // written and the cached value are covered.
        Assert.Equal(expected, prefs.GetInt("UserMoney"));
        Assert.Equal(expected, store.getUserMoneyCrystal());
    }

    [Fact]
    public void SelectionsDefaultLazilyAndOnlyForTheExactEmptyValue()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("UI_selected_unit", "");
        var store = StartStore(prefs).Get<UserSetting>();
        // Starting leaves the selection unwritten; the first read below is what stores the
        // default.
        Assert.False(prefs.HasKey("UI_selected_powerup"));

        Assert.Equal("Powerup_Helicopter", store.getSelectedPowerup());
        Assert.Equal("Powerup_Helicopter", prefs.GetString("UI_selected_powerup"));
        store.saveSelectedPowerup("Powerup_Fury");
        Assert.Equal("Powerup_Fury", store.getSelectedPowerup());

        Assert.Equal("Vehicle4000SmallCar", store.getSelectedVehicle());
        Assert.Equal("", store.getSelectedUnit());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("empty", true)]
    [InlineData("Unit1100MeleeStaff", false)]
    public void EmptyDeckCheckFillsSlotOneOnlyWhenNoSlotHoldsAUnit(string? slot7, bool filled)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("GameBootCount", 1);
        // Slots 1 to 6 alternate between two stored forms of a slot without a unit, which leaves
        // slot 7 to decide whether slot 1 gets filled.
        for (var slot = 1; slot < 7; slot++)
        {
            prefs.SetString("Deck_1_" + slot, slot % 2 == 0 ? "" : "empty");
        }

        if (slot7 != null)
        {
            prefs.SetString("Deck_1_7", slot7);
        }

        var store = StartStore(prefs).Get<UserSetting>();
        store.onLevelSceneLoaded();

        Assert.Equal(filled ? "Unit1000MeleeAxe" : "empty", store.getDeckItem(1, 1));
        // The fallback makes a missing slot 7 compare as "empty", and the check shows that filling
        // slot 1 leaves slot 7 as it was.
        Assert.Equal(slot7 ?? "empty", prefs.GetString("Deck_1_7", "empty"));
    }

    [Fact]
    public void ItemsPowerupsCutscenesAndPolicyRoundTripThroughThePreferences()
    {
        var w = StartStore();
        var store = w.Get<UserSetting>();

        store.useOwnPowerup("Powerup_Shield");
        // Using a power-up that was never added takes its count from 0 to -1, as the store does
        // not stop at zero.
        Assert.Equal(-1, w.Preferences.GetInt("PowerupOwn_Powerup_Shield"));
        store.addOwnPowerup("Powerup_Fury");
        store.addOwnPowerup("Powerup_Fury");
        store.powerupLevelUp("Powerup_Fury");
        store.addOwnVehicle("Vehicle4030Forklift");
        store.vehicleLevelUp("Vehicle4030Forklift");
        store.placeDeckItem(1, 3, "Unit1100MeleeStaff");
        store.removeDeckItem(1, 3);
        store.finishCutscene("Sart");
        store.privacypolicyAccept();
        store.userCurrentWaveFinish();

        Assert.Equal(2, store.getPowerupOwned("Powerup_Fury"));
        Assert.Equal(1, store.getPowerupLevel("Powerup_Fury"));
        Assert.True(store.isVehicleOwned("Vehicle4030Forklift"));
        Assert.Equal(1, w.Preferences.GetInt("VehicleLevel_Vehicle4030Forklift"));
        // Removing a deck item writes the word "empty" into the slot, replacing the unit placed
        // just before.
        Assert.Equal("empty", w.Preferences.GetString("Deck_1_3"));
        Assert.Equal(1, w.Preferences.GetInt("Cutscene_finished_Sart"));
        Assert.True(store.isCutsceneFinished("Sart"));
        Assert.True(store.isPrivacyPolicyAccepted());
        Assert.Equal(1, w.Preferences.GetInt("UserCurrentWave"));
    }

    /// <summary>
    /// Both a count above 1 and a negative number read as true, so the flags are tested against 0
    /// and not against 1. The truck has no stored key and reads as not owned.
    /// </summary>
    [Fact]
    public void OwnershipIsAnyNonZeroValue()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("UnitOwn_Unit1100MeleeStaff", 7);
        prefs.SetInt("privacy-policy-accept", -1);

        var store = StartStore(prefs).Get<UserSetting>();

        Assert.True(store.isUnitOwned("Unit1100MeleeStaff"));
        Assert.True(store.isPrivacyPolicyAccepted());
        Assert.False(store.isVehicleOwned("Vehicle4150Truck"));
    }
}
