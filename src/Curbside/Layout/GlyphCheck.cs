using System.Reflection;
using System.Text;
using System.Text.Json;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Layout;

/// <summary>
/// Finds the letters of a text the game's font would draw as its stand-in ("?"): every text shown, and every fixed
/// text the game can show (its constant texts, key and pad button names, the level files' words), must be drawn with
/// glyphs the font has.
/// </summary>
public static class GlyphCheck
{
    /// <summary>The letters of <paramref name="text"/> <paramref name="face"/> has no glyph for, each once, as "'←' (U+2190)"; empty when all are drawn.</summary>
    public static string Missing(string text, IGlyphAdvances face)
    {
        StringBuilder? found = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (face.Draws(c) || text.IndexOf(c) < i) continue;
            found ??= new StringBuilder();
            if (found.Length > 0) found.Append(", ");
            found.Append($"'{c}' (U+{(int)c:X4})");
        }
        return found?.ToString() ?? "";
    }

    /// <summary>
    /// Reports through <paramref name="report"/> (a key without the place, and the message) every shown interface and
    /// street text of <paramref name="runtime"/> with a letter the font cannot draw.
    /// </summary>
    public static void Scan(Runtime runtime, IGlyphAdvances face, string at, List<TextLabel> labels, List<TextMesh3D> signs, Action<string, string> report)
    {
        labels.Clear();
        signs.Clear();
        runtime.FindObjectsOfType(labels);
        runtime.FindObjectsOfType(signs);
        foreach (var l in labels)
            if (l.Enabled && l.GameObject.ActiveInHierarchy) Look(l.Text, face, at, l.GameObject.Name, report);
        foreach (var s in signs)
            if (s.Enabled && s.GameObject.ActiveInHierarchy) Look(s.Text, face, at, s.GameObject.Name, report);
    }

    private static void Look(string text, IGlyphAdvances face, string at, string name, Action<string, string> report)
    {
        if (string.IsNullOrEmpty(text)) return;
        string missing = Missing(text, face);
        if (missing.Length > 0)
            report($"glyph {name} {missing}", $"{at}: the text \"{text.Replace('\n', ' ')}\" of {name} has letters the font cannot draw: {missing}");
    }

    /// <summary>
    /// Every fixed text the game can show: the constant and read-only texts of the game and the engine (titles, hints,
    /// captions, button labels and their tables), every key's name as a key cap shows it, every pad button's name in
    /// every pad family, the bindable actions' names, and every word of the shipped level and extra files.
    /// </summary>
    public static IEnumerable<(string Where, string Text)> FixedTexts(string contentDirectory)
    {
        foreach (var assembly in new[] { typeof(GameBootstrap).Assembly, typeof(Runtime).Assembly })
            foreach (var type in assembly.GetTypes())
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral && field.FieldType == typeof(string)) yield return ($"{type.Name}.{field.Name}", (string)field.GetRawConstantValue()!);
                    else if (field.IsInitOnly && !type.ContainsGenericParameters && Readable(field.FieldType))
                        foreach (var s in Strings(field.GetValue(null))) yield return ($"{type.Name}.{field.Name}", s);
                }
        foreach (Key k in Enum.GetValues<Key>())
        {
            yield return ($"key name of {k}", KeyBindings.Name(k));
            yield return ($"key cap of {k}", HudKit.KeyName(k));
        }
        foreach (PadFamily f in Enum.GetValues<PadFamily>())
            foreach (PadButton b in Enum.GetValues<PadButton>())
                yield return ($"{f} pad {b}", PadGlyph.For(f, b).Text);
        foreach (var a in KeySettings.Actions) yield return ("key action", a.Name);
        foreach (var folder in new[] { GameBootstrap.LevelsFolder, GameBootstrap.ExtrasFolder })
        {
            string dir = Path.Combine(contentDirectory, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*.json"))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                foreach (var s in JsonStrings(doc.RootElement)) yield return (Path.GetFileName(file), s);
            }
        }
    }

    // A text, or a table of them (a list, a list of lists, a map to texts such as the captions by sound).
    private static bool Readable(Type t) => t == typeof(string) || typeof(System.Collections.IEnumerable).IsAssignableFrom(t);

    private static IEnumerable<string> Strings(object? value, int depth = 0)
    {
        switch (value)
        {
            case string s: yield return s; break;
            case System.Collections.IDictionary map when depth < 2:
                foreach (var v in map.Values) foreach (var s in Strings(v, depth + 1)) yield return s;
                break;
            case System.Collections.IEnumerable list when depth < 2:
                foreach (var v in list) foreach (var s in Strings(v, depth + 1)) yield return s;
                break;
        }
    }

    private static IEnumerable<string> JsonStrings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString()!; break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in JsonStrings(x)) yield return s; break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) foreach (var s in JsonStrings(p.Value)) yield return s;
                break;
        }
    }
}
