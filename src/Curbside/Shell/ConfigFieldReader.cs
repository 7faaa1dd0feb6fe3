/*
 * Turns JSON elements into checked settings values. Each typed reader tests the kind and limits of
 * its element, returns the value when it passes, and otherwise reports through Reject before
 * giving back a usable substitute. GameConfigLoader makes one instance per parsed text, so the
 * error count covers that whole text. Arrays are taken or refused as a whole, so file values and
 * defaults do not mix inside one.
 */
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// Reads typed fields of the configuration file, reporting each bad value with the file and field it came from
/// and returning the fallback instead, so one typo never stops the game from starting.
/// </summary>
internal sealed class ConfigFieldReader
{
    private readonly string _source;
    private readonly ILogSink _log;

    public ConfigFieldReader(string source, ILogSink log)
    {
        _source = source;
        _log = log;
    }

    /// <summary>How many values were rejected so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>
    /// Only records the problem: the caller must itself return or assign the value that the
    /// fallback text describes.
    /// </summary>
    public void Reject(string field, string problem, string fallback)
    {
        ErrorCount++;
        _log.Error($"{_source}: field \"{field}\" {problem}; using {fallback}.");
    }

    /// <summary>
    /// Leaves ErrorCount unchanged, for cases where nothing was rejected, such as a missing or
    /// unknown field.
    /// </summary>
    public void Warn(string message) => _log.Warning($"{_source}: {message}");

    public T Enum<T>(JsonElement e, string field, T fallback) where T : struct, System.Enum
    {
        // TryParse also accepts numbers written as text, so "0" could select a member by its
        // value; the int.TryParse test refuses that, and IsDefined refuses results that match no
        // member. Case counts: "swipe" does not match Swipe.
        if (e.ValueKind == JsonValueKind.String
            && System.Enum.TryParse(e.GetString(), ignoreCase: false, out T value)
            && System.Enum.IsDefined(value)
            && !int.TryParse(e.GetString(), out _))
            return value;
        Reject(field, $"is {Describe(e)}, not one of {string.Join(", ", System.Enum.GetNames<T>())}", fallback.ToString());
        return fallback;
    }

    public int Int(JsonElement e, string field, int fallback, int min, int max = int.MaxValue)
    {
        // Both limits are inclusive. TryGetInt32 fails on fractions and on numbers beyond 32 bits,
        // so with min 1 the values 0, 2.5 and 3000000000 all end in the rejection below.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) && v >= min && v <= max) return v;
        string range = max == int.MaxValue ? $"{min} or more" : $"from {min} to {max}";
        Reject(field, $"is {Describe(e)}, not a whole number {range}", fallback.ToString());
        return fallback;
    }

    /// <summary>A non-empty array of whole numbers.</summary>
    public int[] IntArray(JsonElement e, string field, int[] fallback)
    {
        string fallbackText = $"[{string.Join(", ", fallback)}]";
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0)
        {
            Reject(field, $"is {Describe(e)}, not a non-empty array of whole numbers", fallbackText);
            return fallback;
        }
        var result = new int[e.GetArrayLength()];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // Parses straight into the result slot. The first bad element ends the read: [1, "x",
            // 3] for levelOrder reports levelOrder[1] and returns the fallback, not the
            // half-filled array.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out result[i]))
            {
                Reject($"{field}[{i}]", $"is {Describe(item)}, not a whole number", fallbackText);
                return fallback;
            }
            i++;
        }
        return result;
    }

    /// <summary>At least <paramref name="minCount"/> render settings objects; one bad element rejects the array.</summary>
    public RenderPipelineSettings[] Pipelines(JsonElement e, string field, int minCount)
    {
        const string fallbackText = "the built-in Low, Medium and High settings";
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < minCount)
        {
            Reject(field, $"is {Describe(e)}, not an array of at least {minCount} render settings", fallbackText);
            return GameConfig.DefaultPipelines();
        }
        var result = new List<RenderPipelineSettings>();
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var rp = Pipeline(item, $"{field}[{i}]");
            // Pipeline has already reported the reason under a name such as splashRPs[1], so null
            // needs no second report here.
            if (rp == null) return GameConfig.DefaultPipelines();
            result.Add(rp);
            i++;
        }
        return result.ToArray();
    }

    /// <summary>
    /// Gives either settings whose four properties all passed, or null after one Reject. The first
    /// problem found is the one reported, since each later check runs only while problem is still
    /// null.
    /// </summary>
    private RenderPipelineSettings? Pipeline(JsonElement e, string field)
    {
        const string fallbackText = "the built-in Low, Medium and High settings";
        if (e.ValueKind != JsonValueKind.Object)
        {
            Reject(field, $"is {Describe(e)}, not an object with name, renderScale, msaaSamples and shadows", fallbackText);
            return null;
        }
        string? problem = null;
        string name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        if (name.Length == 0) problem = "has no \"name\" text";
        // NaN stands for a missing or non-numeric scale. Comparisons with NaN are false, so the
        // negated range test below catches it; written as "below min or above max", the test would
        // let it through.
        float scale = e.TryGetProperty("renderScale", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetSingle() : float.NaN;
        if (problem == null && !(scale >= RenderPipelineSettings.MinRenderScale && scale <= RenderPipelineSettings.MaxRenderScale))
            problem = $"has a \"renderScale\" that is not a number from {RenderPipelineSettings.MinRenderScale} to {RenderPipelineSettings.MaxRenderScale}";
        // A missing or non-integer count becomes -1, which is refused like any other count outside
        // AllowedMsaaSamples.
        int msaa = e.TryGetProperty("msaaSamples", out var m) && m.ValueKind == JsonValueKind.Number && m.TryGetInt32(out int mv) ? mv : -1;
        if (problem == null && !RenderPipelineSettings.AllowedMsaaSamples.Contains(msaa))
            problem = $"has an \"msaaSamples\" that is not one of {string.Join(", ", RenderPipelineSettings.AllowedMsaaSamples)}";
        // False here can mean false, missing or another kind of value; the next test looks again
        // to accept a real false and refuse, say, 0.
        bool shadows = e.TryGetProperty("shadows", out var sh) && sh.ValueKind == JsonValueKind.True;
        if (problem == null && (!e.TryGetProperty("shadows", out sh) || sh.ValueKind is not (JsonValueKind.True or JsonValueKind.False)))
            problem = "has a \"shadows\" that is not true or false";
        if (problem == null) return new RenderPipelineSettings(name, scale, msaa, shadows);
        Reject(field, problem, fallbackText);
        return null;
    }

    /// <summary>
    /// Strings are quoted and numbers shown raw, so the log tells "3" from 3; arrays and objects
    /// are named by kind only.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => e.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "missing",
    };
}
