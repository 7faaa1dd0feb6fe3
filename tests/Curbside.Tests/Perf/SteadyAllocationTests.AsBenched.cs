using Curbside.Bot;
using Curbside.Perf;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Perf;

// The headless bench's own count: every frame of a level in play after its warm-up, up to the frame its end begins,
// the moments (a jump, a hit, a round's turn, a pickup freed, the first click at a car) included.
public partial class SteadyAllocationTests
{
    public static TheoryData<string, int> BenchedExtras => new()
    {
        // extra, least steady frames; anything allocated, even once a play (the beauty's end starting, a runner's gem
        // freed, the keypad's unlock and blast), fails
        { "duel-1", 400 }, { "keypad-1", 10 }, { "pose-1", 100 }, { "zombies-1", 300 }, { "ufo-1", 400 },
        { "beauty-1", 1000 }, { "beauty-all", 1000 }, { "beauty-obstacles", 500 }, { "runner-1", 1000 }, { "runner-2", 1000 },
        { "keypad-long", 200 },
    };

    [Theory]
    [MemberData(nameof(BenchedExtras))]
    public void Every_frame_the_bench_counts_as_steady_allocates_nothing_moments_included(string extra, int leastFrames)
    {
        using var w = ExtraWorld(extra, BotInput.Entries);
        var m = Measure(w, static () => 0, static (int _, PlayProbe probe) => probe.Steady && probe.StillPlaying());
        AssertSteadyExtra(w, m, extra, leastFrames);
    }

    [Fact]
    public void Every_frame_the_bench_counts_as_steady_in_level_one_allocates_nothing_the_first_click_included()
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, 1, options: new AutoplayOptions { Input = BotInput.Entries });
        var m = Measure(w, static () => 0, static (int _, PlayProbe probe) => probe.Steady && probe.StillPlaying());
        AssertSteadyExtra(w, m, "level 1", 300);
    }
}
