using System.Text.Json.Nodes;
using Curbside.Engine;

namespace Curbside.Rewards;

/// <summary>
/// What every extra has paid so far, kept in the store under its own key beside the player record (never inside
/// it): <c>{"ufo-1": {"completed": true, "resultGems": 14, "score": 2, "outOf": 3, "claimed": false, "pickupCoins":
/// 105, "pickupGems": 1}, ...}</c> as one JSON text (an entry written before the pickups were kept pays from 0). A
/// store without the key has paid nothing yet; a text that cannot be read is kept aside under
/// <see cref="UnreadableKey"/> (".2", ".3"… when one is kept there already) and the extras start afresh; an entry that
/// makes no sense is left out with a warning. Read and written at an extra's success, its claim and as its pickups pay, never per frame.
/// </summary>
public sealed class ExtraBests
{
    public const string Key = "ExtraBests";
    public static readonly string UnreadableKey = Shell.StoredObject.UnreadableKey(Key);

    private readonly SortedDictionary<string, ExtraBest> _bests = new(StringComparer.Ordinal);

    /// <summary>What extra <paramref name="extra"/> has paid, or null before its first success.</summary>
    public ExtraBest? Of(string extra) => _bests.GetValueOrDefault(extra);

    /// <summary>Sets what <paramref name="extra"/> has paid (at its success).</summary>
    public void Set(string extra, ExtraBest best) => _bests[extra] = best;

    /// <summary>Reads the extras' bests from <paramref name="store"/>.</summary>
    public static ExtraBests Load(IKeyValueStore store, ILogSink? log = null)
    {
        var bests = new ExtraBests();
        if (Shell.StoredObject.Read(store, Key, log, "extras' bests") is not { } root) return bests;
        foreach (var (name, node) in root)
        {
            if (name.Length > 0 && Parse(node) is { } best) bests._bests[name] = best;
            else log?.Warning($"The saved best of the extra \"{name}\" cannot be read; it is left out.");
        }
        return bests;
    }

    private static ExtraBest? Parse(JsonNode? node)
    {
        if (node is not JsonObject o) return null;
        if (o["completed"] is not JsonValue c || !c.TryGetValue(out bool completed)) return null;
        int? gems = Count(o["resultGems"]), score = Count(o["score"]), outOf = Count(o["outOf"]);
        if (gems is not { } g || score is not { } s || outOf is not { } n || s > n) return null;
        bool claimed = o["claimed"] is JsonValue cl && cl.TryGetValue(out bool yes) && yes;
        // Older entries have no pickup fields: their pickups have paid nothing that counts.
        int coins = Count(o["pickupCoins"]) ?? 0, pickedGems = Count(o["pickupGems"]) ?? 0;
        return new ExtraBest(completed, g, s, n, claimed, coins, pickedGems);
    }

    private static int? Count(JsonNode? node) => node is JsonValue v && v.TryGetValue(out int n) && n >= 0 ? n : null;

    /// <summary>Writes the bests under <see cref="Key"/> (the store reaches the disk at its next flush).</summary>
    public void Save(IKeyValueStore store)
    {
        var root = new JsonObject();
        foreach (var (name, b) in _bests)
            root[name] = new JsonObject { ["completed"] = b.Completed, ["resultGems"] = b.ResultGems, ["score"] = b.Score, ["outOf"] = b.OutOf, ["claimed"] = b.Claimed,
                ["pickupCoins"] = b.PickupCoins, ["pickupGems"] = b.PickupGems };
        store.SetString(Key, root.ToJsonString());
    }
}
