/*
 * Checks the runner-only fields of a level file and, when all of them hold, stores the finished
 * plan on the level data. Check works in order of dependence: the length first, then the ramp,
 * then rails and track spots, because each later limit is computed from the earlier values.
 * Problems go to the caller's callback as a field path and a message, and a single one is enough
 * to withhold the plan. ReadSpot and ReadBreakable turn the short texts into numbers, without
 * knowing the track's limits. The two listing methods read the stored plan, so they need a level
 * that has already passed Check.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Level;
using Curbside.Extras.Runner;

namespace Curbside.Content.Levels;

/// <summary>The checks of a runner extra's own fields; a file that passes gets its <see cref="RunnerPlan"/>.</summary>
public static class RunnerRules
{
    /// <summary>The kind's name in level files ("kind": "runner"); stored, so never renamed.</summary>
    public const string Kind = "runner";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "length", "rails", "ramp", "people", "police", "bananas", "skateboards", "powerUps", "buda", "stairDrops", "breakables", "pickups", "stacking", "zipline" };

    /// <summary>
    /// The position of a name is cast straight to StackingType, so the order must match the enum's
    /// values 0 to 3. Random is absent, so a file that names it is refused.
    /// </summary>
    public static readonly string[] StackingTypes = { "IntoBasket", "AboveWood", "Barbell", "ByHanging" };
    /// <summary>
    /// The plan keeps the position in the list, not the name, for fruits, barbells and weights
    /// alike; reordering a list changes what existing files mean. The defaults 3, 5 and 3 point at
    /// the last entry of each.
    /// </summary>
    public static readonly string[] Fruits = { "AppleRed", "AppleGreen", "Orange", "Mixed" };
    public static readonly string[] Barbells = { "Blue", "Green", "Orange", "Red", "Purple", "Mixed" };
    public static readonly string[] Weights = { "Type1", "Type2", "Type3", "Random" };

    public static void Check(LevelData lv, Action<string, string> bad)
    {
        bool ok = true;
        // Every failure has to go through this wrapper: calling the callback directly would report
        // the problem but leave ok true, and the plan would still be stored.
        void Bad(string field, string msg) { ok = false; bad(field, msg); }

        // A file that leaves `length` out keeps the parking default, which is no runner length: it means "not given".
        float length = lv.Length == new LevelData().Length ? RunnerPlan.DefaultLength : lv.Length;
        // The range tests are written as a negated "inside", so NaN fails them too. This one
        // returns at once because the ramp and the track limits below are derived from the length.
        if (!(length >= RunnerPlan.MinLength && length <= RunnerPlan.MaxLength))
        {
            Bad("length", $"{length} m is outside {RunnerPlan.MinLength}..{RunnerPlan.MaxLength}");
            return;
        }
        // With the default length of 300 the ramp runs from 260 to 274, and 274 + 24 = 298 still
        // fits. At the minimum length of 100 the default ramp is 60, inside the allowed 32..62.
        float ramp = lv.Ramp ?? length - RunnerPlan.RampBeforeEnd;
        float rampEnd = ramp + RunnerPlan.RampLength;
        // The end line lies beyond the ramp: room for the longest end jump (20 m) and the dance.
        if (!(ramp >= RunnerPlan.StartClear + RunnerPlan.MinRail && rampEnd + 24f <= length))
            Bad("ramp", $"{ramp} m must leave room for a rail before it and for the ramp and the end line after it ({RunnerPlan.StartClear + RunnerPlan.MinRail}..{length - 24f - RunnerPlan.RampLength} m)");

        var rails = new List<RailPlan>();
        if (lv.Rails == null || lv.Rails.Count == 0) Bad("rails", "a runner extra needs at least one rail");
        else if (lv.Rails.Count > 20) Bad("rails", $"{lv.Rails.Count} rails; at most 20");
        else
        {
            // Starts at 12 − 10 = 2, so the gap test below gives the first rail its limit of 12 m
            // without a special case.
            float last = RunnerPlan.StartClear - RunnerPlan.RailGap;
            for (int i = 0; i < lv.Rails.Count; i++)
            {
                var r = lv.Rails[i];
                string f = $"rails[{i}]";
                // A refused rail is skipped without moving last, so the next one is measured from
                // the last accepted rail.
                if (r == null) { Bad(f, "must not be null"); continue; }
                if (!(r.Length >= RunnerPlan.MinRail && r.Length <= RunnerPlan.MaxRail)) { Bad(f + ".length", $"{r.Length} m is outside {RunnerPlan.MinRail}..{RunnerPlan.MaxRail}"); continue; }
                if (!(r.Curve >= -RunnerPlan.MaxCurve && r.Curve <= RunnerPlan.MaxCurve)) { Bad(f + ".curve", $"{r.Curve} is outside -{RunnerPlan.MaxCurve}..{RunnerPlan.MaxCurve}"); continue; }
                if (!(r.At >= last + RunnerPlan.RailGap)) { Bad(f + ".at", $"{r.At} m starts before {last + RunnerPlan.RailGap} m ({RunnerPlan.RailGap} m after the start or the rail before; rails are listed in track order)"); continue; }
                // With the ramp at 260, a 40 m rail can start at 210 at the latest: 210 + 40 + 10
                // = 260.
                if (!(r.At + r.Length + RunnerPlan.RailGap <= ramp)) { Bad(f + ".at", $"the rail {r.At}..{r.At + r.Length} m must end {RunnerPlan.RailGap} m before the ramp at {ramp} m"); continue; }
                // The file gives the curve in tenths of a metre and the plan holds metres, so 30
                // becomes a bow of 3.
                rails.Add(new RailPlan(r.At, r.Length, r.Curve / 10f));
                last = r.At + r.Length;
            }
        }

        // Things may stand half a metre beyond the runner's own reach, up to 2.4 either side. On a
        // default track z runs from 12 to 298.
        bool OnTrack(TrackSpot s) => MathF.Abs(s.X) <= RunnerPlan.HalfWidth + 0.5f && s.Z >= RunnerPlan.StartClear && s.Z <= rampEnd + 24f;
        // A missing list counts as empty. One that is too long is reported once and none of its
        // entries are read; otherwise each bad entry gets its own message.
        List<TrackSpot> Spots(string field, List<string>? texts)
        {
            var list = new List<TrackSpot>();
            if (texts == null) return list;
            if (texts.Count > RunnerPlan.MaxThings) { Bad(field, $"{texts.Count} entries; at most {RunnerPlan.MaxThings}"); return list; }
            for (int i = 0; i < texts.Count; i++)
            {
                if (!ReadSpot(texts[i], out var s)) { Bad($"{field}[{i}]", $"\"{texts[i]}\" is not X@Z"); continue; }
                if (!OnTrack(s)) { Bad($"{field}[{i}]", $"\"{texts[i]}\" lies off the track (|x| ≤ {RunnerPlan.HalfWidth + 0.5f}, z {RunnerPlan.StartClear}..{rampEnd + 24f} m)"); continue; }
                list.Add(s);
            }
            return list;
        }

        var people = new List<PersonPlan>();
        if (lv.People is { } pt)
        {
            if (pt.Count > RunnerPlan.MaxThings) Bad("people", $"{pt.Count} entries; at most {RunnerPlan.MaxThings}");
            else
                for (int i = 0; i < pt.Count; i++)
                {
                    string? text = pt[i];
                    bool board = text != null && text.StartsWith("board:", StringComparison.Ordinal);
                    // The six characters of "board:" are cut off before reading, so "board:1@50"
                    // is read as "1@50".
                    if (!ReadSpot(board ? text![6..] : text, out var s)) { Bad($"people[{i}]", $"\"{text}\" is not X@Z or board:X@Z"); continue; }
                    if (!OnTrack(s)) { Bad($"people[{i}]", $"\"{text}\" lies off the track"); continue; }
                    people.Add(new PersonPlan(s.X, s.Z, board));
                }
        }

        var breakables = new List<BreakablePlan>();
        for (int i = 0; i < (lv.Breakables?.Count ?? 0); i++)
        {
            string? text = lv.Breakables![i];
            // The result is the reason for refusal, so a match here means failure and null means b
            // is filled.
            if (ReadBreakable(text, out var b) is { } why) { Bad($"breakables[{i}]", why); continue; }
            if (!OnTrack(new TrackSpot(b.X, b.Z))) { Bad($"breakables[{i}]", $"\"{text}\" lies off the track"); continue; }
            breakables.Add(b);
        }

        var stacking = StackingType.IntoBasket;
        int fruit = 3, barbell = 5, weight = 3;
        if (lv.Stacking is { } st)
        {
            int Pick(string field, string? value, string[] names)
            {
                int k = value == null ? -1 : Array.IndexOf(names, value);
                if (k < 0) Bad("stacking." + field, $"\"{value}\" is not one of {string.Join(", ", names)}");
                // An unknown name is reported and then becomes 0, which keeps the index and the
                // enum cast valid while the remaining checks run. Names must match exactly,
                // including case.
                return Math.Max(k, 0);
            }
            stacking = (StackingType)Pick("type", st.Type, StackingTypes);
            fruit = Pick("fruit", st.Fruit, Fruits);
            barbell = Pick("barbell", st.Barbell, Barbells);
            weight = Pick("weight", st.Weight, Weights);
        }

        (float, int)? zipline = null;
        if (lv.Zipline is { } z)
        {
            if (z.Line is < 0 or > 2) Bad("zipline.line", $"{z.Line} is not 0 (left), 1 (middle) or 2 (right)");
            else if (!(z.At >= RunnerPlan.StartClear && z.At + 40f <= length)) Bad("zipline.at", $"{z.At} m must lie within {RunnerPlan.StartClear}..{length - 40f} m");
            else zipline = (z.At, z.Line);
        }

        var bananas = Spots("bananas", lv.Bananas);
        var police = Spots("police", lv.Police);
        var boards = Spots("skateboards", lv.Skateboards);
        var powerUps = Spots("powerUps", lv.PowerUps);
        var statues = Spots("buda", lv.Buda);
        var stairs = Spots("stairDrops", lv.StairDrops);
        var pickups = Spots("pickups", lv.Pickups);
        // Tested only after every field has been read, so one pass reports all the problems it can
        // find. On failure lv.Runner is left as it was.
        if (!ok) return;
        lv.Runner = new RunnerPlan(length, rails, ramp)
        {
            People = people, Bananas = bananas, Police = police, Skateboards = boards, PowerUps = powerUps, Statues = statues,
            StairDrops = stairs, Breakables = breakables, Pickups = pickups, Stacking = stacking, Fruit = fruit, Barbell = barbell,
            Weight = weight, Zipline = zipline,
        };
    }

    /// <summary>Reads "X@Z" (finite numbers).</summary>
    public static bool ReadSpot(string? text, out TrackSpot spot)
    {
        spot = default;
        if (text == null) return false;
        int at = text.IndexOf('@');
        // Refuses both a missing @ and one with nothing before it. A second @ ends up in the z
        // part and fails to parse there.
        if (at <= 0) return false;
        // The float parser accepts "NaN" and "Infinity", hence the separate finite test. The
        // invariant culture keeps the point as decimal separator on every machine.
        if (!float.TryParse(text.AsSpan(0, at), NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)) return false;
        if (!float.TryParse(text.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float z) || !float.IsFinite(z)) return false;
        spot = new TrackSpot(x, z);
        return true;
    }

    /// <summary>Reads "X@Z:HEALTH[+gem|+coin]"; null when it is good, else why not.</summary>
    public static string? ReadBreakable(string? text, out BreakablePlan plan)
    {
        plan = default;
        if (text == null) return "must not be null";
        // "1.2@45:20+gem" splits at the colon into the spot 1.2, 45 and the rest "20+gem", which
        // then splits at the plus into health 20 and a gem.
        int colon = text.IndexOf(':');
        if (colon < 0 || !ReadSpot(text[..colon], out var s)) return $"\"{text}\" is not X@Z:HEALTH[+gem|+coin]";
        var rest = text.AsSpan(colon + 1);
        bool gem = false, coin = false;
        int plus = rest.IndexOf('+');
        if (plus >= 0)
        {
            var what = rest[(plus + 1)..];
            // Compared with everything after the first plus, so "+gem+coin" is refused and a
            // breakable holds at most one thing.
            if (what.SequenceEqual("gem")) gem = true;
            else if (what.SequenceEqual("coin")) coin = true;
            else return $"\"{text}\": what it holds must be +gem or +coin";
            rest = rest[..plus];
        }
        // NumberStyles.None takes digits only, so signs and spaces fail, as does a number too
        // large for an int.
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int health) || health < 1 || health > RunnerPlan.MaxHealth)
            return $"\"{text}\": the health must be a whole number of 1..{RunnerPlan.MaxHealth}";
        plan = new BreakablePlan(s.X, s.Z, health, gem, coin);
        return null;
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        var run = extra.Runner!;
        w.WriteNumber("rails", run.Rails.Count);
        w.WriteNumber("people", run.People.Count);
        w.WriteNumber("bananas", run.Bananas.Count);
        w.WriteNumber("police", run.Police.Count);
        w.WriteNumber("skateboards", run.Skateboards.Count);
        w.WriteNumber("breakables", run.Breakables.Count);
        w.WriteNumber("gems", run.Gems);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var r = extra.Runner!;
        // Gems is counted afresh from the breakables at each read, so it is always part of the
        // breakables total, not an addition to it.
        return string.Create(CultureInfo.InvariantCulture, $"{r.Rails.Count} rails, {r.People.Count} people, {r.Bananas.Count} bananas, {r.Police.Count} police, {r.Skateboards.Count} skateboards, {r.Breakables.Count} breakables ({r.Gems} gems)");
    }
}
