/*
 * Tests the menu and level sounds against a recording audio backend. Each test starts a GameWorld,
 * often with stored volumes, and reads the list of recorded calls: Play and Stop for looping
 * sources, OneShot for effects, SetVolume for live changes. Calls are matched to a source by its
 * voice, since the menu theme, the level theme and the helicopter each have their own. Tests that
 * care only about a later step clear the recorded calls first. Music plays at 0.7 of the music
 * volume, while effects use the effects volume without that factor.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Game.Content.Audio;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Core.Sound;

public sealed class SoundTests
{
    [Fact]
    public void TheMenuMusicPlaysFromTheStartAndStopsWhenALevelIsLoaded()
    {
        using var g = new GameWorld(stored: p => p.SetFloat("MusicVolume", 0.5f));
        var menuVoice = g.SoundUI.getThemeSource()!.Voice;
        var play = Assert.Single(g.Audio.Calls, c => c.Kind == AudioCallKind.Play);
        // The level is 0.7 * 0.5 = 0.35. The menu theme has to be the only thing played so far,
        // which Assert.Single above ensures.
        Assert.Equal((menuVoice, SoundIds.MusicMenu, true, 0.35f), (play.Voice, play.Clip!.Id, play.Loop, play.Level));

        g.Go();

        Assert.Contains(g.Audio.Calls, c => c.Kind == AudioCallKind.Stop && c.Voice == menuVoice);
        Assert.False(g.SoundUI.getThemeSource()!.IsPlaying);
        Assert.Empty(g.Errors());
    }

    /// <summary>
    /// A wave gets the night track when it leaves 6 on division by 7, as 6 and 13 do. The
    /// neighbours 5 and 7 get the day track.
    /// </summary>
    [Theory]
    [InlineData(5, SoundIds.MusicDay)]
    [InlineData(6, SoundIds.MusicNight)]
    [InlineData(7, SoundIds.MusicDay)]
    [InlineData(13, SoundIds.MusicNight)]
    public void TheLevelMusicIsTheNightTrackInEverySeventhWaveAtSeventyPercentOfTheMusicVolume(int wave, string clip)
    {
        using var g = new GameWorld(wave, p => p.SetFloat("MusicVolume", 0.8f));
        g.Go();

        var source = g.SoundGame.getThemeSource()!;
        var play = g.Audio.Last(AudioCallKind.Play)!.Value;
        Assert.Equal((source.Voice, clip, true), (play.Voice, play.Clip!.Id, play.Loop));
        // 0.7 * 0.8 = 0.56.
        Assert.Equal(0.56f, play.Level, 4);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// A result that is neither a fail nor a win, 7 here, falls back to the wave's own track, which
    /// is the day track in this world.
    /// </summary>
    [Theory]
    [InlineData(GameManager.Game_fail, SoundIds.MusicLevelFail)]
    [InlineData(GameManager.Game_win, SoundIds.MusicLevelEnd)]
    [InlineData(7, SoundIds.MusicDay)]
    public void AtLevelFinishTheEndMusicLoopsAndTheHelicopterStops(int result, string clip)
    {
        using var g = new GameWorld();
        g.Go();
        var sound = g.SoundGame;
        // The helicopter is started first so that its stop can be observed, and the recorded calls
        // are then cleared so that the list below holds only what onLevelFinish does.
        sound.onHelicopterStart();
        Assert.True(sound.getHelicopterSource()!.IsPlaying);
        g.Audio.Clear();

        sound.onLevelFinish(result);

        var theme = sound.getThemeSource()!;
        // The order matters here: the theme is stopped before it is played again with the new
        // clip, and the helicopter is silenced in between. Stop calls carry no clip, hence the
        // empty strings.
        Assert.Equal(
            [(AudioCallKind.Stop, theme.Voice, ""), (AudioCallKind.Stop, sound.getHelicopterSource()!.Voice, ""), (AudioCallKind.Play, theme.Voice, clip)],
            g.Audio.Calls.Select(c => (c.Kind, c.Voice, c.Clip?.Id ?? "")).ToList());
        Assert.True(g.Audio.Last(AudioCallKind.Play)!.Value.Loop);
        Assert.False(sound.getHelicopterSource()!.IsPlaying);
    }

    [Fact]
    public void TheHelicopterLoopKeepsTheEffectsVolumeOfTheStart()
    {
        using var g = new GameWorld(stored: p => p.SetFloat("SoundFXVolume", 0.4f));
        // Saving new settings after the world has started must not alter the loop's level. It
        // still plays at the stored 0.4 and at neither of the saved numbers.
        g.AppSetting.saveSettings(0.6f, 0.9f, true);

        g.SoundGame.onHelicopterStart();

        var play = g.Audio.Last(AudioCallKind.Play)!.Value;
        Assert.Equal((SoundIds.Helicopter, true, 0.4f), (play.Clip!.Id, play.Loop, play.Level));
        g.SoundGame.onHelicopterEnd();
        Assert.Equal(g.SoundGame.getHelicopterSource()!.Voice, g.Audio.Last(AudioCallKind.Stop)!.Value.Voice);
    }

    /// <summary>
    /// Up to 15 the sound has the full effects volume, and from there it falls in a straight line
    /// to nothing at 30. At 22.5 the factor is 2 - 22.5 / 15 = 0.5, so 0.8 becomes 0.4; at 29.9 it
    /// is about 0.0067, which gives 0.0053. A level of -1 in a row means that no shot is expected
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.8f)]
    [InlineData(15f, 0.8f)]
    [InlineData(22.5f, 0.4f)]
    [InlineData(29.9f, 0.0053f)]
    [InlineData(30f, -1f)]
    [InlineData(45f, -1f)]
    public void AttackSoundsFadeWithTheDistanceToTheLevelCamera(float distance, float level)
    {
        using var g = new GameWorld(stored: p => p.SetFloat("SoundFXVolume", 0.8f));
        g.Go();
        // Distance is measured from the first child of the tagged object and not from the tagged
        // object itself, so the unit is placed relative to that child.
        var camera = g.World.FindWithTag(Constants.Tag_LevelCamera)!.Transform.GetChild(0);
        var unit = g.World.CreateObject("Shambler").AddComponent<UnitZombieDualMelee>();
        unit.nameId = "Zombie6000Hand";
        unit.Transform.Position = camera.Position + new Vector3(distance, 0, 0);
        g.Audio.Clear();

        g.SoundGame.onUnitAttackSound(unit);

        var shot = g.Audio.Last(AudioCallKind.OneShot);
        if (level < 0)
        {
            Assert.Null(shot);
            return;
        }

        Assert.Equal(SoundIds.Hit, shot!.Value.Clip!.Id);
        Assert.Equal(level, shot.Value.Level, 3);
    }

    [Fact]
    public void AKindWithoutASoundRowEndsOnlyThatCall()
    {
        using var g = new GameWorld();
        g.Go();
        var unit = g.World.CreateObject("Stranger").AddComponent<UnitZombieDualMelee>();
        unit.nameId = "Zombie9999Unknown";
        // Placed right at the camera, so that distance can't be the reason for the silence checked
        // below.
        unit.Transform.Position = g.World.FindWithTag(Constants.Tag_LevelCamera)!.Transform.GetChild(0).Position;
        g.Audio.Clear();

        // A missing row throws out of the call, while a row with an empty clip id is a valid way
        // to say that the kind has no sound. The second call returning normally also shows that
        // the failure left the component usable.
        Assert.Throws<KeyNotFoundException>(() => g.SoundGame.onUnitAttackSound(unit));
        g.SoundGame.clipsById["Zombie9999Unknown"] = "";
        g.SoundGame.onUnitAttackSound(unit);
        Assert.Null(g.Audio.Last(AudioCallKind.OneShot));
    }

    /// <summary>
    /// No kind at all counts as a plain button. A value outside the enum plays nothing, and the
    /// level is then compared as 0.
    /// </summary>
    [Theory]
    [InlineData(null, SoundIds.Button)]
    [InlineData(ClickSoundKind.Button, SoundIds.Button)]
    [InlineData(ClickSoundKind.Buy, SoundIds.Buy)]
    [InlineData(ClickSoundKind.Upgrade, SoundIds.Upgrade)]
    [InlineData(ClickSoundKind.UseUnit, SoundIds.UseUnit)]
    [InlineData(ClickSoundKind.ClaimReward, SoundIds.ClaimReward)]
    [InlineData((ClickSoundKind)5, null)]
    public void EachClickKindPlaysItsClipAtTheEffectsVolume(ClickSoundKind? kind, string? clip)
    {
        using var g = new GameWorld(stored: p => p.SetFloat("SoundFXVolume", 0.3f));

        g.SoundUI.onButtonClickSound(kind);

        var shot = g.Audio.Last(AudioCallKind.OneShot);
        Assert.Equal(clip, shot?.Clip?.Id);
        Assert.Equal(clip == null ? 0 : 0.3f, shot?.Level ?? 0);
    }

    [Fact]
    public void TheVolumePreviewChangesTheMenuMusicAtOnceAndTheRewardSoundUsesTheEffectsVolume()
    {
        using var g = new GameWorld(stored: p => p.SetFloat("SoundFXVolume", 0.6f));
        var source = g.SoundUI.getThemeSource()!;

        // The preview reaches the playing theme at once, 0.7 * 0.5 = 0.35, but the previewed
        // effects volume of 0.1 is not used: the reward sound below still plays at the stored 0.6.
        g.SoundUI.onVolumeChange(0.5f, 0.1f);
        g.SoundUI.onRewardSound();

        Assert.Equal(0.35f, source.Volume, 4);
        Assert.Contains(g.Audio.Calls, c => c.Kind == AudioCallKind.SetVolume && c.Voice == source.Voice && Math.Abs(c.Level - 0.35f) < 1e-4);
        var shot = g.Audio.Last(AudioCallKind.OneShot)!.Value;
        Assert.Equal((SoundIds.Reward, 0.6f), (shot.Clip!.Id, shot.Level));
    }

    /// <summary>
    /// When another load follows, as in a replay, the menu theme stays silent, because the next
    /// level brings its own music. The level theme is stopped in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LeavingALevelForTheMenuRestartsTheMenuMusicAndAReplayStaysSilent(bool anotherLoadFollows, bool menuMusic)
    {
        using var g = new GameWorld();
        g.Go();
        g.Audio.Clear();

        g.SoundUI.onLevelSceneUnloaded(anotherLoadFollows);
        g.SoundGame.onLevelSceneUnloaded(anotherLoadFollows);

        var menuVoice = g.SoundUI.getThemeSource()!.Voice;
        var plays = g.Audio.Calls.Where(c => c.Kind == AudioCallKind.Play).ToList();
        // The comparison covers every recorded Play call, so a level track that started again
        // would fail the test as well.
        Assert.Equal(menuMusic ? [(menuVoice, SoundIds.MusicMenu)] : [], plays.Select(c => (c.Voice, c.Clip!.Id)).ToList());
        Assert.Contains(g.Audio.Calls, c => c.Kind == AudioCallKind.Stop && c.Voice == g.SoundGame.getThemeSource()!.Voice);
        Assert.False(g.SoundGame.getThemeSource()!.IsPlaying);
    }

    [Fact]
    public void MenuMusicAskedForBeforeItsClipIsMadeStartsOnceTheClipIsThere()
    {
        // Without clips the request for music can't be met when it is made. It has to be
        // remembered and retried in later frames, which is why the library is supplied only after
        // some time has passed.
        using var g = new GameWorld(stored: p => p.SetFloat("MusicVolume", 1f), clips: false);
        Assert.DoesNotContain(g.Audio.Calls, c => c.Kind == AudioCallKind.Play);

        g.Run(0.1f);
        g.Audio.Library = GameWorld.Clips();
        g.World.Step(GameWorld.Frame);
        g.World.Step(GameWorld.Frame);

        var play = Assert.Single(g.Audio.Calls, c => c.Kind == AudioCallKind.Play);
        Assert.Equal((SoundIds.MusicMenu, 0.7f), (play.Clip!.Id, play.Level));
    }

    [Fact]
    public void ALevelTrackAskedForBeforeItsClipIsMadeStartsOnceTheClipIsThere()
    {
        using var g = new GameWorld(stored: p => p.SetFloat("MusicVolume", 1f), clips: false);
        g.Go();
        var voice = g.SoundGame.getThemeSource()!.Voice;
        // Filtered by voice, because the menu theme has a source of its own whose calls are not
        // the subject here.
        Assert.DoesNotContain(g.Audio.Calls, c => c.Kind == AudioCallKind.Play && c.Voice == voice);

        g.Audio.Library = GameWorld.Clips();
        g.World.Step(GameWorld.Frame);
        g.World.Step(GameWorld.Frame);

        var play = Assert.Single(g.Audio.Calls, c => c.Kind == AudioCallKind.Play && c.Voice == voice);
        Assert.Equal((SoundIds.MusicDay, true, 0.7f), (play.Clip!.Id, play.Loop, play.Level));
        Assert.True(g.SoundGame.getThemeSource()!.IsPlaying);
    }

    [Fact]
    public void EveryUnitThePoolMakesGetsOneAttackSoundListener()
    {
        using var g = new GameWorld();
        g.Go();
        var pool = g.World.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        var unit = g.World.CreateObject("Shambler").AddComponent<UnitZombieDualMelee>();
        unit.nameId = "Zombie6000Hand";
        unit.Transform.Position = g.World.FindWithTag(Constants.Tag_LevelCamera)!.Transform.GetChild(0).Position;
        Assert.Null(unit.eventAttackSound);

        // Raises the pool's event by hand for a unit the pool did not make. The listener is
        // attached by this event alone, as the null check above shows.
        pool.eventUnitInitToPool!.Invoke(unit);
        g.Audio.Clear();
        unit.eventAttackSound!.Invoke(unit);

        Assert.Single(g.Audio.Calls, c => c.Kind == AudioCallKind.OneShot && c.Clip!.Id == SoundIds.Hit);
        // A second listener would play the hit twice for each attack.
        Assert.Single(unit.eventAttackSound.GetInvocationList());
    }

    [Fact]
    public void TheVehiclesShotPlaysItsSoundRowAtTheDistanceVolumeAndAReplayedLevelHooksItOnce()
    {
        using var g = new GameWorld(stored: p => p.SetFloat("SoundFXVolume", 0.5f));
        g.Go();
        var manager = g.Manager<PlayerUnitManager>();
        // Retrying loads the level again, which is the situation in which a listener could be
        // attached twice. The run afterwards gives the new level time to provide its vehicle.
        g.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponentInChildren<Roadhold.Game.UI.Hud.InGameUI>(includeInactive: true)!.onInGameClick(Roadhold.Game.UI.Hud.InGameUI.Button_fail_retry);
        g.Run(1f);
        var vehicle = manager.playerVehicle!;
        var zombie = g.World.CreateObject("Shambler").AddComponent<UnitZombieDualMelee>();
        zombie.nameId = "Zombie6000Hand";
        zombie.Transform.Position = vehicle.Transform.Position + new Vector3(0, 0, 3);
        vehicle.target = zombie;
        g.Audio.Clear();

        vehicle.attack();

        var shot = Assert.Single(g.Audio.Calls, c => c.Kind == AudioCallKind.OneShot);
        var camera = g.World.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Roadhold.Engine.Rendering.Camera>()!.Transform.Position;
        // Clamping to 15 to 30 keeps the factor 2 - d / 15 between 1 and 0. The expected level is
        // worked out from the real positions because the vehicle is placed by the level and not by
        // the test.
        var d = Math.Clamp(Vector3.Distance(vehicle.Transform.Position, camera), 15f, 30f);
        Assert.Equal(g.SoundGame.clipsById[vehicle.nameId], shot.Clip!.Id);
        Assert.Equal(SoundIds.Gunshot, shot.Clip.Id);
        Assert.Equal(((d * -1f / 15f) + 2f) * 0.5f, shot.Level, 3);
        Assert.Single(vehicle.eventAttackSound!.GetInvocationList());
    }
}
