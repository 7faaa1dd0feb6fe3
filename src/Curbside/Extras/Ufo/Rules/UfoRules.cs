/*
 * Turns the optional, textual fields of a ufo level into a typed plan, or reports why they cannot
 * be used. Check fills in defaults, validates the numbers, then passes each pickup, money and
 * breakable text to its reader and tests the position it gets back. Problems go to the caller's
 * callback and checking carries on, so one pass can report several. The plan is stored on the
 * level only when nothing was reported, and both listing methods read that plan, so Check must
 * have passed before they are called.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Curbside.Extras.Ufo;

namespace Curbside.Content.Levels;

/// <summary>The checks of a ufo extra's own fields; a file that passes gets its <see cref="UfoPlan"/>.</summary>
public static class UfoRules
{
    /// <summary>The kind's name in level files ("kind": "ufo"); stored, so never renamed.</summary>
    public const string Kind = "ufo";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "walk", "pickups", "money", "ufos", "breakables", "fieldLength", "x1x2Value" };

    /// <summary>Largest amount one pickup may carry.</summary>
    public const int MaxAmount = 100_000;

    public static void Check(LevelData lv, Action<string, string> bad)
    {
        // Only an absent field takes its default: a walk left out becomes 30 m, while an explicit
        // 0 stays 0 and means no walk.
        float walk = lv.Walk ?? UfoPlan.DefaultWalk;
        int ufos = lv.Ufos ?? UfoPlan.DefaultUfos;
        float field = lv.FieldLength ?? UfoPlan.DefaultFieldLength;
        int multiplier = lv.GemMultiplier ?? UfoPlan.DefaultGemMultiplier;
        bool ok = true;
        // Reports must go through this wrapper; calling the callback directly would leave ok true
        // and let a rejected level get a plan.
        void Bad(string field, string msg) { ok = false; bad(field, msg); }

        // The test is written as a negated range so that NaN, which fails every comparison, is
        // reported too. 0, 15 and 200 pass; 10 does not.
        if (!(walk == 0f || walk >= UfoPlan.MinWalk && walk <= UfoPlan.MaxWalk))
            Bad("walk", $"{walk} m is neither 0 (no walk) nor within {UfoPlan.MinWalk}..{UfoPlan.MaxWalk}");
        // A fleet without saucers would never end the flight.
        if (ufos is < 1 or > UfoPlan.MaxUfos) Bad("ufos", $"{ufos} is outside 1..{UfoPlan.MaxUfos}");
        if (!(field >= UfoPlan.MinFieldLength && field <= UfoPlan.MaxFieldLength))
            Bad("fieldLength", $"{field} m is outside {UfoPlan.MinFieldLength}..{UfoPlan.MaxFieldLength}");
        if (multiplier is < 1 or > UfoPlan.MaxGemMultiplier) Bad("x1x2Value", $"{multiplier} is outside 1..{UfoPlan.MaxGemMultiplier}");

        var pickups = new List<PickupPlan>();
        // An absent list gets the default pickups only if there is a walk to lay them on; an empty
        // list means none. Defaults go through the same checks as the file's own texts.
        var texts = lv.Pickups ?? (walk > 0f ? new List<string>(UfoPlan.DefaultPickups) : new List<string>());
        for (int i = 0; i < texts.Count; i++)
        {
            string? text = texts[i];
            // The readers return null for success, so a match here is the reason for refusal and p
            // must not be used.
            if (ReadPickup(text, out var p) is { } why) { Bad($"pickups[{i}]", why); continue; }
            // Pickups keep 2 m from both ends, limits included: a 30 m walk takes 2..28, so the
            // default at 26 fits. With a walk of 0 the upper limit is -2 and any named pickup is
            // refused.
            if (!(p.At >= 2f && p.At <= walk - 2f)) { Bad($"pickups[{i}]", $"\"{text}\" lies at {p.At} m, outside the walk (2..{walk - 2f} m)"); continue; }
            pickups.Add(p);
        }

        var money = new List<MoneyPlan>();
        // An absent list counts as 0 entries, so the loop is skipped; money has no defaults.
        for (int i = 0; i < (lv.Money?.Count ?? 0); i++)
        {
            string? text = lv.Money![i];
            if (ReadMoney(text, out var m) is { } why) { Bad($"money[{i}]", why); continue; }
            if (!(m.At >= 2f && m.At <= walk - 2f)) { Bad($"money[{i}]", $"\"{text}\" lies at {m.At} m, outside the walk (2..{walk - 2f} m)"); continue; }
            money.Add(m);
        }

        var breakables = new List<Vector3>();
        // Defaults are computed only while all is well, since they are derived from the saucer
        // count and field length. For 3 saucers and 400 m the front is 104, and the crates land at
        // z 164, 262 and 360.
        if (lv.Breakables == null) { if (ok) breakables = UfoPlan.DefaultBreakables(ufos, field); }
        else
        {
            // A count below 1, already reported, is raised to 1 so that the front does not fall
            // behind the first saucer's place at 80 m.
            float front = UfoPlan.FleetFront(Math.Max(ufos, 1));
            for (int i = 0; i < lv.Breakables.Count; i++)
            {
                string? text = lv.Breakables[i];
                if (!ReadPoint(text, out var at)) { Bad($"breakables[{i}]", $"\"{text}\" is not X,Y@Z"); continue; }
                if (MathF.Abs(at.X) >= UfoPlan.CrateReach || MathF.Abs(at.Y) >= UfoPlan.HalfHeight)
                    Bad($"breakables[{i}]", $"\"{text}\" lies outside the flight box's reach |x| < {UfoPlan.CrateReach}, |y| < {UfoPlan.HalfHeight}");
                else if (!(at.Z > front + 10f && at.Z < field - 10f))
                    Bad($"breakables[{i}]", $"\"{text}\" lies outside the field ({front + 10f}..{field - 10f} m, ahead of the lined-up fleet)");
                else breakables.Add(at);
            }
            // Compares the entries as written, refused ones included, so a bad entry does not also
            // cause a shortage report. More crates than saucers are allowed.
            if (lv.Breakables.Count < ufos) Bad("breakables", $"{lv.Breakables.Count} breakables for {ufos} ufos; each saucer needs one");
        }
        if (ok) lv.Ufo = new UfoPlan(walk, pickups, ufos, breakables, field, multiplier) { Money = money };
    }

    /// <summary>Reads "TYPE[:AMOUNT]@METRES"; null when it is good, else why not.</summary>
    public static string? ReadPickup(string? text, out PickupPlan pickup)
    {
        // The out value needs something before the early returns; it is a placeholder unless the
        // result is null.
        pickup = new PickupPlan(CollectibleType.Gem, 1, 0f);
        if (text == null) return "must not be null";
        var (head, at, placed) = LevelLoader.SplitPlaced(text);
        if (!placed) return $"\"{text}\" is not TYPE[:AMOUNT]@METRES";
        string name = head;
        int amount = 1;
        int colon = head.IndexOf(':');
        if (colon >= 0)
        {
            name = head[..colon];
            // NumberStyles.None takes digits only, so signs, spaces and separators fail, as do an
            // empty amount ("gem:") and one too big for an int.
            if (!int.TryParse(head.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out amount) || amount < 1 || amount > MaxAmount)
                return $"\"{text}\": the amount must be a whole number of 1..{MaxAmount}";
        }
        // Names match by exact case, so "Gem" is refused.
        CollectibleType? type = name switch
        {
            "gem" => CollectibleType.Gem,
            "key" => CollectibleType.Key,
            "dollar" => CollectibleType.Dollar,
            "coin" => CollectibleType.Coin,
            _ => null,
        };
        if (type == null) return $"\"{text}\": \"{name}\" is not gem, key, dollar or coin";
        pickup = new PickupPlan(type.Value, amount, at);
        return null;
    }

    /// <summary>Reads "roll@METRES", "furniture:PRICE@METRES" (price 100..<see cref="MaxAmount"/>, in hundreds) or "zone@METRES"; null when it is good, else why not.</summary>
    public static string? ReadMoney(string? text, out MoneyPlan money)
    {
        money = new MoneyPlan(MoneyKind.Roll, 0, 0f);
        if (text == null) return "must not be null";
        var (head, at, placed) = LevelLoader.SplitPlaced(text);
        if (!placed) return $"\"{text}\" is not KIND[:PRICE]@METRES";
        int colon = head.IndexOf(':');
        string name = colon >= 0 ? head[..colon] : head;
        MoneyKind? kind = name switch { "roll" => MoneyKind.Roll, "furniture" => MoneyKind.Furniture, "zone" => MoneyKind.Zone, _ => null };
        if (kind == null) return $"\"{text}\": \"{name}\" is not roll, furniture or zone";
        // Stays 0 for rolls and zones, which may not carry a price.
        int price = 0;
        if (kind == MoneyKind.Furniture)
        {
            // The wad pays in hundreds and the tag counts down in hundreds, so any other price could never open.
            if (colon < 0 || !int.TryParse(head.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out price)
                || price < PriceTag.Step || price > MaxAmount || price % PriceTag.Step != 0)
                return $"\"{text}\": furniture needs a price of {PriceTag.Step}..{MaxAmount} in hundreds";
        }
        else if (colon >= 0) return $"\"{text}\": only furniture has a price";
        money = new MoneyPlan(kind.Value, price, at);
        return null;
    }

    /// <summary>Reads "X,Y@Z" (finite numbers).</summary>
    public static bool ReadPoint(string? text, out Vector3 at)
    {
        at = default;
        if (text == null) return false;
        var (head, z, placed) = LevelLoader.SplitPlaced(text);
        int comma = head.IndexOf(',');
        // Refuses a missing comma (-1) as well as an empty X (0).
        if (!placed || comma <= 0) return false;
        // Float parsing accepts "NaN" and "Infinity", hence the finite test: NaN would slip past
        // the caller's >= comparisons on X and Y.
        if (!float.TryParse(head.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)) return false;
        if (!float.TryParse(head.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)) return false;
        at = new Vector3(x, y, z);
        return true;
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        var ufo = extra.Ufo!;
        w.WriteNumber("ufos", ufo.Ufos);
        w.WriteNumber("breakables", ufo.Breakables.Count);
        w.WriteNumber("walk", ufo.Walk);
        // These are summed amounts, not numbers of pickups: the defaults give gem 1, coin 5, key
        // 1, dollar 100, where the plain listing says 4 pickups.
        w.WriteStartObject("pickups");
        w.WriteNumber("gem", ufo.Total(CollectibleType.Gem));
        w.WriteNumber("coin", ufo.Total(CollectibleType.Coin));
        w.WriteNumber("key", ufo.Total(CollectibleType.Key));
        w.WriteNumber("dollar", ufo.Total(CollectibleType.Dollar));
        w.WriteEndObject();
        w.WriteNumber("x1x2Value", ufo.GemMultiplier);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var u = extra.Ufo!;
        // The invariant culture keeps a walk of 30.5 m written with a point on any machine.
        return string.Create(CultureInfo.InvariantCulture, $"{u.Ufos} ufos, {u.Breakables.Count} breakables, a walk of {u.Walk} m with {u.Pickups.Count} pickups, gems x{u.GemMultiplier}");
    }
}
