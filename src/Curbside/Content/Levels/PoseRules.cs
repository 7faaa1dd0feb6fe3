namespace Curbside.Content.Levels;

/// <summary>The checks of a pose extra's own fields; a file that passes gets its <see cref="PosePlan"/>.</summary>
public static class PoseRules
{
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
}
