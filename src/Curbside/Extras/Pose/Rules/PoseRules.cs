using System.Globalization;
using System.Text.Json;

namespace Curbside.Content.Levels;

/// <summary>The checks of a pose extra's own fields; a file that passes gets its <see cref="PosePlan"/>.</summary>
public static class PoseRules
{
    /// <summary>The kind's name in level files ("kind": "pose"); stored, so never renamed.</summary>
    public const string Kind = "pose";

    /// <summary>The kind's own fields in a level file, beside an extra's common ones.</summary>
    public static readonly string[] Fields = { "zPos", "dragLimitLeftHandX", "food" };

    public static void Check(LevelData lv, Action<string, string> bad)
    {
        float z = lv.ZPos ?? PosePlan.DefaultZPos;
        float limit = lv.DragLimitLeftHandX ?? PosePlan.DefaultDragLimitLeftHandX;
        bool ok = true;
        // Written as "not within" so that NaN fails too.
        if (!(z >= PosePlan.MinZPos && z <= PosePlan.MaxZPos))
        {
            ok = false;
            bad("zPos", $"{z} m is outside {PosePlan.MinZPos}..{PosePlan.MaxZPos}");
        }
        if (!(limit >= PosePlan.MinDragLimit && limit <= PosePlan.MaxDragLimit))
        {
            ok = false;
            bad("dragLimitLeftHandX", $"{limit} m is outside {PosePlan.MinDragLimit}..{PosePlan.MaxDragLimit}");
        }
        if (ok) lv.Pose = new PosePlan(z, limit, lv.Food ?? false);
    }

    /// <summary>The kind's summary fields in the JSON level listing.</summary>
    public static void WriteListing(Utf8JsonWriter w, LevelData extra)
    {
        w.WriteNumber("pins", PosePlan.Pins);
    }

    /// <summary>What the plain level listing says the extra holds.</summary>
    public static string Listing(LevelData extra)
    {
        var p = extra.Pose!;
        return string.Create(CultureInfo.InvariantCulture, $"{PosePlan.Pins} pins at {p.ZPos} m, the left hand within {p.DragLimitLeftHandX} m{(p.Food ? ", a food item" : "")}");
    }
}
