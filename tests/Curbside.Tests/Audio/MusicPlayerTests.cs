/*
 * Checks the music player, which runs one looping source and recomputes its volume and pitch from
 * the settings as frames pass. PlayMusic chooses a track and acts at once, EndMusic starts a
 * gradual fade, and changes to the settings need a frame to be heard. The tests read the device
 * voice, whose start count tells a restart from a track that simply went on.
 */
using Curbside.Audio;

namespace Curbside.Tests.Audio;

public sealed class MusicPlayerTests
{
    [Fact]
    public void The_music_is_silent_until_a_track_is_played_then_loops_at_the_track_volume()
    {
        using var w = new SoundWorld();
        var music = w.Music(0.8f, 0.5f);
        w.Root.gameData.musicVolume = 0.5f;
        w.Seconds(1f);
        Assert.False(music.audioSource.IsPlaying);

        music.PlayMusic(1);
        w.Seconds(5f); // longer than the 2 s track

        var voice = w.VoiceOf(music.audioSource);
        Assert.Equal(("track1", true, true), (voice.Clip!.Name, voice.Playing, voice.Loop));
        // Track 1 has volume 0.5 and the setting is 0.5, which makes 0.25.
        Assert.Equal(0.25f, voice.Volume, 4);
        Assert.Equal((1, false), (music.stageMusicIndGlobal, music.musicEnd));
    }

    [Fact]
    public void Playing_the_track_that_already_plays_does_not_restart_it_but_another_track_does()
    {
        using var w = new SoundWorld();
        var music = w.Music(1f, 1f);
        music.PlayMusic(0);
        w.Seconds(0.5f);

        music.PlayMusic(0);
        // Still one start, so the second request left the running track alone.
        Assert.Equal(1, w.VoiceOf(music.audioSource).Starts);

        music.PlayMusic(1);
        Assert.Equal((2, "track1"), (w.VoiceOf(music.audioSource).Starts, w.VoiceOf(music.audioSource).Clip!.Name));
    }

    [Fact]
    public void Ending_fades_the_track_over_seconds_and_playing_it_again_restarts_it_from_the_start_at_full_volume()
    {
        using var w = new SoundWorld();
        var music = w.Music(1f);
        music.PlayMusic(0);
        w.Frames();

        music.EndMusic();
        w.Frames();
        float afterOneFrame = w.VoiceOf(music.audioSource).Volume;
        w.Seconds(4f);
        float afterFourSeconds = w.VoiceOf(music.audioSource).Volume;

        // A frame of 1/60 s takes away 0.35/60 of the current volume, not a fixed amount. A
        // straight fade at that rate would be silent before 3 s, whereas this one is still near a
        // quarter after 4 s and the source keeps playing.
        Assert.Equal(1f - 0.35f / 60f, afterOneFrame, 4);
        Assert.InRange(afterFourSeconds, 0.2f, 0.3f); // (1 − 0.35/60)^240 ≈ 0.246
        Assert.True(music.audioSource.IsPlaying);

        music.PlayMusic(0);
        // Read with no frame in between, so PlayMusic itself must rewind the track, restore the
        // volume and clear musicEnd. Track 0 restarts here although it is still playing, because
        // it was ending.
        var voice = w.VoiceOf(music.audioSource);
        Assert.Equal((2, 0f, 1f, false), (voice.Starts, voice.Position, voice.Volume, music.musicEnd));
    }

    [Fact]
    public void The_volume_slider_takes_effect_on_the_next_frame_and_the_switch_silences_the_running_track()
    {
        using var w = new SoundWorld();
        var music = w.Music(0.8f);
        music.PlayMusic(0);
        w.Frames();

        w.Root.gameData.musicVolume = 0.25f;
        w.Frames();
        Assert.Equal(0.2f, w.VoiceOf(music.audioSource).Volume, 4);

        w.Root.gameData.music = false;
        w.Seconds(3f);
        // The switch mutes by volume and leaves the source running with its single start, so
        // switching back on continues the track instead of beginning it again.
        Assert.Equal((0f, true, 1), (w.VoiceOf(music.audioSource).Volume, music.audioSource.IsPlaying, w.VoiceOf(music.audioSource).Starts));

        w.Root.gameData.music = true;
        w.Frames();
        Assert.Equal(0.2f, w.VoiceOf(music.audioSource).Volume, 4);
    }

    [Fact]
    public void A_track_started_with_music_off_never_sounds_and_slow_motion_halves_the_pitch()
    {
        using var w = new SoundWorld();
        var music = w.Music(1f);
        w.Root.gameData.music = false;
        music.PlayMusic(0);
        // No frame has passed, so the volume is already zero when the track starts, not one frame
        // later.
        Assert.Equal(0f, w.VoiceOf(music.audioSource).Volume);

        w.Root.gameData.music = true;
        w.Root.slowMotionEffect = true;
        w.Frames();
        Assert.Equal(0.5f, w.VoiceOf(music.audioSource).Pitch);
        w.Root.slowMotionEffect = false;
        w.Frames();
        Assert.Equal(1f, w.VoiceOf(music.audioSource).Pitch);
    }

    [Fact]
    public void A_track_number_the_list_does_not_have_plays_nothing()
    {
        using var w = new SoundWorld();
        var music = w.Music(1f);

        music.PlayMusic(7);
        w.Frames();

        // The number is kept as the current track even though the list has only track 0; nothing
        // starts and the music does not count as ended.
        Assert.Equal((false, false, 7), (music.audioSource.IsPlaying, music.musicEnd, music.currentTrack));
    }
}
