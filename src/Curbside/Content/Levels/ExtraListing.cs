/*
 * Describes one extra in two forms: a JSON object for programs and a single line of text for
 * people. Both read the kind's plan from LevelData, not the raw file fields, so defaults are
 * already filled in. BeautyRules, DuelRules and KeypadRules set their plans only after their
 * checks pass, and an extra without a plan is listed with its common fields alone. Nothing is
 * validated or changed here. A new kind needs a branch in both methods to have its summary shown.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Template.Bonus;

namespace Curbside.Content.Levels;

/// <summary>An extra in the level listing: its name, kind and title, and a summary of what its kind holds.</summary>
public static class ExtraListing
{
    /// <summary>
    /// <c>{"level": null, "extra", "kind", "title", "cars": [], ...}</c> and its kind's summary beside them; a ufo extra has
    /// <c>ufos</c>, <c>breakables</c>, <c>walk</c>, <c>pickups</c> {gem, coin, key, dollar} and <c>x1x2Value</c>.
    /// </summary>
    public static void WriteJson(Utf8JsonWriter w, LevelData extra)
    {
        // The writer must stand where a JSON value may begin, such as inside an array. The object
        // is closed at the end of the method; flushing is left to the caller.
        w.WriteStartObject();
        // The null level and the empty cars array below mirror the rule in ExtraRules that an
        // extra has neither a number nor cars.
        w.WriteNull("level");
        // The name can be null when the file gave none; the writer then puts a JSON null here, so
        // the key is still present.
        w.WriteString("extra", extra.Extra);
        w.WriteString("kind", extra.Kind);
        w.WriteString("title", extra.Title);
        w.WriteStartArray("cars");
        w.WriteEndArray();
        // Each plan is tested on its own, and the pattern both checks for null and names the
        // value. A kind without a plan adds no keys, so readers must treat the summary keys as
        // optional.
        if (extra.Ufo is { } ufo)
        {
            w.WriteNumber("ufos", ufo.Ufos);
            w.WriteNumber("breakables", ufo.Breakables.Count);
            w.WriteNumber("walk", ufo.Walk);
            w.WriteStartObject("pickups");
            w.WriteNumber("gem", ufo.Total(CollectibleType.Gem));
            w.WriteNumber("coin", ufo.Total(CollectibleType.Coin));
            w.WriteNumber("key", ufo.Total(CollectibleType.Key));
            w.WriteNumber("dollar", ufo.Total(CollectibleType.Dollar));
            w.WriteEndObject();
            w.WriteNumber("x1x2Value", ufo.X1X2Value);
        }
        if (extra.Beauty is { } beauty)
        {
            w.WriteNumber("collectibleCount", beauty.CollectibleCount);
            w.WriteNumber("obstacleCount", beauty.ObstacleCount);
            w.WriteBoolean("paintAllFingers", beauty.PaintAllFingers);
            w.WriteBoolean("obstacleDamagesAllFingers", beauty.ObstacleDamagesAllFingers);
            w.WriteNumber("hands", beauty.Hands);
        }
        if (extra.Runner is { } run)
        {
            w.WriteNumber("rails", run.Rails.Count);
            w.WriteNumber("people", run.People.Count);
            w.WriteNumber("bananas", run.Bananas.Count);
            w.WriteNumber("police", run.Police.Count);
            w.WriteNumber("skateboards", run.Skateboards.Count);
            w.WriteNumber("breakables", run.Breakables.Count);
            w.WriteNumber("gems", run.Gems);
        }
        if (extra.Zombies is { } z)
        {
            w.WriteNumber("stages", z.Stages.Count);
            w.WriteNumber("zombies", z.ZombieCount);
            w.WriteNumber("bosses", z.BossCount);
        }
        if (extra.Duel is { } duel) w.WriteNumber("rounds", duel.Rounds);
        // Gives only the length, so the listing doesn't reveal the digits to trace.
        if (extra.Keypad is { } keypad) w.WriteNumber("codeLength", keypad.Code.Length);
        // The number of pins belongs to the PosePlan type and not to one plan, so the plan is only
        // tested for null.
        if (extra.Pose != null) w.WriteNumber("pins", PosePlan.Pins);
        w.WriteEndObject();
    }

    /// <summary>One line of the plain listing.</summary>
    public static string Line(LevelData extra)
    {
        // The first plan that is not null decides the text, and with none it stays empty. The
        // invariant culture keeps a decimal point in fractional values on any machine: a countdown
        // of 7.5 never prints as "7,5". A duel with the default values reads "3 rounds, 2 in the
        // audience, 10 s to choose".
        string what = extra.Ufo is { } u
            ? string.Create(CultureInfo.InvariantCulture, $"{u.Ufos} ufos, {u.Breakables.Count} breakables, a walk of {u.Walk} m with {u.Pickups.Count} pickups, gems x{u.X1X2Value}")
            : extra.Beauty is { } b
            ? $"{b.CollectibleCount} collectibles, {b.ObstacleCount} obstacles, {b.Hands} hand(s){(b.PaintAllFingers ? ", one polish paints all nails" : "")}{(b.ObstacleDamagesAllFingers ? ", one obstacle breaks all nails" : "")}"
            : extra.Runner is { } r
            ? string.Create(CultureInfo.InvariantCulture, $"{r.Rails.Count} rails, {r.People.Count} people, {r.Bananas.Count} bananas, {r.Police.Count} police, {r.Skateboards.Count} skateboards, {r.Breakables.Count} breakables ({r.Gems} gems)")
            : extra.Zombies is { } z
            ? $"{z.Stages.Count} stages, {z.ZombieCount} zombies, {z.BossCount} bosses"
            : extra.Duel is { } d
            ? string.Create(CultureInfo.InvariantCulture, $"{d.Rounds} rounds, {d.Audience} in the audience, {d.CountDown} s to choose")
            : extra.Keypad is { } k ? $"a code of {k.Code.Length} digits{(k.Hint ? " with its hint" : "")}, opens the {k.Opens.ToString().ToLowerInvariant()}"
            : extra.Pose is { } p ? string.Create(CultureInfo.InvariantCulture, $"{PosePlan.Pins} pins at {p.ZPos} m, the left hand within {p.DragLimitLeftHandX} m{(p.Food ? ", a food item" : "")}")
            : "";
        return $"extra {extra.Extra} ({extra.Kind}) \"{extra.Title}\": {what}";
    }
}
