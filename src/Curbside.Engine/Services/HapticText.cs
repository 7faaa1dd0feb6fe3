using System.Collections.Concurrent;
using System.Globalization;

namespace Curbside.Engine;

/// <summary>
/// The written form of a haptic request ("preset:8", "transient:0.75/0.2", "continuous:0.4/0.4/15"), made once per
/// distinct request: a game asks for the same few haptics at every car, and writing them down then allocates nothing.
/// </summary>
public static class HapticText
{
    private const int MaxTexts = 512;
    private static readonly ConcurrentDictionary<(string Kind, string? Name, float A, float B, float C), string> Cache = new();

    // Presets are a game's few numbered kinds, asked for at every car: their texts are made up front rather than
    // kept in the bounded table, which other scenes of the run may have filled first.
    private const int NumberedPresets = 32;
    private static readonly string[] PresetTexts =
        Enumerable.Range(0, NumberedPresets).Select(static n => Make(("preset:", null, n, 0f, 0f))).ToArray();

    /// <summary>"preset:" and the preset's number.</summary>
    public static string Preset(int preset) =>
        (uint)preset < NumberedPresets ? PresetTexts[preset] : Get(("preset:", null, preset, 0f, 0f));

    /// <summary>"preset:" and the preset's name.</summary>
    public static string Preset(string name) => Get(("preset:", name, 0f, 0f, 0f));

    /// <summary>"transient:" with intensity and sharpness.</summary>
    public static string Transient(float intensity, float sharpness) => Get(("transient:", null, intensity, sharpness, 0f));

    /// <summary>"continuous:" with intensity, sharpness and seconds.</summary>
    public static string Continuous(float intensity, float sharpness, float seconds) =>
        Get(("continuous:", null, intensity, sharpness, seconds));

    private static string Get((string Kind, string? Name, float A, float B, float C) key)
    {
        if (Cache.TryGetValue(key, out var text)) return text;
        text = Make(key);
        if (Cache.Count < MaxTexts) Cache.TryAdd(key, text);
        return text;
    }

    private static string Make((string Kind, string? Name, float A, float B, float C) k) => k.Kind switch
    {
        "preset:" => k.Kind + (k.Name ?? ((int)k.A).ToString(CultureInfo.InvariantCulture)),
        "transient:" => FormattableString.Invariant($"{k.Kind}{k.A}/{k.B}"),
        _ => FormattableString.Invariant($"{k.Kind}{k.A}/{k.B}/{k.C}"),
    };
}
