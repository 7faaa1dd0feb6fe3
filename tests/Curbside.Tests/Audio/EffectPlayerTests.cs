/*
 * Tests how an effect player hands requests to its fixed pool of audio sources, using SoundWorld's
 * silent clips and null audio device. PlaySFX looks up entries by number and picks a source; the
 * parallel _audiotagss array records which number claimed each source, with -1 for a free one. The
 * tests read the sources, the tags, the device's voices and the Played log to see which source was
 * chosen and how it sounds. Clips last half a second unless pitch changes that.
 */
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Tests.Audio;

public sealed class EffectPlayerTests
{
    [Fact]
    public void The_pool_is_made_from_the_packaged_resource_when_the_player_is_created()
    {
        using var w = new SoundWorld();
        int built = 0;
        // Registered before any player is attached, because the pool is built on attaching; the
        // counter then sees each source being made.
        w.Rt.Resources.Register(AudioSourcePrefab.ResourcePath, rt => { built++; return AudioSourcePrefab.Build(rt); });

        var fx = w.Effects(5);
        var slide = w.Players.Attach(new SlideNoise());

        // Ten sources for the effects and three for the slide noise make 13 builds, so each source
        // is built separately.
        Assert.Equal((10, 3, 13), (fx._sources.Length, slide._sources.Length, built));
        Assert.All(fx._sources, s => Assert.Same(w.Players.Transform, s.Transform.Parent));
        Assert.All(fx._audiotagss, t => Assert.Equal(-1, t._id));
    }

    [Fact]
    public void The_same_effect_requested_again_while_it_plays_restarts_on_its_source()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5);
        fx.PlaySFX(5);
        w.Seconds(0.2f);

        fx.PlaySFX(5);

        var first = w.VoiceOf(fx._sources[0]);
        // The same voice was started twice and is back at position 0, so the repeat took no second
        // source.
        Assert.Equal((2, 0f), (first.Starts, first.Position));
        Assert.Equal(1, Count(fx, playing: true));
        Assert.Equal(5, fx._audiotagss[0]._id);
    }

    [Fact]
    public void An_eleventh_effect_with_all_ten_sources_busy_takes_over_the_first_source_and_keeps_its_tag()
    {
        using var w = new SoundWorld();
        var ids = Enumerable.Range(1, 11).ToArray();
        var fx = w.Effects(ids);
        for (int i = 0; i < 10; i++) fx.PlaySFX(ids[i]);

        fx.PlaySFX(11);

        Assert.Equal("fx11", fx._sources[0].Clip!.Name);
        // Source 0 now plays fx11 but its tag still says 1, so once the pool is full a tag no
        // longer proves which clip is playing.
        Assert.Equal(1, fx._audiotagss[0]._id);
        Assert.Equal(10, Count(fx, playing: true));
        Assert.Equal(Enumerable.Range(2, 9), fx._sources.Skip(1).Select(s => int.Parse(s.Clip!.Name[2..])));
    }

    [Fact]
    public void Two_entries_with_one_number_play_together_on_two_sources()
    {
        using var w = new SoundWorld();
        var fx = w.Players.Attach(new EffectSounds
        {
            AudioList = new[] { SoundWorld.Entry(7, SoundWorld.Clip("a")), SoundWorld.Entry(8, SoundWorld.Clip("x")), SoundWorld.Entry(7, SoundWorld.Clip("b")) },
        });

        fx.PlaySFX(7);

        Assert.Equal(new[] { "a", "b" }, fx._sources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name));
        // Sources are taken in list order: "a" gets the first and "b" the second, while entry 8
        // between them uses none and the third stays free.
        Assert.Equal(new[] { 7, 7, -1 }, fx._audiotagss.Take(3).Select(t => t._id));
    }

    [Fact]
    public void A_source_goes_quiet_at_the_end_of_its_clip_and_its_tag_becomes_minus_one_the_frame_after()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5, 6);
        fx.PlaySFX(5);
        fx.PlaySFX(6);
        w.Seconds(0.45f);
        Assert.True(fx._sources[0].IsPlaying);

        // This makes 0.55 s in all, past the 0.5 s clip and with time for the frame that resets
        // the tags.
        w.Seconds(0.1f);

        Assert.Equal(new[] { -1, -1 }, fx._audiotagss.Take(2).Select(t => t._id));
        fx.PlaySFX(6);
        // Effect 6 last played on source 1 but now gets source 0: the first free source is used,
        // not the earlier one.
        Assert.Equal((6, "fx6"), (fx._audiotagss[0]._id, fx._sources[0].Clip!.Name));
    }

    [Theory]
    [InlineData(0.05f, false, 1f)]
    [InlineData(0.05f, true, 0.5f)]
    [InlineData(1.5f, false, 1.5f)]
    [InlineData(1.5f, true, 0.75f)]
    public void Pitch_below_a_tenth_means_one_and_slow_motion_halves_it(float entryPitch, bool slowMotion, float expected)
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5);
        fx.AudioList[0].pitch = entryPitch;
        w.Root.slowMotionEffect = slowMotion;

        fx.PlaySFX(5);

        // The lower limit applies before slow motion: 0.05 becomes 1 and is then halved to 0.5,
        // while 1.5 is kept and halved to 0.75.
        Assert.Equal(expected, w.VoiceOf(fx._sources[0]).Pitch, 4);
    }

    [Fact]
    public void Volume_is_the_entry_times_the_player_times_the_saved_effect_volume_and_the_clip_lasts_its_length_over_pitch()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5);
        fx.AudioList[0].volume = 0.8f;
        fx.sfxVolume = 0.5f;
        w.Root.gameData.soundFXVolume = 0.5f;
        w.Root.slowMotionEffect = true;

        fx.PlaySFX(5);
        w.Rt.Clock.TimeScale = 0f; // sounds run in real time, like the desktop device

        // 0.8 from the entry, 0.5 from the player and 0.5 from the settings multiply to 0.2.
        Assert.Equal(0.2f, w.VoiceOf(fx._sources[0]).Volume, 4);
        // Slow motion halves the pitch, so the 0.5 s clip lasts 1 s: still playing at 0.95 s and
        // over by 1.05 s.
        w.Seconds(0.95f);
        Assert.True(fx._sources[0].IsPlaying);
        w.Seconds(0.1f);
        Assert.False(fx._sources[0].IsPlaying);
    }

    [Fact]
    public void With_sound_off_requests_are_ignored_and_nothing_is_kept_for_later()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5);
        w.Root.gameData.soundOn = false;

        fx.PlaySFX(5);
        w.Frames();
        w.Root.gameData.soundOn = true;
        w.Frames();

        Assert.Equal(0, Count(fx, playing: true));
        // Played records the request even though sound was off, so it is a log of requests and not
        // of sounds heard.
        Assert.Equal(new[] { 5 }, fx.Played);
    }

    [Fact]
    public void Switching_sound_off_stops_a_looping_effect_within_a_frame()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(5);
        fx.AudioList[0].loop = true;
        fx.PlaySFX(5);
        // Four times the clip's length, so only looping can explain that it still plays.
        w.Seconds(2f);
        Assert.True(fx._sources[0].IsPlaying);

        w.Root.gameData.soundOn = false;
        w.Frames();

        Assert.False(fx._sources[0].IsPlaying);
    }

    [Fact]
    public void Number_zero_and_unknown_numbers_play_nothing_and_stop_all_silences_every_source()
    {
        using var w = new SoundWorld();
        // Number 0 gets a real entry here, so its silence comes from the number itself; 9 has no
        // entry at all.
        var fx = w.Effects(0, 5, 6);
        fx.PlaySFX(0);
        fx.PlaySFX(9);
        Assert.Equal(0, Count(fx, playing: true));

        fx.PlaySFX(5);
        fx.PlaySFX(6);
        fx.StopAllSounds();

        Assert.Equal(0, Count(fx, playing: true));
        // StopAllSounds adds -1 to the log, after the requests that played nothing.
        Assert.Equal(new[] { 0, 9, 5, 6, -1 }, fx.Played);
    }

    private static int Count(SoundEffectPlayer fx, bool playing) => fx._sources.Count(s => s.IsPlaying == playing);
}
