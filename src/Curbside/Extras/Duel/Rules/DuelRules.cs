using System.Globalization;
using System.Text.Json;

namespace Curbside.Content.Levels;

/// <summary>The checks of a duel extra's own fields; a file that passes gets its <see cref="DuelPlan"/>.</summary>
public static class DuelRules
{
    /// <summary>The kind's name in level files ("kind": "duel"); stored, so never renamed.</summary>
    public const string Kind = "duel";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "rounds", "audience", "countDown" };

    public static void Check(LevelData lv, Action<string, string> bad)
    {
        int rounds = lv.Rounds ?? DuelPlan.DefaultRounds;
        int audience = lv.Audience ?? DuelPlan.DefaultAudience;
        float countDown = lv.CountDownGiven ? lv.CountDown : DuelPlan.DefaultCountDown;
        bool ok = true;
        void Bad(string field, string msg) { ok = false; bad(field, msg); }

        if (rounds is < 1 or > DuelPlan.MaxRounds) Bad("rounds", $"{rounds} is outside 1..{DuelPlan.MaxRounds}");
        // The arena has three places for the audience.
        if (audience is < 0 or > DuelPlan.MaxAudience) Bad("audience", $"{audience} is outside 0..{DuelPlan.MaxAudience}");
        if (!(countDown >= 0f && countDown <= DuelPlan.MaxCountDown)) Bad("countDown", $"{countDown} seconds is outside 0..{DuelPlan.MaxCountDown}");
        if (ok) lv.Duel = new DuelPlan(rounds, audience, countDown);
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        w.WriteNumber("rounds", extra.Duel!.Rounds);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var d = extra.Duel!;
        return string.Create(CultureInfo.InvariantCulture, $"{d.Rounds} rounds, {d.Audience} in the audience, {d.CountDown} s to choose");
    }
}
