using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Core.Sound;

/// <summary>
/// The menu music and the screens' button sounds. The music plays from the start of the run, stops while
/// a level is loaded and starts again from its beginning when the player goes back to the menu.
/// </summary>
public class SoundUI : Component
{
    public string themeBgm = "";
    public string button = "";
    public string buy = "";
    public string upgrade = "";
    public string useUnit = "";
    public string claimReward = "";
    public string rewardAdSound = "";

    private AudioSource? themeSource;
    private AppSetting? appSetting;

    // The menu music was asked for before its clip had been made: played as soon as it is there.
    private bool themeWaiting;

    public AudioSource? getThemeSource() => themeSource;

    /// <summary>No kind is the plain button; a value outside the kinds plays nothing.</summary>
    public void onButtonClickSound(ClickSoundKind? kind)
    {
        var id = kind switch
        {
            null or ClickSoundKind.Button => button,
            ClickSoundKind.Buy => buy,
            ClickSoundKind.Upgrade => upgrade,
            ClickSoundKind.UseUnit => useUnit,
            ClickSoundKind.ClaimReward => claimReward,
            _ => "",
        };
        themeSource!.PlayOneShot(clip(id), appSetting!.soundFxVolume);
    }

    /// <summary>The settings panel's live preview; the effects value is not used here.</summary>
    public void onVolumeChange(float music, float soundFx)
    {
        _ = soundFx;
        themeSource!.Volume = SoundGame.themeScaler * music;
    }

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(SoundUI)} onLevelSceneLoaded");
        themeWaiting = false;
        themeSource!.Stop();
    }

    /// <summary>Back to the menu (false) restarts the music; a replay or the next level stays silent.</summary>
    public void onLevelSceneUnloaded(bool anotherLoadFollows)
    {
        Log.Trace($"{nameof(SoundUI)} onLevelSceneUnloaded {anotherLoadFollows}");
        if (!anotherLoadFollows)
        {
            playTheme();
        }
    }

    public void onRewardSound() => themeSource!.PlayOneShot(clip(rewardAdSound), appSetting!.soundFxVolume);

    protected override void Start()
    {
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        themeSource = SceneObject.AddComponent<AudioSource>();
        themeSource.Loop = true;
        themeSource.Volume = appSetting.musicVolume * SoundGame.themeScaler;
        playTheme();
    }

    protected override void Update()
    {
        if (themeWaiting && clip(themeBgm) != null)
        {
            playTheme();
        }
    }

    private void playTheme()
    {
        themeSource!.Clip ??= clip(themeBgm);
        themeWaiting = themeSource.Clip == null;
        if (!themeWaiting)
        {
            Log.Trace($"{nameof(SoundUI)} menu music plays");
        }

        themeSource.Play();
    }

    private AudioClip? clip(string id) => id.Length == 0 ? null : World.Services.Audio.FindClip(id);
}
