using Roadhold.Engine;
using Roadhold.Engine.Services;

namespace Roadhold.Game.Progress;

/// <summary>Device preferences (music and sound volume, shadows) and the unit icon table.</summary>
public class AppSetting : Component
{
    public const string Key_music_volume = "MusicVolume";
    public const string Key_sound_fx_volume = "SoundFXVolume";
    public const string Key_shadow_on = "ShadowOn";

    public float musicVolume;
    public float soundFxVolume;
    public bool shadowOn;

    /// <summary>Raised after every save of the settings, whether or not the shadow value changed.</summary>
    public Action? eventShadowValueSave;

    public IconDict[] allUnitIcons = [];

    private readonly Dictionary<string, string> iconsByNameId = new(StringComparer.Ordinal);

    /// <summary>The icons keyed by name id; a later row with the same id replaces an earlier one.</summary>
    public IReadOnlyDictionary<string, string> allUnitIconsDict => iconsByNameId;

    private IPreferences Preferences => World.Services.Preferences;

    public void saveSettings(float music, float soundFx, bool shadow)
    {
        musicVolume = music;
        soundFxVolume = soundFx;
        shadowOn = shadow;
        Preferences.SetFloat(Key_music_volume, music);
        Preferences.SetFloat(Key_sound_fx_volume, soundFx);
        Preferences.SetInt(Key_shadow_on, shadow ? 1 : 0);
        Preferences.Save();
        Log.Trace($"AppSetting saveSettings music : {music}, soundFx : {soundFx}, shadow : {shadow}");
        eventShadowValueSave?.Invoke();
    }

    /// <summary>Read once per run. The progress store sits before this on the "Setting" object, so a first run sees its shadow default.</summary>
    protected override void Awake()
    {
        using var batch = Preferences.Batch();
        musicVolume = ReadVolume(Key_music_volume, 0.6f);
        soundFxVolume = ReadVolume(Key_sound_fx_volume, 1.0f);
        shadowOn = Preferences.GetInt(Key_shadow_on, 0) != 0;
    }

    // A hand-edited 1e309 loads as infinity, which no mixer can play at.
    private float ReadVolume(string key, float defaultValue)
    {
        var value = Preferences.GetFloat(key, defaultValue);
        if (float.IsFinite(value))
        {
            return value;
        }

        // Written back, so the file does not keep the value a later reader would trip over.
        Log.Warn($"AppSetting: stored {key} is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a number; using {defaultValue}");
        Preferences.SetFloat(key, defaultValue);
        Preferences.Save();
        return defaultValue;
    }

    protected override void Start()
    {
        iconsByNameId.Clear();
        foreach (var row in allUnitIcons)
        {
            iconsByNameId[row.nameId] = row.sprite;
        }
    }
}
