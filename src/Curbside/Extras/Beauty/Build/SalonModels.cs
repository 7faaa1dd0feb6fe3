/*
 * Lays out the fixed scenery around the track, all of it parented to the given root. Build derives
 * every z position from spawnZ, so floor, track, rails and back wall stretch with the distance at
 * which rows appear. Arch is a separate call that puts a gate at any z. Both take the track's
 * width from BeautyLevelBuilder, so posts and rails follow it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>The salon the hand game plays in: a pastel floor, the track with its rails and lane dots, the back wall with mirrors and lamps, the warning gate's arch.</summary>
public static class SalonModels
{
    public static void Build(Runtime rt, Transform root, float spawnZ)
    {
        float half = BeautyLevelBuilder.TrackHalfWidth;
        // With spawnZ 60, far is 90, len 120 and mid 30. The floor then covers z -50 to 110 and
        // the track -30 to 70, ending 10 past the spawn line.
        float far = spawnZ + 30f, near = -30f, len = far - near, mid = (far + near) / 2f;
        ShapeFactory.Scenery(rt, "Floor", root, ShapeKind.Box, new Vector3(0, -0.1f, mid), new Vector3(120f, 0.2f, len + 40f), BeautyLevelBuilder.Floor);
        ShapeFactory.Scenery(rt, "Track", root, ShapeKind.Box, new Vector3(0, 0.05f, mid - 10f), new Vector3(half * 2f, 0.1f, len - 20f), BeautyLevelBuilder.Track);
        foreach (float side in new[] { -1f, 1f })
        {
            // Half a unit wide and centred 0.25 outside the track, so its inner side meets the
            // track's edge.
            ShapeFactory.Scenery(rt, "Rail", root, ShapeKind.Box, new Vector3(side * (half + 0.25f), 0.25f, mid - 10f), new Vector3(0.5f, 0.5f, len - 20f), BeautyLevelBuilder.Rail);
            for (float z = -10f; z < spawnZ; z += 8f)
                ShapeFactory.Scenery(rt, "RailGem", root, ShapeKind.Sphere, new Vector3(side * (half + 0.25f), 0.6f, z), new Vector3(0.35f), Color.FromHex("#FF8FC7"));
        }
        // Dots every metre across, so the place of each coming row can be read.
        for (float z = 4f; z < spawnZ; z += 6f)
            for (float x = -5f; x <= 5f; x += 2.5f)
                ShapeFactory.Scenery(rt, "LaneDot", root, ShapeKind.Box, new Vector3(x, 0.11f, z), new Vector3(0.18f, 0.02f, 0.18f), Color.FromHex("#F4B6CF"));
        // The wall stands 6 before far, so the floor continues behind it and no edge shows at its
        // foot.
        float wallZ = spawnZ + 24f;
        ShapeFactory.Scenery(rt, "BackWall", root, ShapeKind.Box, new Vector3(0, 14f, wallZ), new Vector3(120f, 28f, 1f), BeautyLevelBuilder.Wall);
        for (int i = -2; i <= 2; i++)
        {
            // The middle bay stays empty, which leaves mirrors at x -28, -14, 14 and 28.
            if (i == 0) continue;
            float x = i * 14f;
            // Wall, frame and mirror come forward in steps, with front faces 0.5, 0.75 and 0.9
            // before wallZ. Changing one depth can bury the next layer.
            ShapeFactory.Scenery(rt, "MirrorFrame", root, ShapeKind.Box, new Vector3(x, 11f, wallZ - 0.6f), new Vector3(7.4f, 11.4f, 0.3f), Color.FromHex("#F2C14E"));
            ShapeFactory.Scenery(rt, "Mirror", root, ShapeKind.Box, new Vector3(x, 11f, wallZ - 0.8f), new Vector3(6.4f, 10.4f, 0.2f), Color.FromHex("#E6F4FF"));
            ShapeFactory.Scenery(rt, "Lamp", root, ShapeKind.Sphere, new Vector3(x, 17.6f, wallZ - 0.8f), new Vector3(1.2f), Color.FromHex("#FFF3C4")).Unlit = true;
            ShapeFactory.Scenery(rt, "Counter", root, ShapeKind.Box, new Vector3(x, 1.6f, wallZ - 2.5f), new Vector3(8f, 3.2f, 3f), Color.FromHex("#FFFFFF"));
        }
        // Its top, at 0.06, is lower than the track's 0.1, so the track covers the rug's near end
        // where they overlap.
        ShapeFactory.Scenery(rt, "Rug", root, ShapeKind.Cylinder, new Vector3(0, 0.03f, spawnZ + 13f), new Vector3(16f, 0.06f, 10f), Color.FromHex("#FF8FC7"));
    }

    /// <summary>An arch across the track where the warning sign hangs.</summary>
    public static void Arch(Runtime rt, Transform root, float z)
    {
        // The posts have a radius of 0.3, so their inner sides clear the rails' outer edges by
        // 0.1.
        float half = BeautyLevelBuilder.TrackHalfWidth + 0.9f;
        var pink = Color.FromHex("#FF5FA2");
        foreach (float side in new[] { -1f, 1f })
        {
            ShapeFactory.Scenery(rt, "GatePost", root, ShapeKind.Cylinder, new Vector3(side * half, 2.6f, z), new Vector3(0.6f, 5.2f, 0.6f), pink);
            ShapeFactory.Scenery(rt, "GateKnob", root, ShapeKind.Sphere, new Vector3(side * half, 5.4f, z), new Vector3(0.9f), Color.FromHex("#FFE066"));
        }
        // The beam runs from post axis to post axis, so its ends are hidden inside the posts.
        ShapeFactory.Scenery(rt, "GateTop", root, ShapeKind.Box, new Vector3(0, 5.0f, z), new Vector3(half * 2f, 0.5f, 0.5f), pink);
    }
}
