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
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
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
        CheckNumbering(set.Levels, set.Problems);
        CheckExtraNames(set.Extras, set.Problems);
        set.Levels.Sort(static (a, b) => a.Level.CompareTo(b.Level));
        return set;
    }

    private static void LoadInto(string directory, LevelSet set, Action<string>? warn)
    {
        var problems = set.Problems;
        var files = Directory.GetFiles(directory, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            bool? regular = Engine.FileKind.IsRegularFile(file, out long size);
            if (regular == false)
            {
                warn?.Invoke($"{Path.Combine(directory, name)} is not a regular file (a pipe, a device or a link to nothing); skipped");
                continue;
            }
            if (size > MaxFileBytes)
            {
                problems.Add(new LevelProblem(name, null, null, "file", $"{size} bytes is more than a level file may hold ({MaxFileBytes})"));
                continue;
            }
            string? text;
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
            if (kept.Length > MaxFileBytes) return null;
        }
        kept.Position = 0;
        using var reader = new StreamReader(kept, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Parses and checks one level file's text; null when it cannot be used.</summary>
    public static LevelData? Parse(string text, string fileName, List<LevelProblem> problems)
    {
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelData>(text, Options);
        }
        catch (JsonException ex)
        {
            string where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            problems.Add(new LevelProblem(fileName, null, null, ex.Path is { Length: > 1 } p ? p.TrimStart('$', '.') : "file", "not a valid level" + where + ": " + FirstLine(ex.Message)));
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
        int before = problems.Count;
        // A list beyond its limit is one problem, and its entries are not read (nor told wrong one by one).
        if (CountLimits.Reject(level, problems) || RejectNulls(level, problems)) return null;
        Check(level, problems);
        return problems.Count == before ? level : null;
    }

    // A field written as null is a problem of its own, named like any other, before the checks read it.
    private static bool RejectNulls(LevelData lv, List<LevelProblem> problems)
    {
        int before = problems.Count;
        void Null(int? car, string field) => problems.Add(new LevelProblem(lv.SourceFile, lv.Level, car, field, "must not be null"));
        if (lv.Name == null) Null(null, "name");
        if (lv.Day == null) Null(null, "day");
        if (lv.Time == null) Null(null, "time");
        if (lv.Street == null) Null(null, "street");
        if (lv.Light == null) Null(null, "light");
        if (lv.Decor == null) Null(null, "decor");
        else for (int d = 0; d < lv.Decor.Count; d++) if (lv.Decor[d] == null) Null(null, $"decor[{d}]");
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
            if (c.Driver is { } d && (d.Speech == null || d.Kind == null || d.Shirt == null || d.Skin == null || d.Hair == null || d.Hat == null))
                Null(i, "driver");
        }
        return problems.Count > before;
    }

    private static string FirstLine(string s) { int i = s.IndexOf('\n'); return i < 0 ? s : s[..i]; }

    private static void Check(LevelData lv, List<LevelProblem> problems)
    {
        if (Array.IndexOf(LevelKinds.All, lv.Kind) < 0)
        {
            problems.Add(new LevelProblem(lv.SourceFile, lv.IsExtra ? null : lv.Level, null, "kind", $"\"{lv.Kind}\" is not one of {string.Join(", ", LevelKinds.All)}", lv.Extra));
            return;
        }
        if (lv.IsExtra) { ExtraRules.Check(lv, problems); return; }
        ExtraRules.RejectExtraFields(lv, problems);
        CheckParking(lv, problems);
    }

    private static void CheckParking(LevelData lv, List<LevelProblem> problems)
    {
        string f = lv.SourceFile;
        int? n = lv.Level;
        void Bad(int? car, string field, string msg) => problems.Add(new LevelProblem(f, n, car, field, msg));

        if (lv.Level < 1) Bad(null, "level", $"must be 1 or more, not {lv.Level}");
        if (string.IsNullOrWhiteSpace(lv.Day)) Bad(null, "day", "is empty");
        if (!IsClock(lv.Time)) Bad(null, "time", $"\"{lv.Time}\" is not a clock time HH:MM");
        if (Array.IndexOf(LevelCatalog.Streets, lv.Street) < 0) Bad(null, "street", $"\"{lv.Street}\" is not one of {string.Join(", ", LevelCatalog.Streets)}");
        if (Array.IndexOf(LevelCatalog.Lights, lv.Light) < 0) Bad(null, "light", $"\"{lv.Light}\" is not one of {string.Join(", ", LevelCatalog.Lights)}");
        if (!(lv.Length >= 30f && lv.Length <= 400f)) Bad(null, "length", $"{lv.Length} m is outside 30..400");
        if (!(lv.CountDown >= 0f && lv.CountDown <= 600f)) Bad(null, "countDown", $"{lv.CountDown} is outside 0..600 seconds");
        if (lv.Music is < 0 or > 15) Bad(null, "music", $"track {lv.Music} is outside 0..15");
        if (lv.Cars.Count == 0) Bad(null, "cars", "a level needs at least one car");
        for (int d = 0; d < lv.Decor.Count; d++)
        {
            var (name, _, ok) = SplitPlaced(lv.Decor[d]);
            if (!ok || Array.IndexOf(LevelCatalog.DecorProps, name) < 0)
                Bad(null, $"decor[{d}]", $"\"{lv.Decor[d]}\" is not NAME@METRES with NAME one of {string.Join(", ", LevelCatalog.DecorProps)}");
        }

        float last = float.NegativeInfinity;
        for (int i = 0; i < lv.Cars.Count; i++)
        {
            var c = lv.Cars[i];
            if (!(c.At >= 8f && c.At <= lv.Length - 12f)) Bad(i, "at", $"{c.At} m must lie between 8 and {lv.Length - 12f} (the street's length less the end)");
            else if (c.At - last < 8f) Bad(i, "at", $"{c.At} m is closer than 8 m to the car before; cars are listed in path order");
            last = c.At;
            if (Array.IndexOf(LevelCatalog.Models, c.Model) < 0) Bad(i, "model", $"\"{c.Model}\" is not one of {string.Join(", ", LevelCatalog.Models)}");
            if (c.Color.Length > 0 && !IsHex(c.Color)) Bad(i, "color", $"\"{c.Color}\" is not a colour #RRGGBB");
            if (c.Options.Count < 3) Bad(i, "options", $"needs three violations, has {c.Options.Count}");
            else if (c.Options.Count > 3) Bad(i, "options", $"only three violations are shown, has {c.Options.Count}");
            for (int o = 0; o < c.Options.Count; o++)
                if (!Enum.TryParse<FineType>(c.Options[o], ignoreCase: false, out var ft) || !Enum.IsDefined(ft) || int.TryParse(c.Options[o], out _))
                    Bad(i, $"options[{o}]", $"\"{c.Options[o]}\" is not a violation name");
            if (c.TrueOption is not (0 or 1 or 2 or SignFineInfo.NoViolation)) Bad(i, "trueOption", $"{c.TrueOption} is not 0, 1, 2 or 10 (legal)");
            if (!IsClock(c.ParkedTime)) Bad(i, "parkedTime", $"\"{c.ParkedTime}\" is not a clock time HH:MM");
            for (int p = 0; p < c.Props.Count; p++)
                if (Array.IndexOf(LevelCatalog.CarProps, c.Props[p]) < 0) Bad(i, $"props[{p}]", $"\"{c.Props[p]}\" is not a known car prop");
            if (c.Driver is { } d)
            {
                if (!Enum.TryParse<SpeechType>(d.Speech, ignoreCase: false, out var st) || !Enum.IsDefined(st) || int.TryParse(d.Speech, out _))
                    Bad(i, "driver.speech", $"\"{d.Speech}\" is not one of None, Yavsama, Rusvet, Tehdit, Karen, Random");
                else if (!d.Present && st != SpeechType.None) Bad(i, "driver.speech", "a car without a driver cannot have a speaking driver");
                if (!d.Present && d.Moonwalk) Bad(i, "driver.moonwalk", "a car without a driver cannot have a moonwalking driver");
                if (Array.IndexOf(LevelCatalog.DriverKinds, d.Kind) < 0) Bad(i, "driver.kind", $"\"{d.Kind}\" is not one of human, alien, robot");
                if (d.Hat.Length > 0 && Array.IndexOf(LevelCatalog.Hats, d.Hat) < 0) Bad(i, "driver.hat", $"\"{d.Hat}\" is not one of {string.Join(", ", LevelCatalog.Hats)}");
                foreach (var (field, value) in new[] { ("driver.shirt", d.Shirt), ("driver.skin", d.Skin), ("driver.hair", d.Hair) })
                    if (value.Length > 0 && !IsHex(value)) Bad(i, field, $"\"{value}\" is not a colour #RRGGBB");
            }
        }
    }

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

    private static void CheckExtraNames(List<LevelData> extras, List<LevelProblem> problems)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < extras.Count; i++)
        {
            var x = extras[i];
            if (seen.TryGetValue(x.Extra!, out var other))
            {
                problems.Add(new LevelProblem(x.SourceFile, null, null, "extra", $"the name {x.Extra} is also used by {other}", x.Extra));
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
        bool ok = float.TryParse(s.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float m) && float.IsFinite(m);
        return (s[..at], m, ok);
    }

    private static bool IsClock(string s) =>
        s.Length == 5 && s[2] == ':' && int.TryParse(s.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h < 24
        && int.TryParse(s.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m < 60;

    private static bool IsHex(string s)
    {
        try { Engine.Color.FromHex(s); return s.Length == 7; }
        catch (FormatException) { return false; }
    }
}
