using System.IO.Hashing;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// The hash of a level's data as loaded from its file: a replay of a level whose file changed since (its cars,
/// length, anything the file says) is refused rather than played wrong.
/// </summary>
/// <remarks>
/// The data is hashed in a canonical form, every object's properties ordered by name at every depth, so where a
/// field is declared (which part of <see cref="LevelData"/>, which folder) does not change the hash; only what the
/// file says does.
/// </remarks>
public static class LevelHash
{
    public static ulong Career(Runtime rt, int level) => Of(GameBootstrap.Levels(rt).For(level));

    /// <summary>The extra's hash, or 0 when no extra of that name is loaded.</summary>
    public static ulong Extra(Runtime rt, string name) => GameBootstrap.Levels(rt).Extra(name) is { } x ? Of(x) : 0;

    public static ulong Of(LevelData data) => XxHash64.HashToUInt64(Canonical(data));

    /// <summary>The data as JSON with every object's properties in ordinal order of their names, arrays as they are.</summary>
    public static byte[] Canonical(LevelData data)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer)) Write(w, JsonSerializer.SerializeToNode(data));
        return buffer.ToArray();
    }

    private static void Write(Utf8JsonWriter w, JsonNode? node)
    {
        switch (node)
        {
            case null:
                w.WriteNullValue();
                break;
            case JsonObject o:
                w.WriteStartObject();
                foreach (var (name, value) in o.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    w.WritePropertyName(name);
                    Write(w, value);
                }
                w.WriteEndObject();
                break;
            case JsonArray a:
                w.WriteStartArray();
                foreach (var item in a) Write(w, item);
                w.WriteEndArray();
                break;
            default:
                node.WriteTo(w);
                break;
        }
    }

    public static string Hex(ulong hash) => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
