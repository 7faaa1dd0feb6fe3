/*
 * Turns the raw, nullable fields of a level file into one plan with the defaults filled in, or
 * reports what is wrong with them through a callback. Check runs in a fixed order, because
 * obstacles are tested against the arena size and zombies against both the arena and the obstacles
 * already accepted. ReadObstacle and ReadZombie each handle one entry, and the small geometry
 * helpers share a frame with x centred on zero and z counted from the near wall. The two listing
 * methods read the finished plan, so they work only on a level that has passed Check.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Extras.Zombies;

namespace Curbside.Content.Levels;

/// <summary>The checks of a zombies extra's own fields; a file that passes gets its <see cref="ZombiesPlan"/>.</summary>
public static class ZombiesRules
{
    /// <summary>The kind's name in level files ("kind": "zombies"); stored, so never renamed.</summary>
    public const string Kind = "zombies";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "arena", "obstacles", "stages", "weapon", "playerSpeed", "thunder" };

    /// <summary>
    /// Problems go to the callback as a field path and a message, and checking carries on after
    /// each one, so a single pass can report several. On any failure lv.Zombies is left as it was.
    /// </summary>
    public static void Check(LevelData lv, Action<string, string> bad)
    {
        bool ok = true;
        // Reports from Check, its Range helper and ReadZombie all pass through here, so any one of
        // them clears ok and stops the plan from being built.
        void Bad(string field, string msg) { ok = false; bad(field, msg); }
        bool Range(string field, float v, float lo, float hi)
        {
            // Both ends are allowed. NaN fails both comparisons and so is reported as outside.
            if (v >= lo && v <= hi) return true;
            Bad(field, string.Create(CultureInfo.InvariantCulture, $"{v} is outside {lo}..{hi}"));
            return false;
        }

        float width = lv.Arena?.Width ?? ZombiesPlan.DefaultWidth, depth = lv.Arena?.Depth ?? ZombiesPlan.DefaultDepth;
        // The single & runs both checks, so a bad width does not hide a bad depth. When either
        // fails, the later inside-the-arena tests are skipped, since they would measure against a
        // size already rejected.
        bool arenaOk = Range("arena.width", width, ZombiesPlan.MinWidth, ZombiesPlan.MaxWidth)
            & Range("arena.depth", depth, ZombiesPlan.MinDepth, ZombiesPlan.MaxDepth);
        float damage = lv.Weapon?.Damage ?? ZombiesPlan.DefaultDamage;
        int capacity = lv.Weapon?.Capacity ?? ZombiesPlan.DefaultCapacity, magazines = lv.Weapon?.Magazines ?? ZombiesPlan.DefaultMagazines;
        // The results of these calls can be ignored because a failure is already recorded in ok.
        Range("weapon.damage", damage, 1f, ZombiesPlan.MaxDamage);
        Range("weapon.capacity", capacity, 1, ZombiesPlan.MaxCapacity);
        Range("weapon.magazines", magazines, 1, ZombiesPlan.MaxMagazines);
        float speed = lv.PlayerSpeed ?? ZombiesPlan.DefaultPlayerSpeed;
        Range("playerSpeed", speed, ZombiesPlan.MinPlayerSpeed, ZombiesPlan.MaxPlayerSpeed);

        var obstacles = new List<ObstaclePlan>();
        var texts = lv.Obstacles ?? new List<string>();
        if (texts.Count > ZombiesPlan.MaxObstacles) Bad("obstacles", $"{texts.Count} obstacles; at most {ZombiesPlan.MaxObstacles}");
        // Entries past the limit are not read; the count itself has already been reported.
        for (int i = 0; i < texts.Count && i < ZombiesPlan.MaxObstacles; i++)
        {
            // ReadObstacle returns the reason for a failure, so a non-null result means the entry
            // is rejected and o holds only a placeholder.
            if (ReadObstacle(texts[i], out var o) is { } why) { Bad($"obstacles[{i}]", why); continue; }
            if (arenaOk && !InsideArena(o.X, o.Z, o.Width / 2f, o.Depth / 2f, width, depth))
                { Bad($"obstacles[{i}]", $"\"{texts[i]}\" does not lie inside the {width}x{depth} arena"); continue; }
            // The 1.5 m margin keeps room around the start at z = 3. A 2x2 obstacle at (0,5) is
            // rejected, as its centre is 2 m away and the limit is 1 + 1.5 = 2.5; at (0,5.5) it
            // passes.
            if (Covers(o, 0f, ZombiesPlan.StartZ, 1.5f)) { Bad($"obstacles[{i}]", $"\"{texts[i]}\" covers the officer's start (0,{ZombiesPlan.StartZ})"); continue; }
            obstacles.Add(o);
        }

        var stages = new List<IReadOnlyList<ZombiePlan>>();
        // A stage with no zombies would end at once, and a level with none could never end.
        if (lv.Stages == null || lv.Stages.Count == 0) Bad("stages", "a zombies extra needs at least one stage of zombies");
        else if (lv.Stages.Count > ZombiesPlan.MaxStages) Bad("stages", $"{lv.Stages.Count} stages; at most {ZombiesPlan.MaxStages}");
        else
            for (int s = 0; s < lv.Stages.Count; s++)
            {
                var list = lv.Stages[s]?.Zombies;
                string sf = $"stages[{s}].zombies";
                if (list == null || list.Count == 0) { Bad(sf, "a stage needs at least one zombie"); continue; }
                if (list.Count > ZombiesPlan.MaxZombiesPerStage) { Bad(sf, $"{list.Count} zombies; at most {ZombiesPlan.MaxZombiesPerStage}"); continue; }
                bool shown = false;
                var stage = new List<ZombiePlan>(list.Count);
                for (int z = 0; z < list.Count; z++)
                {
                    // Only accepted obstacles are passed in, so a zombie is not also blamed for
                    // standing in an obstacle that was itself refused.
                    var plan = ReadZombie(list[z], $"{sf}[{z}]", width, depth, arenaOk, obstacles, Bad);
                    if (plan == null) continue;
                    shown |= !plan.DeactiveOnStart;
                    stage.Add(plan);
                }
                // Hidden zombies rise once the shown ones of their stage are dead, so a stage needs one shown at its start.
                if (stage.Count == list.Count && !shown) Bad(sf, "every zombie of the stage is hidden at its start (deactiveOnStart); the stage would open empty");
                stages.Add(stage);
            }

        if (ok) lv.Zombies = new ZombiesPlan(width, depth, obstacles, stages, damage, capacity, magazines, speed, lv.Thunder ?? false);
    }

    /// <summary>
    /// Reads one zombie and returns null if anything about it was reported. Its place gets at most
    /// one report, as those tests form an else chain, while the remaining fields are each checked
    /// regardless.
    /// </summary>
    private static ZombiePlan? ReadZombie(ZombieData? d, string f, float width, float depth, bool arenaOk, List<ObstaclePlan> obstacles, Action<string, string> bad)
    {
        if (d == null) { bad(f, "must not be null"); return null; }
        bool ok = true;
        // Puts the zombie's path before the field, giving for example
        // "stages[0].zombies[2].health".
        void Bad(string field, string msg) { ok = false; bad($"{f}.{field}", msg); }
        // Finiteness comes first because the distance and overlap tests mean nothing for NaN.
        // After that a zombie needs 0.6 m to each wall and 6 m to the start: (0,8) is 5 m away and
        // fails, (0,9) is exactly 6 m and passes.
        if (!float.IsFinite(d.X) || !float.IsFinite(d.Z)) Bad("x", "the place must be finite numbers");
        else if (arenaOk && !InsideArena(d.X, d.Z, 0.6f, 0.6f, width, depth)) Bad("x", $"({d.X.ToString(CultureInfo.InvariantCulture)}, {d.Z.ToString(CultureInfo.InvariantCulture)}) is not inside the {width}x{depth} arena");
        else if (MathF.Sqrt(d.X * d.X + (d.Z - ZombiesPlan.StartZ) * (d.Z - ZombiesPlan.StartZ)) < ZombiesPlan.ClearOfStart)
            Bad("z", $"stands closer than {ZombiesPlan.ClearOfStart} m to the officer's start (0,{ZombiesPlan.StartZ})");
        else foreach (var o in obstacles) if (Covers(o, d.X, d.Z, 0.5f)) { Bad("x", $"stands inside the obstacle at ({o.X},{o.Z})"); break; }
        int lives = d.Lives ?? 1;
        if (lives is < 1 or > ZombiesPlan.MaxLives) Bad("lives", $"{lives} is outside 1..{ZombiesPlan.MaxLives}");
        var behaviour = d.Behaviour ?? nameof(ZombieBehaviour.random);
        if (!Named(behaviour, out ZombieBehaviour b)) Bad("behaviour", $"\"{behaviour}\" is not random, walking or running");
        var mechanism = d.Mechanism ?? nameof(ZombieMechanismBehaviour.Follow);
        if (!Named(mechanism, out ZombieMechanismBehaviour m)) Bad("mechanism", $"\"{mechanism}\" is not Random, Follow or RunAway");
        float see = d.SeeRange ?? ZombiesPlan.DefaultSeeRange, health = d.Health ?? ZombiesPlan.DefaultHealth;
        if (!(see >= 1f && see <= ZombiesPlan.MaxSeeRange)) Bad("seeRange", $"{see} is outside 1..{ZombiesPlan.MaxSeeRange}");
        if (!(health >= 1f && health <= ZombiesPlan.MaxHealth)) Bad("health", $"{health} is outside 1..{ZombiesPlan.MaxHealth}");
        return ok ? new ZombiePlan(d.X, d.Z, d.Boss, lives, b, m, see, health, d.DeactiveOnStart) : null;
    }

    /// <summary>A value of the enum by its exact name (no numbers, no lists of names).</summary>
    private static bool Named<T>(string text, out T value) where T : struct, Enum
    {
        foreach (var v in Enum.GetValues<T>())
            if (v.ToString() == text) { value = v; return true; }
        // The out value has to be set even on a miss; ReadZombie then reports the name and builds
        // no plan from it.
        value = default;
        return false;
    }

    /// <summary>
    /// Touching a wall still counts as inside.
    /// </summary>
    private static bool InsideArena(float x, float z, float halfX, float halfZ, float width, float depth) =>
        x - halfX >= -width / 2f && x + halfX <= width / 2f && z - halfZ >= 0f && z + halfZ <= depth;

    /// <summary>
    /// Grows the rectangle by the margin on each side; a point exactly on the grown edge is not
    /// covered.
    /// </summary>
    private static bool Covers(ObstaclePlan o, float x, float z, float margin) =>
        MathF.Abs(x - o.X) < o.Width / 2f + margin && MathF.Abs(z - o.Z) < o.Depth / 2f + margin;

    /// <summary>Reads "X,Z:WxD" (finite numbers, sizes <see cref="ZombiesPlan.MinObstacleSize"/>..<see cref="ZombiesPlan.MaxObstacleSize"/>); null when good, else why not.</summary>
    public static string? ReadObstacle(string? text, out ObstaclePlan obstacle)
    {
        // Gives callers a non-null obstacle even on failure, so the return value must be checked
        // before using it.
        obstacle = new ObstaclePlan(0, 0, 1, 1);
        if (text == null) return "must not be null";
        // For "3,12:4x1.5" the comma is at 1, the colon at 4 and the x at 6, which cuts the text
        // into 3, 12, 4 and 1.5.
        int colon = text.IndexOf(':'), comma = text.IndexOf(',');
        int times = colon < 0 ? -1 : text.IndexOf('x', colon);
        if (colon < 0 || comma < 0 || comma > colon || times < 0) return $"\"{text}\" is not X,Z:WxD";
        // The invariant culture keeps the point as decimal sign on any machine, and the finite
        // test is needed because float parsing accepts "NaN" and "Infinity".
        static bool Num(ReadOnlySpan<char> s, out float v) =>
            float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
        if (!Num(text.AsSpan(0, comma), out float x) || !Num(text.AsSpan(comma + 1, colon - comma - 1), out float z)
            || !Num(text.AsSpan(colon + 1, times - colon - 1), out float w) || !Num(text.AsSpan(times + 1), out float d))
            return $"\"{text}\" is not X,Z:WxD";
        if (!(w >= ZombiesPlan.MinObstacleSize && w <= ZombiesPlan.MaxObstacleSize && d >= ZombiesPlan.MinObstacleSize && d <= ZombiesPlan.MaxObstacleSize))
            return $"\"{text}\": each side must be {ZombiesPlan.MinObstacleSize}..{ZombiesPlan.MaxObstacleSize} m";
        obstacle = new ObstaclePlan(x, z, w, d);
        return null;
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        var z = extra.Zombies!;
        w.WriteNumber("stages", z.Stages.Count);
        w.WriteNumber("zombies", z.ZombieCount);
        w.WriteNumber("bosses", z.BossCount);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var z = extra.Zombies!;
        return $"{z.Stages.Count} stages, {z.ZombieCount} zombies, {z.BossCount} bosses";
    }
}
