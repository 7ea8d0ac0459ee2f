using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Logging;

namespace Roadhold.Game.Progress;

/// <summary>Owned, levelled and selected units, vehicles and powerups, and the deck.</summary>
public partial class UserSetting
{
    public bool isUnitOwned(string unitId) => getIntValue(Key_unit_own_prefix + unitId) != 0;

    public void addOwnUnit(string unitId) => saveIntValue(Key_unit_own_prefix + unitId, 1);

    public int getUnitLevel(string unitId) => getIntValue(Key_unit_level_prefix + unitId);

    public void unitLevelUp(string unitId) => saveIntValue(Key_unit_level_prefix + unitId, SaturatingAdd(getUnitLevel(unitId), 1));

    public bool isVehicleOwned(string vehicleId) => getIntValue(Key_vehicle_own_prefix + vehicleId) != 0;

    public void addOwnVehicle(string vehicleId) => saveIntValue(Key_vehicle_own_prefix + vehicleId, 1);

    public int getVehicleLevel(string vehicleId) => getIntValue(Key_vehicle_level_prefix + vehicleId);

    public void vehicleLevelUp(string vehicleId) =>
        saveIntValue(Key_vehicle_level_prefix + vehicleId, SaturatingAdd(getVehicleLevel(vehicleId), 1));

    public void useVehicle(string vehicleId) => saveStringValue(Key_user_vehicle, vehicleId);

    /// <summary>
    /// The vehicle in use ("empty" when none). A stored id that names no vehicle (a hand-edited save) reads
    /// as the default vehicle, said once and written back, so the level, the HUD and the garage have one.
    /// </summary>
    public string getUserVehicle()
    {
        var id = getStringValue(Key_user_vehicle);
        if (id == Item_empty_value || Prices?.listsVehicle(id) != false)
        {
            return id;
        }

        Log.Warn($"UserSetting: stored {Key_user_vehicle} '{LogText.Short(id)}' names no vehicle; using '{Default_user_vehicle}'");
        useDefaultVehicle();
        return Default_user_vehicle;
    }

    public int getPowerupOwned(string powerupId) => getIntValue(Key_powerup_own_prefix + powerupId);

    public void addOwnPowerup(string powerupId) =>
        saveIntValue(Key_powerup_own_prefix + powerupId, SaturatingAdd(getPowerupOwned(powerupId), 1));

    /// <summary>Callers check for a charge first; at 0 this stores -1.</summary>
    public void useOwnPowerup(string powerupId) =>
        saveIntValue(Key_powerup_own_prefix + powerupId, SaturatingAdd(getPowerupOwned(powerupId), -1));

    public int getPowerupLevel(string powerupId) => getIntValue(Key_powerup_level_prefix + powerupId);

    public void powerupLevelUp(string powerupId) =>
        saveIntValue(Key_powerup_level_prefix + powerupId, SaturatingAdd(getPowerupLevel(powerupId), 1));

    public string buildDeckKey(int deck, int slot) =>
        Key_deck_item_prefix + deck.ToString(CultureInfo.InvariantCulture)
        + Key_delimiter + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored id that names no unit reads as an empty slot, said once and written back empty.</summary>
    public string getDeckItem(int deck, int slot)
    {
        var key = buildDeckKey(deck, slot);
        var s = getStringValue(key);
        if (s.Length == 0)
        {
            return Item_empty_value;
        }

        if (s != Item_empty_value && Prices?.listsUnit(s) == false)
        {
            Log.Warn($"UserSetting: stored {key} '{LogText.Short(s)}' names no unit; the slot is empty");
            saveStringValue(key, Item_empty_value);
            return Item_empty_value;
        }

        return s;
    }

    public void placeDeckItem(int deck, int slot, string unitId) => saveStringValue(buildDeckKey(deck, slot), unitId);

    public void removeDeckItem(int deck, int slot) => saveStringValue(buildDeckKey(deck, slot), Item_empty_value);

    public string getSelectedUnit() => getSelected(Key_ui_selected_unit, Default_user_unit);

    public string getSelectedVehicle() => getSelected(Key_ui_selected_vehicle, Default_user_vehicle);

    public string getSelectedPowerup() => getSelected(Key_ui_selected_powerup, Default_user_powerup);

    public void saveSelectedUnit(string unitId) => saveStringValue(Key_ui_selected_unit, unitId);

    public void saveSelectedVehicle(string vehicleId) => saveStringValue(Key_ui_selected_vehicle, vehicleId);

    public void saveSelectedPowerup(string powerupId) => saveStringValue(Key_ui_selected_powerup, powerupId);

    /// <summary>Level-scene-loaded listener: a deck with no unit at all gets the default unit in slot 1.</summary>
    public void onLevelSceneLoaded()
    {
        using var batch = moment();
        var count = 0;
        for (var slot = 1; slot <= Deck_items_per_deck; slot++)
        {
            if (getDeckItem(Deck_count, slot) == Item_empty_value)
            {
                count++;
            }
        }

        if (count == Deck_items_per_deck * Deck_count)
        {
            addOwnUnit(Default_user_unit);
            saveStringValue(buildDeckKey(1, 1), Default_user_unit);
        }
    }

    // Owned and in use, in one save.
    private void useDefaultVehicle()
    {
        using var batch = moment();
        addOwnVehicle(Default_user_vehicle);
        useVehicle(Default_user_vehicle);
    }

    // The unit and vehicle lists sit beside the store; without them (a bare store) every id is taken as it is.
    private PriceSetting? Prices => prices ??= GetComponent<PriceSetting>();

    // Only the exact "empty" falls back to the default; a stored empty string is returned as it is.
    private string getSelected(string key, string defaultId)
    {
        var s = getStringValue(key);
        if (s == Item_empty_value)
        {
            saveStringValue(key, defaultId);
            return defaultId;
        }

        return s;
    }
}
