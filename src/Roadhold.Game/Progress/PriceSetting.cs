using System.Globalization;
using Roadhold.Engine;

namespace Roadhold.Game.Progress;

/// <summary>Buy and upgrade prices by name id, level rewards, and how prices and balances are rounded and shown.</summary>
public class PriceSetting : Component
{
    public const float millionThreshold = 1000000f;

    /// <summary>
    /// The price of an upgrade whose exact cost is beyond the largest balance. No rounded price is ever this
    /// (above a million prices end in four zeros), so <see cref="canPay"/> refuses it whatever the balance.
    /// </summary>
    public const int beyondAnyBalance = int.MaxValue;

    public PriceDict[] unitPrices = [];
    public PriceDict[] vehiclePrices = [];
    public PriceDict[] powerupPrices = [];
    public int earnPerWinWave;
    public int earnCrystalWinWave;
    public int earnPerFailWave;
    public int earnCrystalFailWave;
    public int upgradePerLevelUnit;
    public int upgradePerLevelVehicle;
    public int upgradePerLevelPowerup;

    private readonly Dictionary<string, int> pricesDict = new(StringComparer.Ordinal);
    private UserSetting? userSetting;

    private const float thousandThreshold = 1000f;

    /// <summary>Rounds a price down for display and charging: to tens above 1000, to ten thousands above a million.</summary>
    public static int castPrice(int price)
    {
        if (price > millionThreshold)
        {
            return price - (price % 10000);
        }

        if (price <= thousandThreshold)
        {
            return price;
        }

        return price - (price % 10);
    }

    /// <summary>The short text of a price ("950", "1.5k", "1.0m"), the same in every locale.</summary>
    public static string castPriceString(int price)
    {
        if (price > millionThreshold)
        {
            return (price / 1000000f).ToString("F1", CultureInfo.InvariantCulture) + "m";
        }

        if (price <= thousandThreshold)
        {
            return price.ToString(CultureInfo.InvariantCulture);
        }

        return (price / 1000f).ToString("F1", CultureInfo.InvariantCulture) + "k";
    }

    /// <summary>A balance pays a price when it is not below it; a price beyond any balance is never paid.</summary>
    public static bool canPay(int balance, int price) => price != beyondAnyBalance && balance >= price;

    /// <summary>Money for a won or lost level at a wave counted from 0; a product past the largest balance is that balance.</summary>
    public int levelMoney(bool win, int wave) =>
        clampToInt((long)(win ? earnPerWinWave : earnPerFailWave) * ((long)wave + 1));

    public int levelCrystal(bool win) => win ? earnCrystalWinWave : earnCrystalFailWave;

    /// <summary>Whether a vehicle of that id is on sale: every vehicle the game has is.</summary>
    public bool listsVehicle(string vehicleId) => lists(vehiclePrices, vehicleId);

    /// <summary>Whether a unit of that id is on sale: every unit the game has is.</summary>
    public bool listsUnit(string unitId) => lists(unitPrices, unitId);

    /// <summary>The raw list price; an id in no list fails with the map's missing-key error.</summary>
    public int priceByNameId(string nameId) => NameIdLookup.find(pricesDict, nameId, "price");

    public int getUnitBuyPrice(string unitId) => castPrice(priceByNameId(unitId));

    public int getVehicleBuyPrice(string vehicleId) => castPrice(priceByNameId(vehicleId));

    public int getPowerupBuyPrice(string powerupId) => castPrice(priceByNameId(powerupId));

    // Unit and vehicle texts are made from the raw list price, the powerup text from the rounded one.
    public string getUnitBuyPriceText(string unitId) => castPriceString(priceByNameId(unitId));

    public string getVehicleBuyPriceText(string vehicleId) => castPriceString(priceByNameId(vehicleId));

    public string getPowerupBuyPriceText(string powerupId) => castPriceString(getPowerupBuyPrice(powerupId));

    public int getUnitUpgradePrice(string unitId) => upgradePrice(upgradePerLevelUnit, Store.getUnitLevel(unitId));

    public int getVehicleUpgradePrice(string vehicleId) => upgradePrice(upgradePerLevelVehicle, Store.getVehicleLevel(vehicleId));

    public int getPowerupUpgradePrice(string powerupId) => upgradePrice(upgradePerLevelPowerup, Store.getPowerupLevel(powerupId));

    public string getUnitUpgradePriceText(string unitId) => castPriceString(getUnitUpgradePrice(unitId));

    public string getVehicleUpgradePriceText(string vehicleId) => castPriceString(getVehicleUpgradePrice(vehicleId));

    public string getPowerupUpgradePriceText(string powerupId) => castPriceString(getPowerupUpgradePrice(powerupId));

    protected override void Start()
    {
        pricesDict.Clear();
        AddAll(unitPrices);
        AddAll(vehiclePrices);
        AddAll(powerupPrices);
        userSetting = GetComponent<UserSetting>();
        if (userSetting == null)
        {
            Log.Error($"PriceSetting found no UserSetting on '{SceneObject.Name}'; upgrade prices are unavailable");
        }
    }

    // One step per level, in 64 bits: a product past the 32-bit range (a hand-edited level) is beyond any
    // balance instead of wrapping to a price that is negative or small.
    private static int upgradePrice(int step, int level)
    {
        var exact = (long)step * ((long)level + 1);
        return exact > int.MaxValue ? beyondAnyBalance : castPrice(clampToInt(exact));
    }

    private static int clampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private UserSetting Store => userSetting
        ?? throw new InvalidOperationException("PriceSetting has no UserSetting on its object");

    private static bool lists(PriceDict[] rows, string nameId)
    {
        foreach (var row in rows)
        {
            if (row.nameId == nameId)
            {
                return true;
            }
        }

        return false;
    }

    private void AddAll(PriceDict[] rows)
    {
        foreach (var row in rows)
        {
            pricesDict[row.nameId] = row.price;
        }
    }
}
