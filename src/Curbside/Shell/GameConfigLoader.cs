/*
 * Builds a GameConfig that starts out holding its defaults and is then overwritten field by field
 * from JSON. Load reads the text and hands it to Parse, which warns about absent fields, reads the
 * present ones through one ConfigFieldReader and finally checks the rule that ties two fields
 * together. An unreadable file, broken JSON or a root that is not an object ends early with
 * untouched defaults. Missing and unknown fields are logged as warnings, rejected values as
 * errors.
 */
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// Loads <see cref="GameConfig"/> from the configuration file shipped in the content folder. A missing or
/// unparseable file gives the built-in defaults; a bad field gives that field's default. Every problem is
/// logged as an error naming the file and the field, so a broken build still starts and says why.
/// </summary>
public static class GameConfigLoader
{
    /// <summary>Name of the configuration file inside the content folder.</summary>
    public const string FileName = "config.json";

    /// <summary>
    /// Keep in step with the cases of ReadTopLevel: a name only in this list is warned about as
    /// unknown when present, and one only in the switch is never reported missing.
    /// </summary>
    private static readonly string[] TopLevelFields =
        { "publisher", "gamePlayJoysticMode", "splashRPs", "gamePlayRPs", "minRandomLevelStart", "levelOrder", "dynamicConfig" };

    /// <summary>
    /// Keep in step with the cases of ReadDynamic. The names are bare here; ReportMissing adds the
    /// "dynamicConfig." prefix for its messages.
    /// </summary>
    private static readonly string[] DynamicFields =
        { "startCoinCount", "startGemCount", "LevelCompletedCC", "LevelCompletedGC", "LevelFailedCC", "LevelFailedGC" };

    /// <summary>Reads the configuration file at <paramref name="path"/>.</summary>
    public static GameConfig Load(string path, ILogSink log)
    {
        string text;
        try
        {
            // A missing file or folder raises a kind of IOException and so leads to the defaults;
            // exceptions outside the two caught kinds reach the caller.
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path}: the game configuration cannot be read ({ex.Message}); using the built-in defaults.");
            return new GameConfig();
        }
        return Parse(text, path, log);
    }

    /// <summary>Reads configuration text; <paramref name="source"/> names it in messages.</summary>
    public static GameConfig Parse(string json, string source, ILogSink log)
    {
        var config = new GameConfig();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            log.Error($"{source}: the game configuration is not valid JSON ({ex.Message}); using the built-in defaults.");
            return config;
        }
        // Elements are views into doc and cannot be used once it is disposed, so whatever config
        // keeps must be copied out as plain values inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{source}: the game configuration is not a JSON object; using the built-in defaults.");
                return config;
            }
            var reader = new ConfigFieldReader(source, log);
            ReportMissing(root, TopLevelFields, "", reader);
            foreach (var p in root.EnumerateObject()) ReadTopLevel(config, p, reader);
            // Must come after the loop: fields arrive in file order, and this compares two of
            // them.
            CheckRandomStart(config, reader);
        }
        return config;
    }

    /// <summary>
    /// Passes the value config already holds as the fallback. If a name is repeated, the later one
    /// wins; when that one is bad, enum and number fields keep the earlier value, while render
    /// settings return to the defaults. Names are case-sensitive, so "Publisher" is reported both
    /// as missing and as unknown.
    /// </summary>
    private static void ReadTopLevel(GameConfig config, JsonProperty p, ConfigFieldReader r)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "publisher": config.publisher = r.Enum(v, p.Name, config.publisher); break;
            case "gamePlayJoysticMode": config.gamePlayJoysticMode = r.Enum(v, p.Name, config.gamePlayJoysticMode); break;
            // The active index is 2, so at least 3 elements are required for it to exist.
            case "splashRPs": config.splashRPs = r.Pipelines(v, p.Name, GameConfig.ActivePipelineIndex + 1); break;
            case "gamePlayRPs": config.gamePlayRPs = r.Pipelines(v, p.Name, GameConfig.ActivePipelineIndex + 1); break;
            case "minRandomLevelStart": config.minRandomLevelStart = r.Int(v, p.Name, config.minRandomLevelStart, 1); break;
            case "levelOrder": config.levelOrder = r.IntArray(v, p.Name, config.levelOrder); break;
            case "dynamicConfig": ReadDynamic(config.dynamicConfig, v, r); break;
            default: r.Warn($"unknown field \"{p.Name}\" is ignored."); break;
        }
    }

    /// <summary>
    /// Writes into the existing object, so fields that are absent or rejected keep their values.
    /// Zero is accepted for each amount, negative numbers are not.
    /// </summary>
    private static void ReadDynamic(DynamicConfig d, JsonElement e, ConfigFieldReader r)
    {
        // EnumerateObject throws on other kinds of value, so they are rejected here as one error
        // and d stays as it was.
        if (e.ValueKind != JsonValueKind.Object)
        {
            r.Reject("dynamicConfig", "is not an object", "the built-in balances and rewards");
            return;
        }
        ReportMissing(e, DynamicFields, "dynamicConfig.", r);
        foreach (var p in e.EnumerateObject())
        {
            string field = "dynamicConfig." + p.Name;
            switch (p.Name)
            {
                case "startCoinCount": d.startCoinCount = r.Int(p.Value, field, d.startCoinCount, 0); break;
                case "startGemCount": d.startGemCount = r.Int(p.Value, field, d.startGemCount, 0); break;
                case "LevelCompletedCC": d.LevelCompletedCC = r.Int(p.Value, field, d.LevelCompletedCC, 0); break;
                case "LevelCompletedGC": d.LevelCompletedGC = r.Int(p.Value, field, d.LevelCompletedGC, 0); break;
                case "LevelFailedCC": d.LevelFailedCC = r.Int(p.Value, field, d.LevelFailedCC, 0); break;
                case "LevelFailedGC": d.LevelFailedGC = r.Int(p.Value, field, d.LevelFailedGC, 0); break;
                default: r.Warn($"unknown field \"{field}\" is ignored."); break;
            }
        }
    }

    /// <summary>
    /// Tests presence only; a field that is there with a bad value, null included, is left to its
    /// reader.
    /// </summary>
    private static void ReportMissing(JsonElement obj, string[] fields, string prefix, ConfigFieldReader r)
    {
        foreach (var f in fields)
            if (!obj.TryGetProperty(f, out _)) r.Warn($"field \"{prefix}{f}\" is missing; the built-in default is used.");
    }

    // Random play draws from minRandomLevelStart up to the last ordered level, so it must lie inside that range.
    private static void CheckRandomStart(GameConfig config, ConfigFieldReader r)
    {
        // IntArray refuses an empty array, so last is at least 1 and the replacement 1 is in
        // range. With three levels and the default start of 4, 4 > 3 is rejected and becomes 1; a
        // start equal to last is kept.
        int last = config.levelOrder.Length;
        if (config.minRandomLevelStart <= last) return;
        r.Reject("minRandomLevelStart", $"is {config.minRandomLevelStart}, beyond the {last} levels of \"levelOrder\"", "1");
        config.minRandomLevelStart = 1;
    }
}
