/*
 * Checks that a level's hash depends on its content in a fixed, name-ordered JSON form.
 * LevelHash.Canonical gives that form as bytes, which are parsed for order and also read back into
 * LevelData for a second hash. Another test edits one nested value and puts it back.
 */
using System.Text.Json;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Replays;
using Curbside.Tests.Content.Levels;

namespace Curbside.Tests.Replays;

/// <summary>The level hash a replay checks: it follows what a level file says, not where its fields are declared.</summary>
public sealed class LevelHashTests
{
    [Fact]
    public void Every_shipped_level_and_extra_hashes_a_form_ordered_by_name_at_every_depth_that_reads_back_to_the_same_hash()
    {
        string content = GameBootstrap.DefaultContentDirectory;
        var set = LevelLoader.LoadFolders([Path.Combine(content, GameBootstrap.LevelsFolder), Path.Combine(content, GameBootstrap.ExtrasFolder)]);
        // Checked first, so that a level file with a problem fails here instead of dropping out of
        // the loop unnoticed.
        Assert.Empty(set.Problems);
        foreach (var level in set.Levels.Concat(set.Extras))
        {
            string what = level.Extra ?? $"level {level.Level}";
            byte[] canonical = LevelHash.Canonical(level);
            using (var doc = JsonDocument.Parse(canonical)) AssertOrdered(doc.RootElement, what);
            // Nothing the file says is lost on the way: the form reads back into data of the same hash.
            var again = JsonSerializer.Deserialize<LevelData>(canonical)!;
            Assert.True(LevelHash.Of(level) == LevelHash.Of(again), what);
        }
    }

    [Fact]
    public void A_changed_value_deep_in_the_data_changes_the_hash()
    {
        var level = LevelLoader.LoadDirectory(ShippedLevels.Directory).Levels[0];
        ulong before = LevelHash.Of(level);
        string color = level.Cars[0].Color;
        level.Cars[0].Color = color + "x";
        Assert.NotEqual(before, LevelHash.Of(level));
        // Putting the old value back must give the old hash, so the result follows the data and
        // not the number of edits or calls.
        level.Cars[0].Color = color;
        Assert.Equal(before, LevelHash.Of(level));
    }

    /// <summary>
    /// Names must rise strictly in ordinal order, so a duplicate fails too, and "a" before "B"
    /// fails because 97 is above 66. Array items keep their order and are only searched for
    /// objects; each object starts its own comparison.
    /// </summary>
    private static void AssertOrdered(JsonElement e, string what)
    {
        if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray()) AssertOrdered(item, what);
        if (e.ValueKind != JsonValueKind.Object) return;
        string? previous = null;
        foreach (var p in e.EnumerateObject())
        {
            Assert.True(previous == null || string.CompareOrdinal(previous, p.Name) < 0, $"{what}: {previous} before {p.Name}");
            previous = p.Name;
            AssertOrdered(p.Value, what);
        }
    }
}
