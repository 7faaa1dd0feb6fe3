using Curbside.Extras.Beauty;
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
public partial class SteadyAllocationTests(ITestOutputHelper output) : IClassFixture<SteadyAllocationTests.WarmProcess>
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
            foreach (string extra in new[] { "beauty-1", "beauty-all", "beauty-obstacles", "runner-1", "runner-2" })
            {
                using var world = ExtraWorld(extra, BotInput.Entries);
                world.Play();
            }
            using var zombies = ExtraWorld("zombies-1", BotInput.Entries);
            zombies.Play();
            using var duel = ExtraWorld("duel-1", BotInput.Entries);
            duel.Play();
            foreach (string extra in new[] { "keypad-1", "keypad-long" })
            {
                using var keypad = ExtraWorld(extra, BotInput.Mouse, AutoplayStrategy.Wrong);
                keypad.Play();
            }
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
    [InlineData("beauty-1", BotInput.Keys, 600)]
    [InlineData("beauty-1", BotInput.Mouse, 600)]
    [InlineData("beauty-all", BotInput.Keys, 600)]
    [InlineData("beauty-obstacles", BotInput.Mouse, 300)]
    public void Steady_play_of_the_beauty_extras_allocates_nothing(string extra, BotInput input, int leastFrames)
    {
        using var w = ExtraWorld(extra, input);
        var manager = new Watched<GameManager>(w);
        var m = Measure(w,
            () => manager.Find() is { } level && (level.Salon().endBegun || level.Flow.Succeeding),
            (endingBefore, probe) => probe.Steady && !endingBefore && !(manager.Seen is { } seen && seen.Salon().endBegun) && probe.StillPlaying());
        AssertSteadyExtra(w, m, $"{extra} ({input})", leastFrames);
    }

    private static BotWorld UfoWorld(BotInput input) => ExtraWorld("ufo-1", input);

    private static BotWorld ExtraWorld(string extra, BotInput input, AutoplayStrategy strategy = AutoplayStrategy.Perfect) =>
        BotWorld.ForExtra(extra, strategy, 1234, new AutoplayOptions { Input = input });

    /// <summary>
    /// The runner extra: running, steering, riding the rails and chasing. Its moments (a jump onto or off a rail, a
    /// hop, a knock-down, a gauge starting or ending the board or fever, a hit) are left out with the two frames after,
    /// like the moments at cars: each happens a few times a level.
    /// </summary>
    [Theory]
    [InlineData("runner-1", 600)]
    [InlineData("runner-2", 600)]
    public void Steady_run_of_the_runner_extras_allocates_nothing(string extra, int leastFrames)
    {
        using var w = ExtraWorld(extra, BotInput.Entries);
        var runner = new Watched<Curbside.Extras.Runner.PlayerManager>(w);
        var moments = new NearMoments();
        var m = Measure(w,
            () => Moment(runner.Find()),
            (before, probe) => !moments.Near(Moment(runner.Seen) != before) && probe.Steady && probe.StillPlaying());
        AssertSteadyExtra(w, m, extra, leastFrames);
    }

    private static long Moment(Curbside.Extras.Runner.PlayerManager? pm)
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
        var manager = new Watched<GameManager>(w);
        var m = Measure(w,
            () => manager.Find() is { Flow.Succeeding: true },
            (endingBefore, probe) => probe.Steady && !endingBefore && manager.Seen is not { Flow.Succeeding: true } && probe.StillPlaying());
        AssertSteadyExtra(w, m, $"zombies-1 ({input})", 300);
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
        var manager = new Watched<GameManager>(w);
        var markers = new NearMoments();
        var m = Measure(w,
            () => (Ending: manager.Find() is { Flow.Succeeding: true }, Section: manager.Seen?._gameSection),
            (before, probe) => !markers.Near(manager.Seen != null && manager.Seen._gameSection != before.Section)
                && probe.Steady && !before.Ending && manager.Seen is not { Flow.Succeeding: true } && probe.StillPlaying());
        AssertSteadyExtra(w, m, $"{extra} ({input})", leastFrames);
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
        var match = new Watched<Curbside.Extras.Duel.DuelMatch>(w);
        var turns = new NearMoments();
        var m = Measure(w,
            () => Turn(match.Find()),
            (before, probe) => !turns.Near(before != Turn(match.Seen)) && match.Seen != null
                && match.Seen.CurrentPhase != Curbside.Extras.Duel.DuelMatch.Phase.Ended && probe.Steady && probe.StillPlaying(),
            note: () => $" ({match.Seen!.CurrentPhase})");
        AssertSteadyExtra(w, m, $"duel-1 ({input})", 400);
    }

    private static (Curbside.Extras.Duel.DuelMatch.Phase, int, int, int, int) Turn(Curbside.Extras.Duel.DuelMatch? match) =>
        match == null ? default : (match.CurrentPhase, match.Results.Count, match.HitSpeeds.Count, match.Snips, match.TimeUps);

    /// <summary>
    /// The keypad extra played with its wrong traces first: tracing, the segments following the finger, the denials
    /// with their red look, lamps, camera shake and resets, then the right trace. The unlock (the object blown open,
    /// the stage's end) happens once a level and is left out.
    /// </summary>
    [Theory]
    [InlineData("keypad-1", 200)]
    [InlineData("keypad-long", 200)]
    public void Steady_tracing_on_the_keypad_extras_allocates_nothing(string extra, int leastFrames)
    {
        using var w = ExtraWorld(extra, BotInput.Mouse, AutoplayStrategy.Wrong);
        var watcher = new Watched<Curbside.Extras.Keypad.KeypadUnlockWatcher>(w);
        var m = Measure(w,
            () => watcher.Find() is { fired: true },
            (unlockedBefore, probe) => probe.Steady && !unlockedBefore && watcher.Seen is not { fired: true } && probe.StillPlaying());
        AssertSteadyExtra(w, m, extra, leastFrames);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steady_walking_and_the_moments_at_cars_allocate_nothing(int level, BotInput input)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level, options: new AutoplayOptions { Input = input });
        var officer = new Watched<OfficerController>(w);
        var manager = new Watched<GameManager>(w);
        var stops = new NearMoments();
        var m = Measure(w,
            () => (Ending: manager.Find() is { Flow.Succeeding: true }, Stopped: officer.Find() is { stopCharacter: true }),
            (before, probe) =>
            {
                bool atCar = stops.Near(before.Stopped || officer.Seen is { stopCharacter: true });
                if (!probe.Steady || before.Ending || manager.Seen is { Flow.Succeeding: true }) return Counted.Not;
                return atCar ? Counted.Moment : Counted.Steady;
            });
        output.WriteLine($"level {level}: {m.Frames} walking frames, {m.Bytes} bytes; {m.MomentFrames} at-car frames, {m.MomentBytes} bytes, worst {m.WorstMoment}");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the level");
        Assert.True(m.Frames > 300, $"only {m.Frames} steady walking frames were measured");
        Assert.True(m.MomentFrames > 60, $"only {m.MomentFrames} steady frames at cars were measured");
        Assert.True(m.Bytes == 0, $"walking frames allocated {m.Bytes} bytes: {m.OffenderList}");
        Assert.True(m.MomentBytes == 0, $"frames at cars allocated {m.MomentBytes} bytes (worst frame {m.WorstMoment})");
    }

    /// <summary>Writes what an extra's play measured and asserts it finished with enough steady frames and no bytes.</summary>
    private void AssertSteadyExtra(BotWorld w, Measurement m, string label, int leastFrames)
    {
        output.WriteLine($"{label}: {m.Frames} steady frames, {m.Bytes} bytes");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(m.Frames > leastFrames, $"only {m.Frames} steady frames were measured");
        Assert.True(m.Bytes == 0, $"steady frames allocated {m.Bytes} bytes: {m.OffenderList}");
    }
}
