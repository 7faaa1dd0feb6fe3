/*
 * Covers LevelBests, which keeps the best grade, cars right and fines of each level as JSON text
 * in a key-value store. Load reads that text, Record merges one shift and tells whether anything
 * improved, and Save writes the result back. The later tests feed Load damaged text and senseless
 * entries and count the warnings.
 */
using Curbside.Engine;
using Curbside.Shift;

namespace Curbside.Tests.Shift;

public class LevelBestsTests
{
    /// <summary>
    /// Null leaves the key unset, which is a different case from a text that cannot be read.
    /// </summary>
    private static KeyValueStore Store(string? bests)
    {
        var store = new KeyValueStore(null, new MemoryLogSink());
        if (bests != null) store.SetString(LevelBests.Key, bests);
        return store;
    }

    [Fact]
    public void Each_best_rises_on_its_own_and_an_equal_or_worse_shift_is_no_new_best()
    {
        var store = Store(null);
        var bests = LevelBests.Load(store);
        Assert.Null(bests.Of(4));
        Assert.Equal((new LevelBest("B", 3, 5, 900), true), bests.Record(4, "B", 3, 5, 900));
        Assert.Equal((new LevelBest("B", 3, 5, 900), false), bests.Record(4, "B", 3, 5, 900));
        // Record returns the merged best and not the shift just played: C with 1 right and 200
        // still gives back B, 3 and 900.
        Assert.Equal((new LevelBest("B", 3, 5, 900), false), bests.Record(4, "C", 1, 5, 200));
        // A better grade with fewer fines keeps the old fines and raises the grade.
        Assert.Equal((new LevelBest("A", 4, 5, 900), true), bests.Record(4, "A", 4, 5, 600));
        bests.Save(store);

        var again = LevelBests.Load(store);
        Assert.Equal(new LevelBest("A", 4, 5, 900), again.Of(4));
        Assert.Null(again.Of(5));
    }

    /// <summary>
    /// The first text is not JSON at all; the other two are valid JSON but not an object, so both
    /// kinds of failure are covered.
    /// </summary>
    [Theory]
    [InlineData("not json {")]
    [InlineData("[1, 2]")]
    [InlineData("\"S\"")]
    public void A_text_that_cannot_be_read_is_kept_aside_and_the_bests_start_afresh(string text)
    {
        var store = Store(text);
        // Only Load gets this log, as the store has a sink of its own, so the warnings counted are
        // Load's.
        var log = new MemoryLogSink();
        var bests = LevelBests.Load(store, log);
        Assert.Null(bests.Of(4));
        Assert.Equal(text, store.GetString(LevelBests.UnreadableKey));
        Assert.Single(log.Warnings);
        // Read again, the same text is not kept twice; another bad text goes beside the first.
        LevelBests.Load(store, log);
        Assert.False(store.HasKey(LevelBests.UnreadableKey + ".2"));
        // The first place is taken by a different text, so this one has to go to the \".2\" key.
        store.SetString(LevelBests.Key, "{broken");
        LevelBests.Load(store, log);
        Assert.Equal((text, "{broken"), (store.GetString(LevelBests.UnreadableKey), store.GetString(LevelBests.UnreadableKey + ".2")));
    }

    [Fact]
    public void An_entry_that_makes_no_sense_is_left_out_and_the_others_stay()
    {
        // Only level 1 holds. The others fail on an unknown grade, 6 right of 5 cars, a negative
        // count, a key that is no number and a value that is no object: five entries, five
        // warnings.
        const string text = """
            {"1": {"grade": "S", "right": 5, "cars": 5, "fines": 1750},
             "2": {"grade": "Z", "right": 1, "cars": 5, "fines": 0},
             "3": {"grade": "A", "right": 6, "cars": 5, "fines": 0},
             "4": {"grade": "B", "right": -1, "cars": 5, "fines": 0},
             "x": {"grade": "B", "right": 1, "cars": 5, "fines": 0},
             "5": "S"}
            """;
        var log = new MemoryLogSink();
        var bests = LevelBests.Load(Store(text), log);
        Assert.Equal(new LevelBest("S", 5, 5, 1750), bests.Of(1));
        // The \"x\" entry has no level number to ask for, so only the warning count covers it.
        Assert.All(new[] { 2, 3, 4, 5 }, l => Assert.Null(bests.Of(l)));
        Assert.Equal(5, log.Warnings.Count);
    }
}
