using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core.Lighting;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Core.Sound;

/// <summary>
/// The level's sound: day or night music, the win or fail music, the helicopter loop, and the attack and
/// blast sounds of units and projectiles, softer with distance from the level camera and silent from 30 on.
/// Clips are named by id and taken from the audio backend when played.
/// </summary>
public class SoundGame : Component
{
    /// <summary>Every music volume is the music setting times this.</summary>
    public const float themeScaler = 0.7f;

    public string gamingThemeDay = "";
    public string gamingThemeNight = "";
    public string gameEndFail = "";
    public string gameEndWin = "";
    public AudioClipDict[] unitAttackSounds = [];
    public AudioClipDict[] zombieAttackSounds = [];
    public AudioClipDict[] throwableBlastSounds = [];
    public string helicopterRun = "";

    /// <summary>Sound tables by name id: the clip id played for a unit, zombie or projectile kind.</summary>
    public readonly Dictionary<string, string> clipsById = new(StringComparer.Ordinal);

    public readonly float distanceVolumeSlope = -1f / 15f;
    public readonly float distanceVolumeBase = 2f;

    private AudioSource? themeSource;
    private AudioSource? helicopterSource;
    private AppSetting? appSetting;
    private SceneObject? levelCamera;

    // A track asked for before the library had made its clip: it starts as soon as the clip is there.
    private string? themeWaiting;
    private bool helicopterWaiting;

    public AudioSource? getThemeSource() => themeSource;

    public AudioSource? getHelicopterSource() => helicopterSource;

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(SoundGame)} onLevelSceneLoaded");
        levelCamera = FindPeerInChildren<Camera>(Constants.Tag_LevelCamera)?.SceneObject;
        themeSource!.Volume = appSetting!.musicVolume * themeScaler;
        playTrack((GameManager.currentWave + 1) % LightCycle.wavesPerNight == 0 ? gamingThemeNight : gamingThemeDay);
    }

    public void onLevelSceneUnloaded(bool anotherLoadFollows)
    {
        Log.Trace($"{nameof(SoundGame)} onLevelSceneUnloaded {anotherLoadFollows}");
        themeWaiting = null;
        themeSource!.Stop();
    }

    /// <summary>The end music keeps looping until the level scene is unloaded.</summary>
    public void onLevelFinish(int result)
    {
        Log.Trace($"{nameof(SoundGame)} onLevelFinish");
        themeSource!.Stop();
        helicopterWaiting = false;
        helicopterSource!.Stop();
        if (result == GameManager.Game_fail)
        {
            playTrack(gameEndFail);
        }
        else if (result == GameManager.Game_win)
        {
            playTrack(gameEndWin);
        }
        else if (themeWaiting == null)
        {
            themeSource.Play();
        }
    }

    public void onHelicopterStart()
    {
        // The library may not have been made when the source was; take the clip now if so.
        helicopterSource!.Clip ??= clip(helicopterRun);
        helicopterWaiting = helicopterSource.Clip == null;
        helicopterSource.Play();
    }

    public void onHelicopterEnd()
    {
        helicopterWaiting = false;
        helicopterSource!.Stop();
    }

    public void onUnitAttackSound(UnitBase unit)
    {
        Log.Trace($"{nameof(SoundGame)} onUnitAttackSound for {unit.nameId}");
        playDistanceSound(unit.Transform.Position, unit.nameId);
    }

    public void onThrowableBlastSound(Throwable throwable) => playDistanceSound(throwable.Transform.Position, throwable.nameId);

    protected override void Start()
    {
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        clipsById.Clear();
        addSounds(unitAttackSounds);
        addSounds(zombieAttackSounds);
        addSounds(throwableBlastSounds);
        themeSource = SceneObject.AddComponent<AudioSource>();
        themeSource.Clip = clip(gamingThemeDay);
        themeSource.Loop = true;

        // Taken once: a later settings change does not reach the helicopter until the next run.
        helicopterSource = SceneObject.AddComponent<AudioSource>();
        helicopterSource.Clip = clip(helicopterRun);
        helicopterSource.Loop = true;
        helicopterSource.Volume = appSetting.soundFxVolume;
    }

    protected override void Update()
    {
        if (themeWaiting != null && clip(themeWaiting) != null)
        {
            playTrack(themeWaiting);
        }

        if (helicopterWaiting && clip(helicopterRun) != null)
        {
            onHelicopterStart();
        }
    }

    // Plays a track from its beginning, or waits for its clip when the library has not made it yet.
    private void playTrack(string id)
    {
        var track = clip(id);
        themeWaiting = track == null && id.Length > 0 ? id : null;
        if (track == null)
        {
            themeSource!.Stop();
            Log.Trace($"{nameof(SoundGame)} track {id} waits for its clip");
            return;
        }

        Log.Trace($"{nameof(SoundGame)} track {id} plays");
        themeSource!.Clip = track;
        themeSource.Play();
    }

    private void playDistanceSound(Vector3 position, string nameId)
    {
        if (!SceneObject.Exists(levelCamera))
        {
            return;
        }

        var d = Vector3.Distance(position, levelCamera.Transform.Position);
        if (d >= 30f)
        {
            return;
        }

        d = Math.Clamp(d, 15f, 30f);
        var sound = clip(clipsById[nameId]);
        if (sound != null)
        {
            themeSource!.PlayOneShot(sound, ((d * distanceVolumeSlope) + distanceVolumeBase) * appSetting!.soundFxVolume);
        }
    }

    private void addSounds(AudioClipDict[] rows)
    {
        foreach (var row in rows)
        {
            clipsById[row.nameId] = row.clip;
        }
    }

    private AudioClip? clip(string id) => id.Length == 0 ? null : World.Services.Audio.FindClip(id);
}
