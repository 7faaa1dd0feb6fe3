using System.Globalization;
using System.Text.Json.Nodes;
using Curbside.Engine;

namespace Curbside.Shift;

/// <summary>
/// The bests of every career level, kept in the store under their own key beside the player record (never inside
/// it): <c>{"4": {"grade": "S", "right": 5, "cars": 5, "fines": 1750}, ...}</c> as one JSON text. A store without the
/// key has no bests; a text that cannot be read is kept aside under <see cref="UnreadableKey"/> (".2", ".3"… when one
/// is kept there already) and the bests start afresh; an entry that makes no sense is left out with a warning. Read
/// at a level end and in the menu, not per frame.
/// </summary>
public sealed class LevelBests
{
    public const string Key = "LevelBests";
    public const string UnreadableKey = Key + ".unreadable";

    private readonly SortedDictionary<int, LevelBest> _bests = new();

    /// <summary>The best of level <paramref name="level"/>, or null before its first finished shift.</summary>
    public LevelBest? Of(int level) => _bests.GetValueOrDefault(level);

    /// <summary>Reads the bests from <paramref name="store"/>.</summary>
    public static LevelBests Load(IKeyValueStore store, ILogSink? log = null)
    {
        var bests = new LevelBests();
        if (Shell.StoredObject.Read(store, Key, log, "level bests") is not { } root) return bests;
        foreach (var (name, node) in root)
        {
            if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level > 0 && Parse(node) is { } best)
                bests._bests[level] = best;
            else
                log?.Warning($"The saved best of level \"{name}\" cannot be read; it is left out.");
        }
        return bests;
    }

    private static LevelBest? Parse(JsonNode? node)
    {
        if (node is not JsonObject o) return null;
        if (o["grade"] is not JsonValue g || !g.TryGetValue(out string? grade) || Array.IndexOf(ShiftGrade.Letters, grade) < 0) return null;
        int? right = Count(o["right"]), cars = Count(o["cars"]), fines = Count(o["fines"]);
        if (right is not { } r || cars is not { } c || fines is not { } f || r > c) return null;
        return new LevelBest(grade, r, c, f);
    }

    private static int? Count(JsonNode? node) => node is JsonValue v && v.TryGetValue(out int n) && n >= 0 ? n : null;

    /// <summary>
    /// Takes in a finished shift of level <paramref name="level"/>: each best is raised on its own where this shift
    /// beat it. Returns the level's best now and whether any part of it is new (always at the first shift).
    /// </summary>
    public (LevelBest Best, bool IsNew) Record(int level, string grade, int right, int cars, int fines)
    {
        var old = Of(level);
        if (old == null)
        {
            var first = new LevelBest(grade, right, cars, fines);
            _bests[level] = first;
            return (first, true);
        }
        var best = new LevelBest(
            ShiftGrade.Better(grade, old.Grade) ? grade : old.Grade,
            Math.Max(right, old.Right),
            Math.Max(cars, old.Cars),
            Math.Max(fines, old.Fines));
        _bests[level] = best;
        return (best, best != old);
    }

    /// <summary>Writes the bests under <see cref="Key"/> (the store reaches the disk at its next flush).</summary>
    public void Save(IKeyValueStore store)
    {
        var root = new JsonObject();
        foreach (var (level, b) in _bests)
            root[level.ToString(CultureInfo.InvariantCulture)] = new JsonObject
            {
                ["grade"] = b.Grade, ["right"] = b.Right, ["cars"] = b.Cars, ["fines"] = b.Fines,
            };
        store.SetString(Key, root.ToJsonString());
    }
}
