using System.IO.Hashing;
using System.Text.Json;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// The hash of a level's data as loaded from its file: a replay of a level whose file changed since (its cars,
/// length, anything the file says) is refused rather than played wrong.
/// </summary>
public static class LevelHash
{
    public static ulong Career(Runtime rt, int level) => Of(GameBootstrap.Levels(rt).For(level));

    /// <summary>The extra's hash, or 0 when no extra of that name is loaded.</summary>
    public static ulong Extra(Runtime rt, string name) => GameBootstrap.Levels(rt).Extra(name) is { } x ? Of(x) : 0;

    public static ulong Of(LevelData data) => XxHash64.HashToUInt64(JsonSerializer.SerializeToUtf8Bytes(data));

    public static string Hex(ulong hash) => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
