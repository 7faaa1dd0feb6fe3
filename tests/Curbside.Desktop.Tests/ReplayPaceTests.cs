/*
 * Feeds ReplayPace and FrameSeconds with made-up frame times, with no session or window behind
 * them. A pace is used in a fixed order: Advance adds one frame's seconds, then Take is asked
 * until it answers no, each yes standing for one step of the length given. FrameSeconds is fed
 * jittery frame lengths and judged by the sum of what it returns.
 */
using Curbside.Desktop.Replays;

namespace Curbside.Desktop.Tests;

/// <summary>The window's pace of a replay and its frame seconds.</summary>
public sealed class ReplayPaceTests
{
    [Theory]
    [InlineData(1, 60, 60)]
    [InlineData(2, 60, 120)]
    [InlineData(4, 60, 240)]
    [InlineData(3, 60, 60)] // not a speed the keys choose: stays at 1x
    public void A_second_of_frames_plays_speed_seconds_of_steps(int speed, int frames, int steps)
    {
        var pace = new ReplayPace();
        pace.SetSpeed(speed);
        int played = 0;
        for (int f = 0; f < frames; f++)
        {
            pace.Advance(1f / 60f);
            while (pace.Take(1f / 60f)) played++;
        }
        // One step fewer is allowed because sums of 1f / 60f can end just short of the last step;
        // one more would mean time was invented.
        Assert.InRange(played, steps - 1, steps);
    }

    [Fact]
    public void Paused_nothing_plays_but_a_step_asked_for_and_a_stall_does_not_run_away()
    {
        var pace = new ReplayPace();
        pace.TogglePause();
        pace.Advance(1f);
        Assert.False(pace.Take(1f / 60f));
        pace.StepOnce();
        Assert.True(pace.Take(1f / 60f));
        Assert.False(pace.Take(1f / 60f));
        Assert.True(pace.Paused);

        pace.TogglePause();
        pace.Advance(5f);
        int played = 0;
        while (pace.Take(1f / 60f)) played++;
        // Five seconds hold 300 steps of 1/60 s, yet about a quarter of a second comes through: a
        // long frame is cut, not caught up.
        Assert.InRange(played, 14, 15);
    }

    [Fact]
    public void Frame_seconds_come_in_whole_milliseconds_and_keep_to_real_time()
    {
        var seconds = new FrameSeconds();
        var random = new Random(4);
        double real = 0, game = 0;
        var seen = new HashSet<float>();
        for (int i = 0; i < 5000; i++)
        {
            float dt = 0.0166f + (float)random.NextDouble() * 0.0008f;
            real += dt;
            float q = seconds.Next(dt);
            game += q;
            seen.Add(q);
            Assert.Equal(Math.Round(q * 1000.0), q * 1000.0, 3);
        }
        // Rounding each frame alone would let its errors pile up over 5000 frames, so what
        // rounding leaves over has to carry into later frames.
        Assert.InRange(game - real, -0.002, 0.002);
        Assert.True(seen.Count <= 3, string.Join(", ", seen));
    }
}
