using Curbside.Bot;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Perf;
using Curbside.Tests.Bot;
using Xunit.Abstractions;

namespace Curbside.Tests.Perf;

/// <summary>
/// Managed allocations of steady play, counted per frame on this thread: none while the officer walks, none at a
/// car (stopped, and the two frames after walking on: the encounter's waits, the device's texts, the new total, the
/// bot's note of the car). The level's end (confetti, then the completed panel) is not steady play and is left out.
/// </summary>
public class SteadyAllocationTests(ITestOutputHelper output) : IClassFixture<SteadyAllocationTests.WarmProcess>
{
    /// <summary>
    /// Plays every measured level once before any measurement: what this process makes once (static tables, first
    /// calls of the runtime's own helpers, a kind of car first met) is not steady play, and which thread meets it
    /// first depends on the tests running beside this one.
    /// </summary>
    public sealed class WarmProcess
    {
        public WarmProcess()
        {
            foreach (int level in MeasuredLevels) BotWorld.PlayLevel(AutoplayStrategy.Perfect, level);
            foreach (string extra in MeasuredExtras)
            {
                using var w = ExtraWorld(extra, BotInput.Entries);
                w.Play();
            }
        }
    }

    /// <summary>Frames after the officer walks on that still count as at the car (the bot records the car then).</summary>
    private const int WalkOnFrames = 2;

    private static readonly int[] MeasuredLevels = { 1, 4, 14, 20 };

    public static TheoryData<int, BotInput> Levels
    {
        get
        {
            var data = new TheoryData<int, BotInput>();
            foreach (int level in MeasuredLevels) data.Add(level, BotInput.Entries);
            // Played by keys and by mouse, the routing of real input through the interface allocates nothing either.
            data.Add(1, BotInput.Keys);
            data.Add(14, BotInput.Mouse);
            return data;
        }
    }

    private static readonly string[] MeasuredExtras = { "ufo-1", "pose-1" };

    private static BotWorld ExtraWorld(string extra, BotInput input)
    {
        var w = new BotWorld(AutoplayStrategy.Perfect, null, options: new AutoplayOptions { Input = input });
        w.Runtime.SetService(new Curbside.Shell.RunOptions { Extra = extra });
        return w;
    }

    /// <summary>
    /// The extras: ufo-1's walk with its pickups flying to their keepers and the steered flight with its crashes;
    /// pose-1's pins dragged by one and two fingers, the limbs following, the streamer trailing. The ufo's two
    /// markers' moments (the spear armed; released, with the fleet switched on) are left out like the moments at
    /// cars' first frames: each happens once a level.
    /// </summary>
    [Theory]
    [InlineData("ufo-1", BotInput.Entries, 400)]
    [InlineData("ufo-1", BotInput.Mouse, 400)]
    [InlineData("pose-1", BotInput.Entries, 100)]
    [InlineData("pose-1", BotInput.Mouse, 100)]
    public void Steady_play_of_the_extras_allocates_nothing(string extra, BotInput input, int leastFrames)
    {
        using var w = ExtraWorld(extra, input);
        var probe = new PlayProbe();
        GameManager? manager = null;
        long bytes = 0, frames = 0, sinceMarker = int.MaxValue;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (manager == null || manager.IsDestroyed) manager = w.Runtime.FindObjectOfType<GameManager>();
            bool endingBefore = manager is { StageEnding: true };
            var sectionBefore = manager?._gameSection;
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            sinceMarker = manager != null && manager._gameSection != sectionBefore ? 0 : sinceMarker == int.MaxValue ? sinceMarker : sinceMarker + 1;
            if (sinceMarker <= WalkOnFrames) continue;
            if (!probe.Steady || endingBefore || manager is { StageEnding: true } || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {b} bytes");
        }
        output.WriteLine($"{extra} ({input}): {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > leastFrames, $"only {frames} steady frames were measured");
        Assert.True(bytes == 0, $"steady frames allocated {bytes} bytes: {string.Join("; ", offenders)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steady_walking_and_the_moments_at_cars_allocate_nothing(int level, BotInput input)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level, options: new AutoplayOptions { Input = input });
        var probe = new PlayProbe();
        VexoPlayerController? officer = null;
        GameManager? manager = null;
        long walking = 0, walkingFrames = 0, worstAtCar = 0, atCarFrames = 0, atCar = 0;
        int sinceStopped = int.MaxValue;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (officer == null || officer.IsDestroyed) officer = w.Runtime.FindObjectOfType<VexoPlayerController>();
            if (manager == null || manager.IsDestroyed) manager = w.Runtime.FindObjectOfType<GameManager>();
            bool endingBefore = manager is { StageEnding: true };
            bool stoppedBefore = officer is { stopCharacter: true };
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            bool stoppedAfter = officer is { stopCharacter: true };
            sinceStopped = stoppedBefore || stoppedAfter ? 0 : sinceStopped == int.MaxValue ? sinceStopped : sinceStopped + 1;
            if (!probe.Steady || endingBefore || manager is { StageEnding: true }) continue;
            if (sinceStopped <= WalkOnFrames)
            {
                atCarFrames++;
                worstAtCar = Math.Max(worstAtCar, bytes);
                atCar += bytes;
            }
            else
            {
                walkingFrames++;
                walking += bytes;
                if (bytes > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {bytes} bytes");
            }
        }
        output.WriteLine($"level {level}: {walkingFrames} walking frames, {walking} bytes; {atCarFrames} at-car frames, {atCar} bytes, worst {worstAtCar}");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the level");
        Assert.True(walkingFrames > 300, $"only {walkingFrames} steady walking frames were measured");
        Assert.True(atCarFrames > 60, $"only {atCarFrames} steady frames at cars were measured");
        Assert.True(walking == 0, $"walking frames allocated {walking} bytes: {string.Join("; ", offenders)}");
        Assert.True(atCar == 0, $"frames at cars allocated {atCar} bytes (worst frame {worstAtCar})");
    }
}
