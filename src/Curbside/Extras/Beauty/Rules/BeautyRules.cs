/*
 * Turns the optional beauty fields of a level file into a BeautyPlan, or reports why it can't.
 * Check replaces each missing field with its default, tests the result and sends each failure to
 * the caller's callback under the field's name in the file. It stores the plan on the LevelData
 * only when nothing failed. WriteListing and Listing read that stored plan, so they need a
 * LevelData that has passed Check.
 */
using System.Text.Json;
using Curbside.Extras.Beauty;

namespace Curbside.Content.Levels;

/// <summary>The checks of a beauty extra's own fields; a file that passes gets its <see cref="BeautyPlan"/>.</summary>
public static class BeautyRules
{
    /// <summary>The kind's name in level files ("kind": "beauty"); stored, so never renamed.</summary>
    public const string Kind = "beauty";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "collectibleCount", "obstacleCount", "allow", "speeds", "paintAllFingers", "obstacleDamagesAllFingers", "look", "spawnZ", "hands" };

    /// <summary>
    /// Doesn't stop at the first failure: the out-of-range values still go into the records below,
    /// so one call reports all the bad fields, and the last step drops the result.
    /// </summary>
    public static void Check(LevelData lv, Action<string, string> bad)
    {
        bool ok = true;
        // Failures must go through this wrapper; calling bad directly would report the field yet
        // still let the plan be stored.
        void Bad(string field, string msg) { ok = false; bad(field, msg); }
        int Count(int? value, int fallback, int max, string field)
        {
            // Missing hands become 1 and pass; hands of 4 are reported as "4 is outside 1..3".
            int v = value ?? fallback;
            // A count of 0 would never mark a final item, so the stream would never end.
            if (v < 1 || v > max) Bad(field, $"{v} is outside 1..{max}");
            return v;
        }
        float Speed(float? value, string field)
        {
            float v = value ?? BeautyPlan.DefaultSpeed;
            // Written as a negated range so that NaN, which fails every comparison, is rejected
            // too; 5 and 60 themselves pass.
            if (!(v >= BeautyPlan.MinSpeed && v <= BeautyPlan.MaxSpeed)) Bad("speeds." + field, $"{v} m/s is outside {BeautyPlan.MinSpeed}..{BeautyPlan.MaxSpeed}");
            return v;
        }
        int Id(int? value, int length, string field, string palette)
        {
            int v = value ?? 0;
            // The length itself is already out of range: with 6 entries, 5 passes and 6 fails.
            if (v < 0 || v >= length) Bad("look." + field, $"{v} is outside the {length} {palette} (0..{length - 1})");
            return v;
        }

        int collectibles = Count(lv.CollectibleCount, BeautyPlan.DefaultCollectibleCount, BeautyPlan.MaxCollectibleCount, "collectibleCount");
        int obstacles = Count(lv.ObstacleCount, BeautyPlan.DefaultObstacleCount, BeautyPlan.MaxObstacleCount, "obstacleCount");
        int hands = Count(lv.Hands, BeautyPlan.DefaultHands, BeautyPlan.MaxHands, "hands");
        var a = lv.Allow;
        // A missing allow block, or a missing flag inside it, counts as allowed, so a kind is left
        // out only by an explicit false.
        var allow = new BeautyAllow(a?.Oje ?? true, a?.Bracelet ?? true, a?.Ring ?? true, a?.Suprise ?? true, a?.Obstacle ?? true);
        // Obstacles alone are enough to pass.
        if (!allow.AnyCollectible && !allow.Obstacle) Bad("allow", "allows no kind of item, so the stream would bring nothing");
        var s = lv.Speeds;
        var speeds = new BeautySpeeds(Speed(s?.Oje, "oje"), Speed(s?.Lipstick, "lipstick"), Speed(s?.Obstacle, "obstacle"), Speed(s?.Bracelet, "bracelet"),
            Speed(s?.Suprise, "suprise"), Speed(s?.Ring, "ring"), Speed(s?.Tattoo, "tattoo"));
        var l = lv.Look;
        var look = new BeautyLook(
            Id(l?.NailTypeId, BeautyPalettes.NailShapes, "nailTypeId", "nail shapes"),
            Id(l?.SkinTypeId, BeautyPalettes.Skins.Length, "skinTypeId", "skin tones"),
            Id(l?.EyeMaterialTypeId, BeautyPalettes.Eyes.Length, "eyeMaterialTypeId", "eye colours"),
            Id(l?.LipMaterialTypeId, BeautyPalettes.Lips.Length, "lipMaterialTypeId", "lip colours"),
            Id(l?.DressMaterialTypeId, BeautyPalettes.Dresses.Length, "dressMaterialTypeId", "dress colours"),
            Id(l?.HairTypeId, BeautyPalettes.HairStyles, "hairTypeId", "hair styles"),
            Id(l?.HairMaterialId, BeautyPalettes.Hairs.Length, "hairMaterialId", "hair colours"));
        float spawnZ = lv.SpawnZ ?? BeautyPlan.DefaultSpawnZ;
        if (!(spawnZ >= BeautyPlan.MinSpawnZ && spawnZ <= BeautyPlan.MaxSpawnZ)) Bad("spawnZ", $"{spawnZ} m is outside {BeautyPlan.MinSpawnZ}..{BeautyPlan.MaxSpawnZ}");
        // After a failure lv.Beauty is left as it was.
        if (ok)
            lv.Beauty = new BeautyPlan(collectibles, obstacles, allow, speeds, lv.PaintAllFingers ?? false, lv.ObstacleDamagesAllFingers ?? false, look, spawnZ, hands);
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        // Throws when no plan is stored, as the null check is only suppressed here.
        var beauty = extra.Beauty!;
        w.WriteNumber("collectibleCount", beauty.CollectibleCount);
        w.WriteNumber("obstacleCount", beauty.ObstacleCount);
        w.WriteBoolean("paintAllFingers", beauty.PaintAllFingers);
        w.WriteBoolean("obstacleDamagesAllFingers", beauty.ObstacleDamagesAllFingers);
        w.WriteNumber("hands", beauty.Hands);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var b = extra.Beauty!;
        // With the defaults this reads "20 collectibles, 8 obstacles, 1 hand(s)"; each flag adds
        // its phrase only when true.
        return $"{b.CollectibleCount} collectibles, {b.ObstacleCount} obstacles, {b.Hands} hand(s){(b.PaintAllFingers ? ", one polish paints all nails" : "")}{(b.ObstacleDamagesAllFingers ? ", one obstacle breaks all nails" : "")}";
    }
}
