/*
 * Opens and closes a ModalPanel with HoldsGame set and watches the clock, the audio voices and the
 * input seen by components. Make builds the panel hidden under a holder object, so a test decides
 * when the hold begins and can end it through the panel or through its parent. Opening the panel
 * holds the clock, and closing it gives back the time scale that was set last. CarelessReader
 * counts the input it gets, once beneath the panel and once inside it, to show who is cut off.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>
/// A panel that holds the game (pause, the leave panel): scaled time stands still and what plays pauses while it is
/// shown, however it is closed; then the game goes on at the speed it had, and nothing beneath it read any input.
/// </summary>
public class GameHoldTests
{
    /// <summary>Reads everything itself and never asks whether input reaches it.</summary>
    private sealed class CarelessReader : Component
    {
        /// <summary>
        /// Running totals that are never reset. Keys, Held and Downs grow by at most one per frame,
        /// while Fingers grows by the number of pointer events in the frame.
        /// </summary>
        public int Keys, Held, Fingers, Downs;
        protected override void Update()
        {
            var input = Runtime.Input;
            if (input.GetKeyDown(Key.Space) || input.AnyKeyDown) Keys++;
            if (input.GetKey(Key.Space)) Held++;
            Fingers += input.Events.Count;
            if (input.PointerDown || input.PointerPressedThisFrame) Downs++;
        }
    }

    private static (Runtime rt, GameObject panel, GameObject parent) Make()
    {
        var rt = TestRuntime.Create(out _);
        var canvas = rt.CreateObject("Overlay");
        canvas.AddComponent<Canvas>().SortOrder = 900;
        canvas.AddComponent<UIRect>().Stretch();
        // The extra object between canvas and panel lets a test hide the panel through its parent,
        // without touching the panel's own active flag.
        var parent = rt.CreateObject("Holder", canvas.Transform);
        var panel = rt.CreateObject("Leave", parent.Transform);
        panel.AddComponent<UIRect>().Stretch();
        panel.AddComponent<ModalPanel>().HoldsGame = true;
        panel.SetActive(false);
        rt.Frame(TestRuntime.Dt);
        return (rt, panel, parent);
    }

    public enum Closing { Hidden, ParentHidden, Destroyed }

    [Theory]
    [InlineData(1f, Closing.Hidden)]
    [InlineData(0.3f, Closing.ParentHidden)]
    [InlineData(1f, Closing.Destroyed)]
    public void Shown_it_stops_scaled_time_and_closed_by_any_way_time_goes_on_at_its_old_speed(float scale, Closing closing)
    {
        var (rt, panel, parent) = Make();
        using var _ = rt;
        rt.Clock.TimeScale = scale;
        panel.SetActive(true);
        // Read after the panel opens and before any frame runs, so all 120 frames have to leave
        // the time exactly as it is.
        double at = rt.Clock.Time;
        rt.Frames(120);
        Assert.Equal(at, rt.Clock.Time);
        Assert.Equal(0f, rt.Clock.TimeScale);
        Assert.True(rt.Clock.Held);

        switch (closing)
        {
            case Closing.Hidden: panel.SetActive(false); break;
            case Closing.ParentHidden: parent.SetActive(false); break;
            case Closing.Destroyed: rt.Destroy(panel); break;
        }
        rt.Frame(TestRuntime.Dt);
        Assert.False(rt.Clock.Held);
        Assert.Equal(scale, rt.Clock.TimeScale);
        // The frame after closing already counts in full at the old speed: with a scale of 0.3 the
        // time moves on by 0.3 of one step.
        Assert.Equal(at + TestRuntime.Dt * scale, rt.Clock.Time, 6);
    }

    [Fact]
    public void A_speed_set_while_held_keeps_the_hold_and_is_the_speed_that_comes_back()
    {
        var (rt, panel, _) = Make();
        using var __ = rt;
        rt.Clock.TimeScale = 0.3f;
        panel.SetActive(true);
        // Slow motion ending on its own real-time clock under the panel.
        rt.Clock.TimeScale = 1f;
        rt.Frames(10);
        // The new speed is only remembered while the hold lasts; reading the scale still gives 0.
        Assert.Equal(0f, rt.Clock.TimeScale);
        // Shown twice (a second holding panel) it needs both closed.
        var second = rt.CreateObject("Pause", panel.Transform.Parent);
        // This panel is active from the start, so its hold begins at once and overlaps the first.
        // Closing one of the two must leave the clock held.
        second.AddComponent<ModalPanel>().HoldsGame = true;
        panel.SetActive(false);
        Assert.True(rt.Clock.Held);
        second.SetActive(false);
        Assert.Equal(1f, rt.Clock.TimeScale);
        // One release more than there were holds must leave the clock free and not upset the
        // count.
        rt.Clock.Release();
        Assert.False(rt.Clock.Held);
    }

    [Fact]
    public void Sounds_playing_as_it_opens_pause_where_they_are_a_click_on_it_plays_and_closing_it_resumes_them()
    {
        var (rt, panel, _) = Make();
        using var __ = rt;
        var device = new NullAudioDevice();
        rt.SetService<IAudioDevice>(device);
        // Silent samples are enough, because the test reads voice positions and not sound. The
        // clip loops so that it cannot end during the test.
        var clip = new AudioClip("hum", new short[AudioClip.DefaultSampleRate * 4]);
        var hum = rt.CreateObject("Hum").AddComponent<AudioSource>();
        hum.Clip = clip;
        hum.Loop = true;
        hum.Play();
        rt.Frames(30);
        var voice = device.Voice(hum.VoiceHandle);
        float at = voice.Position;
        Assert.True(at > 0f);

        panel.SetActive(true);
        rt.Frames(60);
        Assert.True(voice.Paused);
        // A held source still counts as playing; only its voice is paused. Code that waits for
        // IsPlaying to turn false does not take the hold for the end of the sound.
        Assert.True(hum.IsPlaying);
        Assert.Equal(at, voice.Position, 2);
        // This source starts after the hold began, so it must run: the pause applies to what was
        // playing when the panel opened.
        var click = rt.CreateObject("Click").AddComponent<AudioSource>();
        click.Clip = new AudioClip("click", new short[AudioClip.DefaultSampleRate]);
        click.Play();
        rt.Frames(10);
        Assert.True(device.Voice(click.VoiceHandle).Position > 0f);

        panel.SetActive(false);
        rt.Frames(30);
        Assert.False(voice.Paused);
        Assert.True(voice.Position > at + 0.4f);
    }

    [Fact]
    public void Beneath_an_open_panel_a_reader_that_never_asks_sees_no_key_or_finger_and_over_it_the_panel_s_own_does()
    {
        var (rt, panel, _) = Make();
        using var __ = rt;
        var beneath = rt.CreateObject("Play").AddComponent<CarelessReader>();
        var inside = rt.CreateObject("PanelReader", panel.Transform).AddComponent<CarelessReader>();
        // Presses, moves and releases a key and two fingers over three frames, so that a reader
        // gets the down frame, a held frame and the release.
        void Everything()
        {
            rt.Input.SetKey(Key.Space, true);
            rt.Input.PointerPress(new Vector2(100, 100));
            rt.Input.PointerPress(new Vector2(300, 100), 1);
            rt.Frame(TestRuntime.Dt);
            rt.Input.PointerMove(new Vector2(120, 100));
            rt.Frame(TestRuntime.Dt);
            rt.Input.SetKey(Key.Space, false);
            rt.Input.PointerRelease(new Vector2(120, 100));
            rt.Input.PointerRelease(new Vector2(300, 100), 1);
            rt.Frame(TestRuntime.Dt);
        }

        panel.SetActive(true);
        Everything();
        Assert.Equal((0, 0, 0, 0), (beneath.Keys, beneath.Held, beneath.Fingers, beneath.Downs));
        // The same component inside the panel counts everything, which proves that the zeros
        // beneath come from the panel and not from missing input.
        Assert.True(inside.Keys > 0 && inside.Held > 0 && inside.Fingers > 0 && inside.Downs > 0);
        // The host and the input systems read the state as it is.
        rt.Input.SetKey(Key.Space, true);
        rt.Frame(TestRuntime.Dt);
        // This read happens outside any component's Update, and there the key shows as down
        // although the panel is open.
        Assert.True(rt.Input.GetKey(Key.Space));
        rt.Input.SetKey(Key.Space, false);

        panel.SetActive(false);
        Everything();
        // The counters beneath stood at zero after the first round, so these counts show that
        // closing the panel gives the input back.
        Assert.True(beneath.Keys > 0 && beneath.Held > 0 && beneath.Fingers > 0 && beneath.Downs > 0);
    }
}
