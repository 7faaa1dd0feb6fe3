using Curbside.Bot;
using Curbside.Perf;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Perf;

// The headless bench's own count: every frame of a level in play after its warm-up, up to the frame its end begins,
// the moments (a jump, a hit, a round's turn, a pickup freed, the first click at a car) included.
public partial class SteadyAllocationTests
{
    public static TheoryData<string, int, int> BenchedExtras => new()
    {
        // extra, least steady frames, most bytes over all of them
        { "duel-1", 400, 0 }, { "keypad-1", 10, 0 }, { "pose-1", 100, 0 }, { "zombies-1", 300, 0 },
        { "ufo-1", 400, 0 },
        // Left: the beauty's end starts its sequence in the frame before the level counts as ending (112 bytes); in the
        // runner, the gem a broken obstacle frees starts then and makes the runtime's list of a kind it looks for (32
        // bytes). Anything allocated every frame would be thousands of bytes over these plays.
        { "beauty-1", 1000, 112 }, { "beauty-all", 1000, 112 }, { "beauty-obstacles", 500, 112 },
        { "runner-1", 1000, 32 }, { "runner-2", 1000, 32 },
        // keypad-long: the unlock's sequence, which waits for the fuse, and the blast, once a level as its end nears.
        { "keypad-long", 200, 512 },
    };

    [Theory]
    [MemberData(nameof(BenchedExtras))]
    public void Every_frame_the_bench_counts_as_steady_allocates_nothing_moments_included(string extra, int leastFrames, int mostBytes)
    {
        using var w = ExtraWorld(extra, BotInput.Entries);
        var m = Measure(w, static () => 0, static (int _, PlayProbe probe) => probe.Steady && probe.StillPlaying());
        output.WriteLine($"{extra}: {m.Frames} steady frames, {m.Bytes} bytes: {m.OffenderList}");
        Assert.True(w.Runtime.QuitRequested, "the bot did not finish the extra");
        Assert.True(m.Frames > leastFrames, $"only {m.Frames} steady frames were measured");
        Assert.True(m.Bytes <= mostBytes, $"steady frames allocated {m.Bytes} bytes: {m.OffenderList}");
    }

    [Fact]
    public void Every_frame_the_bench_counts_as_steady_in_level_one_allocates_nothing_the_first_click_included()
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, 1, options: new AutoplayOptions { Input = BotInput.Entries });
        var m = Measure(w, static () => 0, static (int _, PlayProbe probe) => probe.Steady && probe.StillPlaying());
        AssertSteadyExtra(w, m, "level 1", 300);
    }
}
