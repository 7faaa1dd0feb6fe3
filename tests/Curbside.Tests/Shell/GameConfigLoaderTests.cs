/*
 * Checks how GameConfigLoader turns JSON into a GameConfig and what it logs on the way. Load takes
 * a path, while Parse takes the text and a source name that its messages must carry. Many cases
 * take the shipped text, replace one fragment and expect an error for that field while the rest is
 * still read. Text that can't be used as a whole gives the built-in defaults. The expected level
 * count comes from the shipped level files, which ties both the configuration and the defaults to
 * the content folder.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class GameConfigLoaderTests
{
    /// <summary>
    /// Only a label handed to Parse and looked for in its messages; the text itself comes from each
    /// test.
    /// </summary>
    private const string Source = "test/config.json";

    /// <summary>The configuration plays every shipped level in order.</summary>
    private static int ShippedLevelCount =>
        Directory.GetFiles(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder), "*.json").Length;

    /// <summary>
    /// The fragments in the theories below must match this file's text exactly, spaces included,
    /// because they are swapped with string.Replace.
    /// </summary>
    private static string ShippedText() =>
        File.ReadAllText(Path.Combine(GameBootstrap.DefaultContentDirectory, GameConfigLoader.FileName));

    [Fact]
    public void The_shipped_configuration_is_valid_and_fits_the_level_list()
    {
        var log = new MemoryLogSink();
        var c = GameConfigLoader.Load(Path.Combine(GameBootstrap.DefaultContentDirectory, GameConfigLoader.FileName), log);

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.Equal((Publisher.Pelmora, GamePlayJoysticMode.Swipe), (c.publisher, c.gamePlayJoysticMode));
        Assert.Equal((0, 0), (c.dynamicConfig.startCoinCount, c.dynamicConfig.startGemCount));
        Assert.All(new[] { c.dynamicConfig.LevelCompletedCC, c.dynamicConfig.LevelCompletedGC, c.dynamicConfig.LevelFailedCC, c.dynamicConfig.LevelFailedGC },
            v => Assert.True(v > 0));
        Assert.Equal(ShippedLevelCount, c.levelOrder.Length);
        // Both ends are allowed: with 30 levels, 1 and 30 pass, 0 and 31 fail.
        Assert.InRange(c.minRandomLevelStart, 1, c.levelOrder.Length);
        // Three entries are the least that will do, since the quality manager picks the play
        // setting at index 2.
        Assert.True(c.splashRPs.Length >= 3 && c.gamePlayRPs.Length >= 3);
    }

    [Fact]
    public void A_missing_file_gives_the_built_in_defaults_with_an_error_naming_it()
    {
        var log = new MemoryLogSink();
        // The folder is not there either, so the read fails before there is any text to parse.
        string path = Path.Combine(Path.GetTempPath(), "curbside-no-such-dir", "config.json");
        var c = GameConfigLoader.Load(path, log);
        Assert.Contains(path, Assert.Single(log.Errors));
        Assert.Equal(ShippedLevelCount, c.levelOrder.Length);
        Assert.Equal(3, c.gamePlayRPs.Length);
    }

    /// <summary>
    /// The rows include text cut off inside an object and valid JSON whose root is an array, so
    /// correct syntax alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("{ \"publisher\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_broken_file_gives_the_built_in_defaults_with_an_error(string text)
    {
        var log = new MemoryLogSink();
        var c = GameConfigLoader.Parse(text, Source, log);
        Assert.Contains(Source, Assert.Single(log.Errors));
        Assert.Equal(Publisher.Pelmora, c.publisher);
    }

    /// <summary>
    /// Each row breaks one field by type, range or content. The quoted "2" matters because .NET
    /// enum parsing accepts numbers in strings, so a plain parse would let it through. The expected
    /// names show the path format: a dot for a nested field and an index for an array element, as
    /// in levelOrder[1].
    /// </summary>
    [Theory]
    [InlineData("\"publisher\": \"Pelmora\"", "\"publisher\": \"Acme\"", "\"publisher\"")]
    [InlineData("\"publisher\": \"Pelmora\"", "\"publisher\": \"2\"", "\"publisher\"")]
    [InlineData("\"gamePlayJoysticMode\": \"Swipe\"", "\"gamePlayJoysticMode\": 1", "\"gamePlayJoysticMode\"")]
    [InlineData("\"levelOrder\": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30]", "\"levelOrder\": []", "\"levelOrder\"")]
    [InlineData("\"levelOrder\": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30]", "\"levelOrder\": [1, \"two\"]", "\"levelOrder[1]\"")]
    [InlineData("\"minRandomLevelStart\": 4", "\"minRandomLevelStart\": 0", "\"minRandomLevelStart\"")]
    [InlineData("\"minRandomLevelStart\": 4", "\"minRandomLevelStart\": 99", "\"minRandomLevelStart\"")]
    [InlineData("\"startCoinCount\": 0", "\"startCoinCount\": -5", "\"dynamicConfig.startCoinCount\"")]
    [InlineData("\"LevelFailedGC\": 2", "\"LevelFailedGC\": 2.5", "\"dynamicConfig.LevelFailedGC\"")]
    public void A_bad_field_is_reported_by_file_and_field_and_the_rest_is_still_read(string good, string bad, string field)
    {
        string text = ShippedText();
        // Replace returns the text unchanged when nothing matches, so a stale fragment is caught
        // here and not later as a puzzling missing error.
        Assert.Contains(good, text);
        var log = new MemoryLogSink();

        var c = GameConfigLoader.Parse(text.Replace(good, bad), Source, log);

        string error = Assert.Single(log.Errors);
        Assert.Contains(Source, error);
        Assert.Contains(field, error);
        // Holds for the levelOrder rows too: a list with one bad element is dropped whole, so [1,
        // "two"] gives the full default list and not a list of one.
        Assert.Equal(ShippedLevelCount, c.levelOrder.Length);
        // No row touches this field, so its value must come through whichever other field is
        // broken.
        Assert.Equal(25, c.dynamicConfig.LevelFailedCC);
    }

    /// <summary>
    /// Each row spoils one member of the "High" entry. Leaving out shadows is an error here,
    /// whereas a missing top-level field only brings a warning.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 4, \"shadows\": true }", "{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 3, \"shadows\": true }", "msaaSamples")]
    [InlineData("{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 4, \"shadows\": true }", "{ \"name\": \"\", \"renderScale\": 1.0, \"msaaSamples\": 4, \"shadows\": true }", "name")]
    [InlineData("{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 4, \"shadows\": true }", "{ \"name\": \"High\", \"renderScale\": 9, \"msaaSamples\": 4, \"shadows\": true }", "renderScale")]
    [InlineData("{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 4, \"shadows\": true }", "{ \"name\": \"High\", \"renderScale\": 1.0, \"msaaSamples\": 4 }", "shadows")]
    public void A_bad_render_setting_falls_back_to_the_built_in_list(string good, string bad, string member)
    {
        var log = new MemoryLogSink();
        var c = GameConfigLoader.Parse(ShippedText().Replace(good, bad), Source, log);
        Assert.Equal(2, log.Errors.Count); // both lists carry the same element
        Assert.All(log.Errors, e => Assert.Contains(member, e));
        // "High" is the third entry, hence index 2, and the splash list must be reported before
        // the play list.
        Assert.Contains("\"splashRPs[2]\"", log.Errors[0]);
        // Arrays are compared element by element, so the complete list must equal the built-in
        // one.
        Assert.Equal(GameConfig.DefaultPipelines(), c.splashRPs);
    }

    [Fact]
    public void Too_few_render_settings_are_rejected()
    {
        var log = new MemoryLogSink();
        // The single entry is well formed, so the error can only come from the length of the list.
        // The other fields are absent, which must not add errors.
        var c = GameConfigLoader.Parse("""{ "gamePlayRPs": [ { "name": "Only", "renderScale": 1, "msaaSamples": 1, "shadows": false } ] }""", Source, log);
        Assert.Contains("\"gamePlayRPs\"", Assert.Single(log.Errors));
        Assert.Equal(3, c.gamePlayRPs.Length);
    }

    [Fact]
    public void Unknown_and_missing_fields_are_warned_about_not_fatal()
    {
        var log = new MemoryLogSink();
        // The misspelt second key must be warned about and must not override the publisher read
        // from the correct one.
        var c = GameConfigLoader.Parse("""{ "publisher": "Vismark", "publsher": "Tandrel" }""", Source, log);
        Assert.Empty(log.Errors);
        Assert.Equal(Publisher.Vismark, c.publisher);
        Assert.Contains(log.Warnings, m => m.Contains("\"publsher\"") && m.Contains(Source));
        Assert.Contains(log.Warnings, m => m.Contains("\"levelOrder\"") && m.Contains("missing"));
    }
}
