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
            using var ufo = UfoWorld(BotInput.Entries);
            ufo.Play();
            using var beauty = ExtraWorld("beauty-1", BotInput.Entries);
            beauty.Play();
            using var runner = RunnerWorld();
            runner.Play();
            using var zombies = ExtraWorld("zombies-1", BotInput.Entries);
            zombies.Play();
            using var duel = ExtraWorld("duel-1", BotInput.Entries);
            duel.Play();
            using var keypad = ExtraWorld("keypad-1", BotInput.Mouse, AutoplayStrategy.Wrong);
            keypad.Play();
            using var pose = ExtraWorld("pose-1", BotInput.Entries);
            pose.Play();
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

    /// <summary>
    /// The hand game: the rows sliding in (from the pool), the finger tips painting, ringing and throwing, the flights
    /// to the customer and her reactions, the gates' warnings. Its end (the final camera, the confetti) is left out.
    /// </summary>
    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void Steady_play_of_the_beauty_extra_allocates_nothing(BotInput input)
    {
        using var w = ExtraWorld("beauty-1", input);
        var probe = new PlayProbe();
        GameManager? manager = null;
        long bytes = 0, frames = 0;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (manager == null || manager.IsDestroyed) manager = w.Runtime.FindObjectOfType<GameManager>();
            bool endingBefore = manager is { beautyEndDone: true } || manager is { StageEnding: true };
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            if (!probe.Steady || endingBefore || manager is { beautyEndDone: true } || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {b} bytes");
        }
        output.WriteLine($"beauty-1 ({input}): {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > 600, $"only {frames} steady frames were measured");
        Assert.True(bytes == 0, $"steady frames allocated {bytes} bytes: {string.Join("; ", offenders)}");
    }

    private static BotWorld UfoWorld(BotInput input) => ExtraWorld("ufo-1", input);

    private static BotWorld ExtraWorld(string extra, BotInput input, AutoplayStrategy strategy = AutoplayStrategy.Perfect)
    {
        var w = new BotWorld(strategy, null, options: new AutoplayOptions { Input = input });
        w.Runtime.SetService(new Curbside.Shell.RunOptions { Extra = extra });
        return w;
    }

    private static BotWorld RunnerWorld() => ExtraWorld("runner-1", BotInput.Entries);

    /// <summary>
    /// The runner extra: running, steering, riding the rails and chasing. Its moments (a jump onto or off a rail, a
    /// hop, a knock-down, a gauge starting or ending the board or fever, a hit) are left out with the two frames after,
    /// like the moments at cars: each happens a few times a level.
    /// </summary>
    [Fact]
    public void Steady_run_of_the_runner_extra_allocates_nothing()
    {
        using var w = RunnerWorld();
        var probe = new PlayProbe();
        Curbside.Template.Runner.PlayerManager? runner = null;
        long bytes = 0, frames = 0, sinceMoment = int.MaxValue;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (runner == null || runner.IsDestroyed) runner = w.Runtime.FindObjectOfType<Curbside.Template.Runner.PlayerManager>();
            long before = Moment(runner);
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            sinceMoment = Moment(runner) != before ? 0 : sinceMoment == int.MaxValue ? sinceMoment : sinceMoment + 1;
            if (sinceMoment <= WalkOnFrames) continue;
            if (!probe.Steady || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {b} bytes");
        }
        output.WriteLine($"runner-1: {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > 600, $"only {frames} steady frames were measured");
        Assert.True(bytes == 0, $"steady frames allocated {bytes} bytes: {string.Join("; ", offenders)}");
    }

    private static long Moment(Curbside.Template.Runner.PlayerManager? pm)
    {
        if (pm == null) return 0;
        var t = pm.tally;
        long flags = (pm.jumping ? 1 : 0) | (pm.walking ? 2 : 0) | (pm.skateBoardActive ? 4 : 0) | (pm.feverMode ? 8 : 0) | (pm.ramping ? 16 : 0) | (pm.Ended ? 32 : 0);
        return flags + 64L * (t.railsRidden + t.laneHops + t.peopleKnocked + t.breakablesBroken + t.bananas + t.chaserSpeeds.Count + t.contacts + pm.splineInd + (long)(pm.powerCount * 10) + pm.lane + 2);
    }


    /// <summary>
    /// The zombies extra: the officer walking by the stick, the zombies seeing, chasing and pathing around obstacles,
    /// the shots, the hits with their blood, armour and flinches, the deaths with their thrown bodies and broken-off
    /// parts, the thunder.
    /// </summary>
    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Mouse)]
    public void Steady_play_of_the_zombies_extra_allocates_nothing(BotInput input)
    {
        using var w = ExtraWorld("zombies-1", input);
        var probe = new PlayProbe();
        GameManager? manager = null;
        long bytes = 0, frames = 0;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (manager == null || manager.IsDestroyed) manager = w.Runtime.FindObjectOfType<GameManager>();
            bool endingBefore = manager is { StageEnding: true };
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            if (!probe.Steady || endingBefore || manager is { StageEnding: true } || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {b} bytes");
        }
        output.WriteLine($"zombies-1 ({input}): {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > 300, $"only {frames} steady frames were measured");
        Assert.True(bytes == 0, $"steady frames allocated {bytes} bytes: {string.Join("; ", offenders)}");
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

    /// <summary>
    /// The duel extra: the countdown, the pumping hands, the swinging needle, the lunges and the falling hair. The
    /// moments a round turns (a pick, a result, a hit, a cut: each starts its short sequence) and the two frames after
    /// are left out like the moments at cars, and so is the duel's end.
    /// </summary>
    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void Steady_rounds_of_the_duel_extra_allocate_nothing(BotInput input)
    {
        using var w = ExtraWorld("duel-1", input);
        var probe = new PlayProbe();
        Curbside.Template.Duel.DuelMatch? match = null;
        long bytes = 0, frames = 0;
        int sinceTurn = int.MaxValue;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (match == null || match.IsDestroyed) match = w.Runtime.FindObjectOfType<Curbside.Template.Duel.DuelMatch>();
            var before = match == null ? default : (match.CurrentPhase, match.Results.Count, match.HitSpeeds.Count, match.Snips, match.TimeUps);
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            var after = match == null ? default : (match.CurrentPhase, match.Results.Count, match.HitSpeeds.Count, match.Snips, match.TimeUps);
            sinceTurn = before != after ? 0 : sinceTurn == int.MaxValue ? sinceTurn : sinceTurn + 1;
            if (match == null || sinceTurn <= WalkOnFrames || match.CurrentPhase == Curbside.Template.Duel.DuelMatch.Phase.Ended) continue;
            if (!probe.Steady || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i} ({match.CurrentPhase}): {b} bytes");
        }
        output.WriteLine($"duel-1 ({input}): {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > 400, $"only {frames} steady frames were measured");
        Assert.True(bytes == 0, $"steady frames allocated {bytes} bytes: {string.Join("; ", offenders)}");
    }

    /// <summary>
    /// The keypad extra played with its wrong traces first: tracing, the segments following the finger, the denials
    /// with their red look, lamps, camera shake and resets, then the right trace. The unlock (the object blown open,
    /// the stage's end) happens once a level and is left out.
    /// </summary>
    [Fact]
    public void Steady_tracing_on_the_keypad_extra_allocates_nothing()
    {
        using var w = ExtraWorld("keypad-1", BotInput.Mouse, AutoplayStrategy.Wrong);
        var probe = new PlayProbe();
        Curbside.Template.Keypad.KeypadUnlockWatcher? watcher = null;
        long bytes = 0, frames = 0;
        var offenders = new List<string>();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            if (watcher == null || watcher.IsDestroyed) watcher = w.Runtime.FindObjectOfType<Curbside.Template.Keypad.KeypadUnlockWatcher>();
            bool unlockedBefore = watcher is { fired: true };
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(BotWorld.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            if (!probe.Steady || unlockedBefore || watcher is { fired: true } || !probe.StillPlaying()) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Count < 10) offenders.Add($"frame {i}: {b} bytes");
        }
        output.WriteLine($"keypad-1: {frames} steady frames, {bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(frames > 200, $"only {frames} steady frames were measured");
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
