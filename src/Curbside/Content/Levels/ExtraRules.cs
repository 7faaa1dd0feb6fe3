namespace Curbside.Content.Levels;

/// <summary>
/// The checks of an extra's common fields (its name, title, no level number, no cars) and the hand-over to its kind's
/// own checks; and the other way round, a parking level that carries an extra's fields.
/// </summary>
public static class ExtraRules
{
    public const int MaxNameLength = 32, MaxTitleLength = 24;

    public static void Check(LevelData lv, List<LevelProblem> problems)
    {
        string f = lv.SourceFile;
        string? name = lv.Extra;
        void Bad(string field, string msg) => problems.Add(new LevelProblem(f, null, null, field, msg, name));

        if (name == null) Bad("extra", $"an extra of kind {lv.Kind} needs a name (\"extra\": \"a-name\")");
        else if (!IsName(name)) Bad("extra", $"\"{name}\" is not 1 to {MaxNameLength} of a-z, 0-9 and -");
        if (string.IsNullOrWhiteSpace(lv.Title)) Bad("title", "an extra needs a title");
        else if (lv.Title.Length > MaxTitleLength) Bad("title", $"\"{lv.Title}\" is longer than {MaxTitleLength} characters");
        if (lv.Level != 0) Bad("level", "an extra has no level number (it is not part of the career)");
        if (lv.Cars.Count > 0) Bad("cars", $"an extra of kind {lv.Kind} has no parked cars");
        // The street an extra stands in is a parking level's street: the same day, clock, look, music and decor.
        ParkingRules.CheckStreet(lv, Bad);
        if (Extras.ExtraKinds.Find(lv.Kind) is not { } kind)
        {
            Bad("kind", $"{lv.Kind} extras are not playable in this build (playable kinds: {string.Join(", ", LevelKinds.All)})");
            return;
        }
        kind.Check(lv, Bad);
    }

    /// <summary>A parking level with an extra's fields: each one named, so a file of the wrong kind is told so.</summary>
    public static void RejectExtraFields(LevelData lv, List<LevelProblem> problems)
    {
        foreach (var field in ExtraOnlyFields)
            if (KnownFields.IsSet(lv, field))
                problems.Add(new LevelProblem(lv.SourceFile, lv.Level, null, field, "belongs to an extra, not to a parking level (give \"kind\")"));
    }

    // An extra's name and title, then every kind's own fields by the registry, those a parking level has too left out.
    private static readonly string[] ExtraOnlyFields = MakeExtraOnlyFields();

    private static string[] MakeExtraOnlyFields()
    {
        var fields = new List<string> { "extra", "title" };
        foreach (var kind in Extras.ExtraKinds.All)
            foreach (var field in kind.Fields)
                if (!fields.Contains(field) && Array.IndexOf(KnownFields.Parking, field) < 0) fields.Add(field);
        return fields.ToArray();
    }

    /// <summary>[a-z0-9-]{1,32}.</summary>
    public static bool IsName(string s)
    {
        // The name must not be null; Check tests that before calling.
        if (s.Length is < 1 or > MaxNameLength) return false;
        // In the pattern "and" binds tighter than "or", so it reads as a to z, or 0 to 9, or a
        // hyphen. "night-2" passes, while "Night_2" fails at its capital N. Hyphens may stand
        // anywhere, even alone.
        foreach (char c in s)
            if (!(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-')) return false;
        return true;
    }
}
