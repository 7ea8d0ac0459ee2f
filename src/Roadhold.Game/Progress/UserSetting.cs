using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;

namespace Roadhold.Game.Progress;

/// <summary>
/// The player's progress over the preferences: every key read or written is cached, and every change is
/// written through and saved at once. Lives on the "Setting" object of the main scene.
/// </summary>
public partial class UserSetting : Component
{
    public const string Default_user_vehicle = "Vehicle4000SmallCar";
    public const string Default_user_unit = "Unit1000MeleeAxe";
    public const string Default_user_powerup = "Powerup_Helicopter";
    public const string Cutscene_finished_prefix = "Cutscene_finished_";
    public const string Level_scene_name_prefix = "Level_";
    public const string Item_empty_value = "empty";
    public const string Key_delimiter = "_";
    public const string Key_user_currentWave = "UserCurrentWave";
    public const string Key_user_money = "UserMoney";
    public const string Key_user_money_crystal = "UserMoneyCrystal";
    public const string Key_user_vehicle = "UserVehicle";
    public const string Key_vehicle_own_prefix = "VehicleOwn_";
    public const string Key_vehicle_level_prefix = "VehicleLevel_";
    public const string Key_unit_own_prefix = "UnitOwn_";
    public const string Key_unit_level_prefix = "UnitLevel_";
    public const string Key_powerup_own_prefix = "PowerupOwn_";
    public const string Key_powerup_level_prefix = "PowerupLevel_";
    public const int Deck_count = 1;
    public const int Deck_items_per_deck = 7;
    public const string Key_deck_item_prefix = "Deck_";
    public const string Key_ui_selected_vehicle = "UI_selected_vehicle";
    public const string Key_ui_selected_unit = "UI_selected_unit";
    public const string Key_ui_selected_powerup = "UI_selected_powerup";
    public const string Key_game_boot_count = "GameBootCount";
    public const string Key_privacy_policy_accept = "privacy-policy-accept";

    private Dictionary<string, int> intCache = new(StringComparer.Ordinal);
    private Dictionary<string, string> stringCache = new(StringComparer.Ordinal);
    private IPreferences? preferences;
    private PriceSetting? prices;

    private IPreferences Preferences => preferences ??= World.Services.Preferences;

    /// <summary>
    /// Opens one moment of play: the changes made until the batch is disposed (by this store, the
    /// achievements or the tutorial, which share the preferences) reach the disk in one save.
    /// </summary>
    public SaveBatch moment() => Preferences.Batch();

    public int getUserMoney() => getIntValue(Key_user_money);

    /// <summary>Rewards are credited several times per level, so the sum saturates instead of wrapping negative.</summary>
    public void changeUserMoney(int delta) => saveIntValue(Key_user_money, SaturatingAdd(getUserMoney(), delta));

    public int getUserMoneyCrystal() => getIntValue(Key_user_money_crystal);

    public void changeUserMoneyCrystal(int delta) =>
        saveIntValue(Key_user_money_crystal, SaturatingAdd(getUserMoneyCrystal(), delta));

    /// <summary>A negative stored wave (the game never writes one) reads as 0 and is repaired in the file.</summary>
    public int getUserCurrentWave()
    {
        var wave = getIntValue(Key_user_currentWave);
        if (wave < 0)
        {
            Log.Warn($"UserSetting: stored wave {wave} is negative; playing wave 0");
            saveIntValue(Key_user_currentWave, 0);
            wave = 0;
        }

        return wave;
    }

    public void userCurrentWaveFinish() => saveIntValue(Key_user_currentWave, SaturatingAdd(getUserCurrentWave(), 1));

    /// <summary>Three waves share a level scene and fifteen scenes make a cycle.</summary>
    public string getLevelSceneName()
    {
        var w = getUserCurrentWave();
        return Level_scene_name_prefix + (w / 3 % 15).ToString(CultureInfo.InvariantCulture);
    }

    public bool isPrivacyPolicyAccepted() => getIntValue(Key_privacy_policy_accept) != 0;

    public void privacypolicyAccept() => saveIntValue(Key_privacy_policy_accept, 1);

    public void finishCutscene(string cutsceneName) => saveIntValue(Cutscene_finished_prefix + cutsceneName, 1);

    public bool isCutsceneFinished(string cutsceneName) => getIntValue(Cutscene_finished_prefix + cutsceneName) != 0;

    /// <summary>
    /// First-start defaults; runs when the store is created, before anything reads progress. A boot count
    /// that is stored but unreadable (hand-edited) is not a first start, and no default ever replaces a
    /// value that is in the file: one bad key must not wipe the balances.
    /// </summary>
    protected override void Awake()
    {
        intCache = new Dictionary<string, int>(StringComparer.Ordinal);
        stringCache = new Dictionary<string, string>(StringComparer.Ordinal);

        // The defaults and the boot count reach the disk together.
        using var batch = moment();
        var n = getIntValue(Key_game_boot_count);
        if (n == 0 && !Preferences.HasKey(Key_game_boot_count))
        {
            saveDefault(Key_user_money, 50000);
            saveDefault(Key_user_money_crystal, 100);
            saveDefault(AppSetting.Key_shadow_on, 1);
        }

        saveIntValue(Key_game_boot_count, n + 1);
    }

    /// <summary>Runs at every start: a vehicle in use and the default unit are always there.</summary>
    protected override void Start()
    {
        using var batch = moment();
        if (getUserVehicle() == Item_empty_value)
        {
            useDefaultVehicle();
        }

        if (!isUnitOwned(Default_user_unit))
        {
            addOwnUnit(Default_user_unit);
        }
    }

    private void saveDefault(string key, int value)
    {
        if (!Preferences.HasKey(key))
        {
            saveIntValue(key, value);
        }
    }

    private static int SaturatingAdd(int value, int delta) =>
        (int)Math.Clamp((long)value + delta, int.MinValue, int.MaxValue);

    private int getIntValue(string key)
    {
        if (!intCache.TryGetValue(key, out var value))
        {
            value = Preferences.GetInt(key, 0);
            intCache[key] = value;
        }

        Log.Trace($"UserSetting getValue key : {LogText.Short(key)}, value : {value}");
        return value;
    }

    private void saveIntValue(string key, int value)
    {
        Preferences.SetInt(key, value);
        intCache[key] = value;
        Preferences.Save();
        Log.Trace($"UserSetting saveValue key : {LogText.Short(key)}, value : {value}");
    }

    private string getStringValue(string key)
    {
        if (!stringCache.TryGetValue(key, out var value))
        {
            value = Preferences.GetString(key, Item_empty_value);
            stringCache[key] = value;
        }

        Log.Trace($"UserSetting getValueString key : {LogText.Short(key)}, value : {LogText.Short(value)}");
        return value;
    }

    private void saveStringValue(string key, string value)
    {
        Preferences.SetString(key, value);
        stringCache[key] = value;
        Preferences.Save();
        Log.Trace($"UserSetting saveValueString key : {LogText.Short(key)}, value : {LogText.Short(value)}");
    }
}
