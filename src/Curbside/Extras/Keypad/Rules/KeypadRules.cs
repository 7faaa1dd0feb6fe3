using System.Text.Json;
using Curbside.Extras.Keypad;

namespace Curbside.Content.Levels;

/// <summary>
/// The checks of a keypad extra's own fields: <c>code</c> (2 to 9 different digits 1-9, required), <c>hint</c> and
/// <c>opens</c> (Case, Dynamite or Door; Door when left out). A file that passes gets its <see cref="KeypadPlan"/>.
/// </summary>
public static class KeypadRules
{
    /// <summary>The kind's name in level files ("kind": "keypad"); stored, so never renamed.</summary>
    public const string Kind = "keypad";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "code", "hint", "opens" };

    public const int MinCode = 2, MaxCode = 9;
    public static readonly string[] Opens = { nameof(HackObjectType.Case), nameof(HackObjectType.Dynamite), nameof(HackObjectType.Door) };

    public static void Check(LevelData lv, Action<string, string> bad)
    {
        bool ok = true;
        string? code = lv.Code;
        if (code == null)
        {
            bad("code", "a keypad extra needs a code");
            ok = false;
        }
        else if (!IsCode(code))
        {
            bad("code", $"\"{code}\" is not {MinCode} to {MaxCode} different digits 1-9");
            ok = false;
        }
        var opens = HackObjectType.Door;
        if (lv.Opens != null)
        {
            int i = Array.IndexOf(Opens, lv.Opens);
            if (i < 0)
            {
                bad("opens", $"\"{lv.Opens}\" is not one of {string.Join(", ", Opens)}");
                ok = false;
            }
            else opens = Enum.Parse<HackObjectType>(Opens[i]);
        }
        if (ok) lv.Keypad = new KeypadPlan(code!, lv.Hint ?? false, opens);
    }

    /// <summary>2 to 9 digits 1-9, none twice: a path over the 3x3 keypad crosses each key once.</summary>
    public static bool IsCode(string code)
    {
        if (code.Length is < MinCode or > MaxCode) return false;
        foreach (char c in code)
            if (c is < '1' or > '9' || code.IndexOf(c) != code.LastIndexOf(c)) return false;
        return true;
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        w.WriteNumber("codeLength", extra.Keypad!.Code.Length);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var k = extra.Keypad!;
        return $"a code of {k.Code.Length} digits{(k.Hint ? " with its hint" : "")}, opens the {k.Opens.ToString().ToLowerInvariant()}";
    }
}
