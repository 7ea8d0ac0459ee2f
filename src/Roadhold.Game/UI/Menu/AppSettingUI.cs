using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Menu;

/// <summary>
/// The panel "Setting": music and effects volume sliders and the shadows toggle. The music slider is
/// heard at once; nothing is stored until "setting-accept", and leaving without it restores the
/// stored volumes.
/// </summary>
public class AppSettingUI : Component
{
    // The commands its buttons carry.
    public const string Button_setting_accept = "setting-accept";
    public const string Button_setting_cancel = "setting-cancel";
    public const string Button_setting_back = "setting-back";

    public const string Panel_name = "Setting";

    public SceneObject? musicSlider;
    public Slider? musicVolumeSlider;
    public SceneObject? soundFxSlider;
    public Slider? soundFxVolumeSlider;
    public SceneObject? shadowOnToggle;
    public Toggle? shadowToggle;

    /// <summary>Music and effects volume to hear: a preview while the music slider moves, or the stored ones restored.</summary>
    public Action<float, float>? eventVolumeChange;

    public Action<bool>? eventShadowChange;

    public Action<ClickSoundKind?>? eventButtonClick;

    /// <summary>Raised with "Setting" and "" when the panel closes.</summary>
    public Action<string, string>? eventPanelClose;

    public AppSetting? appSetting;

    public void onSettingClick(string command)
    {
        eventButtonClick?.Invoke(null);
        switch (command)
        {
            case Button_setting_accept:
                if (appSetting == null || musicVolumeSlider == null || soundFxVolumeSlider == null || shadowToggle == null)
                {
                    Log.Error($"{nameof(AppSettingUI)} onSettingClick {command}: the panel has not found its settings or controls");
                    return;
                }

                appSetting.saveSettings(musicVolumeSlider.Value, soundFxVolumeSlider.Value, shadowToggle.IsOn);
                close();
                break;
            case Button_setting_cancel or Button_setting_back:
                close();
                break;
        }
    }

    protected override void Start()
    {
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        musicVolumeSlider = musicSlider?.GetComponent<Slider>();
        soundFxVolumeSlider = soundFxSlider?.GetComponent<Slider>();
        shadowToggle = shadowOnToggle?.GetComponent<Toggle>();
        if (musicVolumeSlider == null || soundFxVolumeSlider == null || shadowToggle == null)
        {
            Log.Error($"{nameof(AppSettingUI)} is missing a control: music slider {musicVolumeSlider != null}, effects slider {soundFxVolumeSlider != null}, shadow toggle {shadowToggle != null}");
            return;
        }

        musicVolumeSlider.OnValueChanged.AddListener(onMusicSliderChange);
        shadowToggle.OnValueChanged.AddListener(onShadowToggleChange);

        // The listeners are in place, so a stored value other than the control's own is reported here.
        musicVolumeSlider.Value = appSetting.musicVolume;
        soundFxVolumeSlider.Value = appSetting.soundFxVolume;
        shadowToggle.IsOn = appSetting.shadowOn;
    }

    private void onMusicSliderChange(float value) => eventVolumeChange?.Invoke(value, soundFxVolumeSlider!.Value);

    private void onShadowToggleChange(bool on) => eventShadowChange?.Invoke(on);

    private void close()
    {
        if (appSetting != null)
        {
            eventVolumeChange?.Invoke(appSetting.musicVolume, appSetting.soundFxVolume);
        }

        eventPanelClose?.Invoke(Panel_name, "");
    }
}
