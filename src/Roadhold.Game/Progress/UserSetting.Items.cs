using System.Globalization;

namespace Roadhold.Game.Progress;

/// <summary>Owned, levelled and selected units, vehicles and powerups, and the deck.</summary>
public partial class UserSetting
{
    public bool isUnitOwned(string unitId) => getIntValue(Key_unit_own_prefix + unitId) != 0;

    public void addOwnUnit(string unitId) => saveIntValue(Key_unit_own_prefix + unitId, 1);

    public int getUnitLevel(string unitId) => getIntValue(Key_unit_level_prefix + unitId);

    public void unitLevelUp(string unitId) => saveIntValue(Key_unit_level_prefix + unitId, getUnitLevel(unitId) + 1);

    public bool isVehicleOwned(string vehicleId) => getIntValue(Key_vehicle_own_prefix + vehicleId) != 0;

    public void addOwnVehicle(string vehicleId) => saveIntValue(Key_vehicle_own_prefix + vehicleId, 1);

    public int getVehicleLevel(string vehicleId) => getIntValue(Key_vehicle_level_prefix + vehicleId);

    public void vehicleLevelUp(string vehicleId) =>
        saveIntValue(Key_vehicle_level_prefix + vehicleId, getVehicleLevel(vehicleId) + 1);

    public void useVehicle(string vehicleId) => saveStringValue(Key_user_vehicle, vehicleId);

    public string getUserVehicle() => getStringValue(Key_user_vehicle);

    public int getPowerupOwned(string powerupId) => getIntValue(Key_powerup_own_prefix + powerupId);

    public void addOwnPowerup(string powerupId) =>
        saveIntValue(Key_powerup_own_prefix + powerupId, getPowerupOwned(powerupId) + 1);

    /// <summary>Callers check for a charge first; at 0 this stores -1.</summary>
    public void useOwnPowerup(string powerupId) =>
        saveIntValue(Key_powerup_own_prefix + powerupId, getPowerupOwned(powerupId) - 1);

    public int getPowerupLevel(string powerupId) => getIntValue(Key_powerup_level_prefix + powerupId);

    public void powerupLevelUp(string powerupId) =>
        saveIntValue(Key_powerup_level_prefix + powerupId, getPowerupLevel(powerupId) + 1);

    public string buildDeckKey(int deck, int slot) =>
        Key_deck_item_prefix + deck.ToString(CultureInfo.InvariantCulture)
        + Key_delimiter + slot.ToString(CultureInfo.InvariantCulture);

    public string getDeckItem(int deck, int slot)
    {
        var s = getStringValue(buildDeckKey(deck, slot));
        return s.Length == 0 ? Item_empty_value : s;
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
