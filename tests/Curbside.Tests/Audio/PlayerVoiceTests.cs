/*
 * Tests the player's voice, which speaks one line at a time from a single audio source. Speech
 * picks a clip for the given id unless a line is already playing, and StopTalking frees the voice
 * for the next request. The tests tell clips apart by name and count starts on the null device to
 * show that a request was dropped.
 */
using Curbside.Audio;

namespace Curbside.Tests.Audio;

public sealed class PlayerVoiceTests
{
    private static SoundEntry Line(int id, int clips) =>
        SoundWorld.Entry(id, Enumerable.Range(0, clips).Select(i => SoundWorld.Clip($"line{id}.{i}", 0.3f)).ToArray());

    [Fact]
    public void A_request_while_a_line_plays_is_dropped_not_queued()
    {
        using var w = new SoundWorld();
        var voice = w.Voice(Line(0, 1), Line(1, 1));
        voice.Speech(0);
        w.Seconds(0.2f);

        voice.Speech(1);
        // The 0.3 s line ends within these 0.4 s in all, so a queued request would have raised
        // Starts to 2.
        w.Seconds(0.2f);

        Assert.Equal((false, 1), (voice.Talking, w.VoiceOf(voice._source).Starts));
        Assert.Equal("line0.0", voice._source.Clip!.Name);
        voice.Speech(1);
        Assert.Equal(("line1.0", true), (voice._source.Clip!.Name, voice.Talking));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_line_with_several_clips_never_repeats_the_clip_just_played(int clips)
    {
        // A fixed seed makes the clip draws the same on each run.
        using var w = new SoundWorld(seed: 7);
        var voice = w.Voice(Line(2, clips));
        var played = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            voice.Speech(2);
            played.Add(voice._source.Clip!.Name);
            // Needed between draws, because a request made while a line plays is dropped.
            voice.StopTalking();
        }

        if (clips == 1) Assert.All(played, p => Assert.Equal("line2.0", p));
        else Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        if (clips == 2) Assert.Equal("line2.1", played[0]); // the first draw differs from the initial 0
        // Over 40 draws each clip must come up at least once, so avoiding repeats does not shut
        // any clip out.
        Assert.Equal(Math.Min(clips, 5), played.Distinct().Count());
    }

    [Fact]
    public void The_voice_volume_follows_the_settings_and_sound_off_silences_a_line_within_a_frame()
    {
        using var w = new SoundWorld();
        var voice = w.Voice(Line(3, 1));
        voice.AudioList[0].volume = 0.8f;
        w.Root.gameData.soundFXVolume = 0.5f;

        voice.Speech(3);
        // The entry gives 0.8 and the setting 0.5; a further 0.5 applies to the voice, making 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, w.VoiceOf(voice._source).Volume, 4);

        w.Root.gameData.soundOn = false;
        w.Frames();
        Assert.False(voice.Talking);
        voice.Speech(3);
        Assert.Equal((false, 1), (voice.Talking, w.VoiceOf(voice._source).Starts));
    }

    [Fact]
    public void Stop_talking_stops_the_line_at_once_and_an_unknown_id_says_nothing()
    {
        using var w = new SoundWorld();
        var voice = w.Voice(Line(0, 1));
        voice.Speech(0);

        voice.StopTalking();
        voice.Speech(9);

        Assert.False(voice.Talking);
        // Spoken keeps the unknown id as well: it lists what was asked for, not what was heard.
        Assert.Equal(new[] { 0, 9 }, voice.Spoken);
    }
}
