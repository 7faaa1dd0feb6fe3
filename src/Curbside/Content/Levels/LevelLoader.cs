using System.Globalization;
using System.Text.Json;
using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>
/// Reads the level files of a folder (every *.json, by file name) and checks them. Problems name the file,
/// the level, the car and the field; a bad file never throws out of here.
/// </summary>
public static class LevelLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
        // Unknown fields are found by KnownFields first, in the author's words, and the file is checked on.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = LevelJsonContext.Default,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    /// <summary>Largest level file read; a shipped level is a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Loads and checks every level file of <paramref name="directory"/>; the parking levels by number. Only regular
    /// files are read: a named pipe, a device or a socket called *.json is skipped and told to <paramref name="warn"/>.
    /// Extras in the folder are checked too; <see cref="LoadFolders"/> returns them.
    /// </summary>
    public static (List<LevelData> Levels, List<LevelProblem> Problems) LoadDirectory(string directory, Action<string>? warn = null)
    {
        var set = LoadFolders(new[] { directory }, warn);
        // The extras are dropped here, but problems found in their files stay in the returned
        // list.
        return (set.Levels, set.Problems);
    }

    /// <summary>
    /// Loads and checks the level files of every folder in turn (a folder after the first may be missing): each file's
    /// kind decides whether it joins the parking levels (sorted by number, each number once) or the extras (in file
    /// order, each name once).
    /// </summary>
    public static LevelSet LoadFolders(IReadOnlyList<string> directories, Action<string>? warn = null)
    {
        var set = new LevelSet();
        for (int d = 0; d < directories.Count; d++)
        {
            string directory = directories[d];
            if (!Directory.Exists(directory))
            {
                if (d == 0) set.Problems.Add(new LevelProblem(directory, null, null, "folder", "no such folder"));
                continue;
            }
            LoadInto(directory, set, warn);
        }
        // Both uniqueness checks run after the last folder, so a clash between two folders is
        // found too. They come before the sort, while the levels are still in reading order, so
        // the later file read is the one blamed.
        CheckNumbering(set.Levels, set.Problems);
        CheckExtraNames(set.Extras, set.Problems);
        set.Levels.Sort(static (a, b) => a.Level.CompareTo(b.Level));
        return set;
    }

    /// <summary>
    /// Appends one folder's usable levels and extras to the set. Each refused file leaves a problem
    /// or a warning and the loop goes on to the next.
    /// </summary>
    private static void LoadInto(string directory, LevelSet set, Action<string>? warn)
    {
        var problems = set.Problems;
        var files = Directory.GetFiles(directory, "*.json");
        // GetFiles promises no order. The ordinal sort makes the order of extras, and which of two
        // clashing files is blamed, the same on every system. It compares characters, not numbers:
        // "10.json" comes before "2.json".
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            // Asked before the file is opened, because opening a named pipe can block until
            // something writes to it. Only a definite false skips the file; a null answer lets it
            // go on to the bounded read.
            bool? regular = Engine.FileKind.IsRegularFile(file, out long size);
            if (regular == false)
            {
                warn?.Invoke($"{Path.Combine(directory, name)} is not a regular file (a pipe, a device or a link to nothing); skipped");
                continue;
            }
            // A cheap refusal before any reading; a file of exactly 1,048,576 bytes still passes.
            // ReadBounded applies the same limit again to the bytes it really gets.
            if (size > MaxFileBytes)
            {
                problems.Add(new LevelProblem(name, null, null, "file", $"{size} bytes is more than a level file may hold ({MaxFileBytes})"));
                continue;
            }
            string? text;
            // A file can vanish or be locked between the listing and this read, so those failures
            // become a problem of this file and the rest still load.
            try { text = ReadBounded(file); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problems.Add(new LevelProblem(name, null, null, "file", ex.Message));
                continue;
            }
            if (text == null)
            {
                problems.Add(new LevelProblem(name, null, null, "file", $"more than a level file may hold ({MaxFileBytes} bytes)"));
                continue;
            }
            var level = Parse(text, name, problems);
            // Parse has already added the reason to the list, so nothing more is reported here.
            if (level == null) continue;
            if (level.IsExtra) set.Extras.Add(level);
            else set.Levels.Add(level);
        }
    }

    // At most MaxFileBytes are read, whatever the file claims its size is (it may grow while it is read).
    private static string? ReadBounded(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var kept = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = fs.Read(chunk, 0, chunk.Length)) > 0)
        {
            kept.Write(chunk, 0, read);
            // Tested after each chunk, so memory holds at most one 16 KB chunk beyond the limit
            // before the file is given up. Null means too large; an empty file gives an empty
            // string instead.
            if (kept.Length > MaxFileBytes) return null;
        }
        // Writing left the position at the end; without the rewind the reader would return no
        // text.
        kept.Position = 0;
        // A byte order mark is detected and removed here; left in the text, it would make the JSON
        // parser fail on the first character.
        using var reader = new StreamReader(kept, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Parses and checks one level file's text; null when it cannot be used.</summary>
    public static LevelData? Parse(string text, string fileName, List<LevelProblem> problems)
    {
        int errorsBefore = LevelProblem.Errors(problems);
        LevelData? level;
        try
        {
            using (var document = JsonDocument.Parse(text, DocumentOptions))
                KnownFields.Check(document.RootElement, fileName, problems);
            level = JsonSerializer.Deserialize<LevelData>(text, Options);
        }
        catch (JsonException ex)
        {
            problems.Add(new LevelProblem(fileName, null, null, ex.Path is { Length: > 1 } p ? p.TrimStart('$', '.') : "file", JsonMessage(ex)));
            return null;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException or FormatException)
        {
            problems.Add(new LevelProblem(fileName, null, null, "file", "not a valid level: " + FirstLine(ex.Message)));
            return null;
        }
        if (level == null)
        {
            problems.Add(new LevelProblem(fileName, null, null, "file", "the file holds no level"));
            return null;
        }
        level.SourceFile = fileName;
        // A list beyond its limit is one problem, and its entries are not read (nor told wrong one by one).
        if (CountLimits.Reject(level, problems) || RejectNulls(level, problems)) return null;
        Check(level, problems);
        return LevelProblem.Errors(problems) == errorsBefore ? level : null;
    }

    // A field written as null is a problem of its own, named like any other, before the checks read it.
    private static bool RejectNulls(LevelData lv, List<LevelProblem> problems)
    {
        // A null kind is not looked for here; Check refuses it because it is not among the known
        // kinds.
        int before = problems.Count;
        void Null(int? car, string field) => problems.Add(new LevelProblem(lv.SourceFile, lv.Level, car, field, "must not be null"));
        if (lv.Name == null) Null(null, "name");
        if (lv.Day == null) Null(null, "day");
        if (lv.Time == null) Null(null, "time");
        if (lv.Street == null) Null(null, "street");
        if (lv.Light == null) Null(null, "light");
        if (lv.Decor == null) Null(null, "decor");
        else for (int d = 0; d < lv.Decor.Count; d++) if (lv.Decor[d] == null) Null(null, $"decor[{d}]");
        // Without a list there are no cars to go through, so the method ends here.
        if (lv.Cars == null) { Null(null, "cars"); return true; }
        for (int i = 0; i < lv.Cars.Count; i++)
        {
            var c = lv.Cars[i];
            if (c == null) { Null(i, "car"); continue; }
            if (c.Model == null) Null(i, "model");
            if (c.Color == null) Null(i, "color");
            if (c.Plate == null) Null(i, "plate");
            if (c.ParkedTime == null) Null(i, "parkedTime");
            if (c.Options == null) Null(i, "options");
            else for (int o = 0; o < c.Options.Count; o++) if (c.Options[o] == null) Null(i, $"options[{o}]");
            if (c.Props == null) Null(i, "props");
            else for (int o = 0; o < c.Props.Count; o++) if (c.Props[o] == null) Null(i, $"props[{o}]");
            // A null driver is allowed and means a silent one. A driver that is present must have
            // all its texts, and any null among them is reported once, under "driver".
            if (c.Driver is { } d && (d.Speech == null || d.Kind == null || d.Shirt == null || d.Skin == null || d.Hair == null || d.Hat == null))
                Null(i, "driver");
        }
        return problems.Count > before;
    }

    private static string FirstLine(string s) { int i = s.IndexOf('\n'); return i < 0 ? s : s[..i]; }

    // One line number, the reader's own (counted from 1), and the reader's words without its own location.
    private static string JsonMessage(JsonException ex)
    {
        string message = FirstLine(ex.Message);
        foreach (var cut in new[] { " Path: ", " LineNumber: " })
        {
            int at = message.IndexOf(cut, StringComparison.Ordinal);
            if (at >= 0) message = message[..at];
        }
        message = message.TrimEnd(' ', '|', '.');
        const string Converted = "The JSON value could not be converted to ";
        if (message.StartsWith(Converted, StringComparison.Ordinal)) message = "the value is not " + TypeWords(message[Converted.Length..]);
        string where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
        return "not a valid level" + where + ": " + message;
    }

    private static string TypeWords(string type) => type switch
    {
        _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "a list [ … ]",
        _ when type.Contains("Int32") || type.Contains("Int64") => "a whole number",
        _ when type.Contains("Single") || type.Contains("Double") => "a number",
        _ when type.Contains("Boolean") => "true or false",
        _ when type.Contains("String") => "a text in quotes",
        _ => "an object { … }",
    };

    private static void Check(LevelData lv, List<LevelProblem> problems)
    {
        if (Array.IndexOf(LevelKinds.All, lv.Kind) < 0)
        {
            problems.Add(new LevelProblem(lv.SourceFile, lv.IsExtra ? null : lv.Level, null, "kind", ParkingRules.OneOf(lv.Kind, LevelKinds.All), lv.Extra));
            return;
        }
        if (lv.IsExtra) { ExtraRules.Check(lv, problems); return; }
        ExtraRules.RejectExtraFields(lv, problems);
        ParkingRules.Check(lv, problems);
    }

    /// <summary>
    /// Reports a repeated number against the later file and names the first one that used it. Both
    /// levels stay in the list, so the problem list is what tells a caller of the clash.
    /// </summary>
    private static void CheckNumbering(List<LevelData> levels, List<LevelProblem> problems)
    {
        var seen = new Dictionary<int, string>();
        foreach (var l in levels)
        {
            if (seen.TryGetValue(l.Level, out var other))
                problems.Add(new LevelProblem(l.SourceFile, l.Level, null, "level", $"number {l.Level} is also used by {other}"));
            else seen[l.Level] = l.SourceFile;
        }
    }

    /// <summary>
    /// The first extra read keeps the name, and a later one is reported and removed. Every extra
    /// must have a name by now, since a null key would throw.
    /// </summary>
    private static void CheckExtraNames(List<LevelData> extras, List<LevelProblem> problems)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < extras.Count; i++)
        {
            var x = extras[i];
            if (seen.TryGetValue(x.Extra!, out var other))
            {
                problems.Add(new LevelProblem(x.SourceFile, null, null, "extra", $"the name {x.Extra} is also used by {other}", x.Extra));
                // Removal shifts the next extra into this place, so the index steps back to keep
                // it from being skipped.
                extras.RemoveAt(i--);
            }
            else seen[x.Extra!] = x.SourceFile;
        }
    }

    /// <summary>"tree@12.5" → ("tree", 12.5).</summary>
    public static (string Name, float At, bool Ok) SplitPlaced(string s)
    {
        int at = s.IndexOf('@');
        if (at <= 0) return (s, 0, false);
        // Invariant culture keeps the decimal point a point on any system, so "12,5" is refused.
        // The finite test turns down "NaN" and infinities, which parse as floats.
        bool ok = float.TryParse(s.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float m) && float.IsFinite(m);
        return (s[..at], m, ok);
    }
}
