/*
 * Plays the sound, music and reminder settings as a player would, with keys, clicks and drags, and
 * follows them between the menu and the pause panel. Tests that need an audio or notification
 * service register it before BootToLevel, so that the game boots with it. ToMenuFromPause then
 * leads from the running level to the menu, where most of the checks begin. The results are read
 * from the saved game data, the audio device or the service, which shows that a control changed
 * more than its own picture. The rule running through the tests is that a switch and its volume
 * are separate values.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Shell;

/// <summary>The settings of the menu and of the pause panel, played through keys and the pointer across scene loads.</summary>
public class SettingsAcrossScenesTests
{
    /// <summary>Drags a slider's knob from its left end to <paramref name="to"/> (0..1) of its width.</summary>
    private static void Slide(ShellWorld w, Slider slider, float to)
    {
        // In the rectangle X and Y are the corner, Z the width and W the height. With X = 100, Z =
        // 200 and to = 0.8, the drag starts at 102 and ends at 260.
        var (r, _) = slider.GetComponent<UIRect>()!.ComputeScreenRect(w.Runtime.ScreenSize);
        float y = r.Y + r.W / 2;
        w.Runtime.Input.PointerPress(new Vector2(r.X + 2, y));
        // Frames run between press, move and release so that the interface sees three separate
        // events and not just the last state.
        w.Frames(2);
        w.Runtime.Input.PointerMove(new Vector2(r.X + r.Z * to, y));
        w.Frames(2);
        w.Runtime.Input.PointerRelease(new Vector2(r.X + r.Z * to, y));
        w.Frames(2);
    }

    /// <summary>
    /// Reached through the root object, which outlives scene loads, so it can be asked for in the
    /// menu as well as in a level.
    /// </summary>
    private static UIManager Hud(ShellWorld w) => w.Prefab.gameUI.GetComponent<UIManager>()!;

    /// <summary>
    /// Call it only after the scene has changed: before that the fader may still be clear from the
    /// last fade, and the wait would end at once.
    /// </summary>
    private static void WaitForFader(ShellWorld w) => w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);

    /// <summary>From a running level to the menu through the pause panel's menu button.</summary>
    private static MainMenu ToMenuFromPause(ShellWorld w)
    {
        w.Press(Key.P);
        Assert.True(Hud(w).pauseAnimator.GameObject.ActiveSelf);
        w.Press(Key.M);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        WaitForFader(w);
        // The pause had stopped the clock, and leaving through the menu button must start it
        // again.
        Assert.Equal(1f, w.Runtime.Clock.TimeScale);
        return w.Find<MainMenu>()!;
    }

    /// <summary>
    /// Walks the sources and their tags by the same index, so the two arrays must stay in step. A
    /// source that carries the id but has finished, or has no clip, does not count.
    /// </summary>
    private static bool Sounding(SoundEffectPlayer player, int id)
    {
        for (int i = 0; i < player._sources.Length; i++)
            if (player._audiotagss[i]._id == id && player._sources[i].IsPlaying && player._sources[i].Clip != null) return true;
        return false;
    }

    [Fact]
    public void Sound_off_in_the_menu_silences_everything_and_the_pause_panel_brings_it_back_with_its_slider_or_its_pill()
    {
        var device = new NullAudioDevice();
        using var w = new ShellWorld();
        w.Runtime.SetService<IAudioDevice>(device);
        w.BootToLevel();
        var data = w.Prefab.gameData;

        ToMenuFromPause(w);
        w.Press(Key.S);
        w.Press(Key.D1);
        Assert.False(data.soundOn);
        Assert.Equal(0f, device.MasterVolume);
        w.Press(Key.B);
        w.Press(Key.Enter);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level && w.Find<GameManager>() != null, 900);
        WaitForFader(w);
        // The mute chosen in the menu must outlast the load of the level.
        Assert.Equal(0f, device.MasterVolume);

        var hud = Hud(w);
        w.Press(Key.P);
        Assert.True(hud.pauseSoundFXOff.ActiveSelf);
        // A slider sets the volume only: sound switched off stays off.
        Slide(w, hud.pauseSoundFXSlider, 0.8f);
        Assert.False(data.soundOn);
        Assert.True(hud.pauseSoundFXOff.ActiveSelf);
        Assert.Equal(0f, device.MasterVolume);
        // A range, because a drag in pixels lands near 0.8 and not exactly on it.
        Assert.InRange(data.soundFXVolume, 0.7f, 0.9f);

        // The pills are the switches: on at the volume slid to, off, and on again.
        w.Click(hud.pauseSoundFXOff.GetComponent<Button>()!);
        // The master volume is 1 although the slider stands near 0.8: it follows the switch alone,
        // and the slid volume is kept in soundFXVolume.
        Assert.Equal((true, 1f), (data.soundOn, device.MasterVolume));
        Assert.True(hud.pauseSoundFXOn.ActiveSelf);
        w.Click(hud.pauseSoundFXOn.GetComponent<Button>()!);
        Assert.Equal((false, 0f), (data.soundOn, device.MasterVolume));
        w.Click(hud.pauseSoundFXOff.GetComponent<Button>()!);
        Assert.Equal((true, 1f), (data.soundOn, device.MasterVolume));
        Assert.InRange(data.soundFXVolume, 0.7f, 0.9f);

        // Music slid to 0 stays on, silent; off and on again by its pill, it comes back at full volume.
        Slide(w, hud.pauseMusicSlider, 0f);
        Assert.Equal((true, 0f), (data.music, data.musicVolume));
        Assert.True(hud.pauseMusicOn.ActiveSelf);
        w.Click(hud.pauseMusicOn.GetComponent<Button>()!);
        Assert.False(data.music);
        w.Click(hud.pauseMusicOff.GetComponent<Button>()!);
        // Unlike the sound volume of about 0.8, which survived its switch, a volume of 0 is raised
        // to 1, since music switched on at 0 would still be silent.
        Assert.Equal((true, 1f), (data.music, data.musicVolume));
        Assert.Equal(1f, hud.pauseMusicSlider.Value);
    }

    [Fact]
    public void The_menu_clicks_and_plays_its_music_and_a_locked_level_tile_says_what_opens_it()
    {
        using var w = new ShellWorld();
        w.Runtime.SetService<IAudioDevice>(new NullAudioDevice());
        w.BootToLevel();
        var menu = ToMenuFromPause(w);
        var noise = w.Find<EffectSounds>()!;
        var music = w.Find<GiveMeTheMusic>()!;
        Assert.True(music.audioSource.IsPlaying && music.audioSource.Clip != null, "the menu has no music");

        w.Press(Key.L);
        // Press runs four frames in all, so the click must still be playing by then.
        Assert.True(Sounding(noise, 50), "the menu's click is silent");
        var locked = w.FindAll<Button>().First(b => b.Name == "Level2");
        // As a player does: once the panel has grown in, where the tile is.
        w.Frames(30);
        w.Click(locked);
        Assert.True(Sounding(noise, Sfx.Locked), "a locked tile gives no sound");
        Assert.Equal(MainMenu.LockedText(2, 1), menu.levelsHint!.Text);
        Assert.Equal(GameScenes.Menu, w.Runtime.Scenes.ActiveScene);
        // A load through the fader would leave ActiveScene alone until the fade ends, but
        // sceneName changes as soon as one is asked for, so this also rules out a pending load.
        Assert.Equal(GameScenes.Menu, w.Black.sceneName);
    }

    [Fact]
    public void Reminders_off_in_the_settings_cancels_the_pending_reminders_and_on_schedules_ten_again()
    {
        using var w = new ShellWorld();
        var service = new FileNotificationService(null, w.Log);
        w.Runtime.SetService<ILocalNotificationService>(service);
        w.BootToLevel();
        // Booting alone must schedule the ten reminders, which gives the next step something to
        // cancel.
        Assert.Equal(10, service.Scheduled.Count);

        ToMenuFromPause(w);
        w.Press(Key.S);
        w.Press(Key.D4);
        Assert.False(w.Prefab.gameData.notification);
        Assert.Empty(service.Scheduled);

        w.Press(Key.D4);
        Assert.True(w.Prefab.gameData.notification);
        // Compares the whole sequence, retDay1 to retDay10 in order, so a duplicate or a leftover
        // would fail as well.
        Assert.Equal(Enumerable.Range(1, 10).Select(k => "retDay" + k), service.Scheduled.Select(s => s.ChannelId));
    }

    /// <summary>
    /// One body serves both settings; the slider's name also decides which pair of data fields is
    /// read.
    /// </summary>
    [Theory]
    [InlineData("SoundVolume", Key.D1)]
    [InlineData("MusicVolume", Key.D2)]
    public void A_menu_slider_moves_only_the_volume_and_its_switch_turned_on_at_volume_0_comes_back_at_full_volume(string sliderName, Key switchKey)
    {
        using var w = new ShellWorld();
        w.Runtime.SetService<IAudioDevice>(new NullAudioDevice());
        w.BootToLevel();
        var data = w.Prefab.gameData;
        ToMenuFromPause(w);
        w.Press(Key.S);
        w.Frames(30); // the card grows in
        var slider = w.FindAll<Slider>().Single(x => x.Name == sliderName);
        // Reads the data anew on each call, so it can be asked before and after every step.
        bool On() => sliderName == "SoundVolume" ? data.soundOn : data.music;

        // Dragged to 0 and back up, the slider moves the volume only: the switch stays on throughout.
        Slide(w, slider, 0.6f);
        Assert.True(On());
        Slide(w, slider, 0f);
        Assert.True(On());
        Assert.Equal(0f, sliderName == "SoundVolume" ? data.soundFXVolume : data.musicVolume);
        // Off and on again while the volume is still 0: the second press must set both the data
        // and the slider to 1.
        w.Press(switchKey);
        Assert.False(On());
        w.Press(switchKey);
        Assert.True(On());
        Assert.Equal(1f, sliderName == "SoundVolume" ? data.soundFXVolume : data.musicVolume);
        Assert.Equal(1f, slider.Value);
    }
}
