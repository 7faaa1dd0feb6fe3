using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

/// <summary>
/// Finds the fields of a level file that nothing reads, before the file is mapped: each is named with its path and
/// the fields known there, so a typo is told in the author's words and the other checks still run. The top level's
/// known fields depend on the file's kind (an extra takes the common fields and its own kind's).
/// </summary>
public static class KnownFields
{
    /// <summary>The fields every extra may carry, besides its kind's own.</summary>
    public static readonly string[] ExtraCommon = { "extra", "kind", "title", "level", "cars", "street", "light", "day", "time", "music", "decor" };

    /// <summary>The fields of a parking level (an extra's field in one is told by <see cref="ExtraRules.RejectExtraFields"/>).</summary>
    public static readonly string[] Parking = { "level", "kind", "name", "day", "time", "street", "light", "rain", "length", "countDown", "music", "tutorial", "decor", "cars" };

    /// <summary>Each extra kind's own fields, as its registry entry gives them (<see cref="Extras.ExtraKind.Fields"/>).</summary>
    public static readonly Dictionary<string, IReadOnlyList<string>> ByKind = Extras.ExtraKinds.All.ToDictionary(static k => k.Name, static k => k.Fields, StringComparer.Ordinal);

    private static readonly Dictionary<Type, Dictionary<string, (string Name, Type Type)>> Members = new();
    private static readonly Dictionary<string, System.Reflection.PropertyInfo> LevelProperties = MakeLevelProperties();

    /// <summary>True when the level file gave <paramref name="field"/> (its JSON name) a value; false for a name the format does not know.</summary>
    public static bool IsSet(LevelData lv, string field) => LevelProperties.TryGetValue(field, out var p) && p.GetValue(lv) != null;

    private static Dictionary<string, System.Reflection.PropertyInfo> MakeLevelProperties()
    {
        var byName = new Dictionary<string, System.Reflection.PropertyInfo>(StringComparer.Ordinal);
        foreach (var prop in typeof(LevelData).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (prop.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                byName[prop.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? JsonNamingPolicy.CamelCase.ConvertName(prop.Name)] = prop;
        return byName;
    }

    /// <summary>
    /// Adds a problem for every field of <paramref name="root"/> that the level format does not know. A parking level's
    /// extra fields are left to <see cref="ExtraRules.RejectExtraFields"/>, which says what they are.
    /// </summary>
    public static void Check(JsonElement root, string file, List<LevelProblem> problems)
    {
        if (root.ValueKind != JsonValueKind.Object) return;
        string kind = LevelKinds.Parking;
        int? level = null;
        string? extra = null;
        foreach (var p in root.EnumerateObject())
        {
            if (Is(p.Name, "kind") && p.Value.ValueKind == JsonValueKind.String) kind = p.Value.GetString()!;
            else if (Is(p.Name, "level") && p.Value.TryGetInt32(out int n)) level = n;
            else if (Is(p.Name, "extra") && p.Value.ValueKind == JsonValueKind.String) extra = p.Value.GetString();
        }
        bool isExtra = kind != LevelKinds.Parking;
        var top = TopLevel(kind);
        var members = MembersOf(typeof(LevelData));
        foreach (var p in root.EnumerateObject())
        {
            if (Find(top, p.Name) is { } known)
            {
                if (members.TryGetValue(known.ToLowerInvariant(), out var m)) Walk(p.Value, m.Type, known, null, file, isExtra ? null : level, extra, problems);
                continue;
            }
            // A parking level's extra fields get their own message; in an extra, another kind's field is unknown here.
            if (!isExtra && members.ContainsKey(p.Name.ToLowerInvariant()) && !Is(p.Name, nameof(LevelData.SourceFile))) continue;
            string owner = isExtra ? OwnerKind(p.Name) : "";
            string note = owner.Length > 0 ? $", a field of a {owner} extra, not of a {kind} one" : "";
            problems.Add(new LevelProblem(file, isExtra ? null : level, null, p.Name, Unknown(p.Name, top, note), extra));
        }
    }

    /// <summary>"unknown field parkTime (known: at, model, …); did you mean parkedTime?"</summary>
    public static string Unknown(string name, IReadOnlyList<string> known, string note = "") =>
        $"unknown field {name}{note} (known: {string.Join(", ", known)})" + NameSuggestion.DidYouMean(name, known);

    private static string[] TopLevel(string kind)
    {
        if (kind == LevelKinds.Parking || !ByKind.TryGetValue(kind, out var own)) return kind == LevelKinds.Parking ? Parking : ExtraCommon;
        return ExtraCommon.Concat(own).ToArray();
    }

    private static string OwnerKind(string field)
    {
        foreach (var (kind, fields) in ByKind)
            if (Find(fields, field) != null) return kind;
        return Find(Parking, field) != null ? LevelKinds.Parking : "";
    }

    private static void Walk(JsonElement value, Type type, string path, int? car, string file, int? level, string? extra, List<LevelProblem> problems)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (value.ValueKind == JsonValueKind.Array && Element(type) is { } item)
        {
            int i = 0;
            foreach (var e in value.EnumerateArray())
            {
                // The cars are numbered in messages; their fields are named from the car.
                bool cars = path == "cars" && item == typeof(CarData);
                Walk(e, item, cars ? "" : $"{path}[{i}]", cars ? i : car, file, level, extra, problems);
                i++;
            }
            return;
        }
        if (value.ValueKind != JsonValueKind.Object || type == typeof(string) || type.IsPrimitive || !type.IsClass) return;
        var members = MembersOf(type);
        foreach (var p in value.EnumerateObject())
        {
            string at = path.Length == 0 ? p.Name : $"{path}.{p.Name}";
            if (members.TryGetValue(p.Name.ToLowerInvariant(), out var m)) Walk(p.Value, m.Type, at, car, file, level, extra, problems);
            else problems.Add(new LevelProblem(file, level, car, at, Unknown(p.Name, members.Values.Select(static v => v.Name).ToArray()), extra));
        }
    }

    private static Type? Element(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    // The JSON names of a type's mapped properties, by lower-case name (files are read case-insensitively).
    private static Dictionary<string, (string Name, Type Type)> MembersOf(Type type)
    {
        lock (Members)
        {
            if (Members.TryGetValue(type, out var known)) return known;
            known = new Dictionary<string, (string, Type)>(StringComparer.Ordinal);
            foreach (var prop in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (prop.SetMethod is not { IsPublic: true } || prop.GetCustomAttribute<JsonIgnoreAttribute>() != null) continue;
                if (type == typeof(LevelData) && prop.Name == nameof(LevelData.SourceFile)) continue;
                string name = prop.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? JsonNamingPolicy.CamelCase.ConvertName(prop.Name);
                known[name.ToLowerInvariant()] = (name, prop.PropertyType);
            }
            Members[type] = known;
            return known;
        }
    }

    private static string? Find(IReadOnlyList<string> names, string name)
    {
        foreach (var n in names) if (Is(n, name)) return n;
        return null;
    }

    private static bool Is(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
