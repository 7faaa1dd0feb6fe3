/*
 * Dresses the set once, when the level is built: fixed scenery parented to root and laid out
 * around the figure's spot, with +z toward the camera. Build returns nothing and keeps no state,
 * so moving the set means changing its argument.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Pose;

/// <summary>The photo studio the figure poses in: a floor, a backdrop, a round stage, two lamps on stands.</summary>
public static class PoseStudio
{
    public static void Build(Runtime rt, Transform root, Vector3 at)
    {
        // Offset from root, by plain subtraction, so it fits only a root that is neither rotated
        // nor scaled.
        var o = at - root.Position;
        ShapeFactory.Scenery(rt, "Floor", root, ShapeKind.Plane, o + new Vector3(0, 0, 2f), new Vector3(30f, 1f, 16f), Color.FromHex("#E6D5B8"));
        ShapeFactory.Scenery(rt, "Backdrop", root, ShapeKind.Box, o + new Vector3(0, 4f, -2.6f), new Vector3(18f, 8f, 0.2f), Color.FromHex("#CFE3F2"));
        // Spans z -2.6 to -1.0, running into the backdrop's front face at -2.5 in the same colour,
        // so no gap shows.
        ShapeFactory.Scenery(rt, "BackdropFoot", root, ShapeKind.Box, o + new Vector3(0, 0.02f, -1.8f), new Vector3(18f, 0.04f, 1.6f), Color.FromHex("#CFE3F2"));
        ShapeFactory.Scenery(rt, "Stage", root, ShapeKind.Cylinder, o + new Vector3(0, 0.015f, 0), new Vector3(1.7f, 0.03f, 1.7f), Color.FromHex("#FFFFFF"));
        foreach (float side in new[] { -1f, 1f })
        {
            var stand = o + new Vector3(side * 2.9f, 0f, -1.2f);
            ShapeFactory.Scenery(rt, "LampPole", root, ShapeKind.Cylinder, stand + new Vector3(0, 1.1f, 0), new Vector3(0.06f, 2.2f, 0.06f), Color.FromHex("#2D3350"));
            ShapeFactory.Scenery(rt, "LampFoot", root, ShapeKind.Cylinder, stand + new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), Color.FromHex("#2D3350"));
            ShapeFactory.Scenery(rt, "LampHead", root, ShapeKind.Box, stand + new Vector3(0, 2.3f, 0.1f), new Vector3(0.5f, 0.4f, 0.35f), Color.FromHex("#2D3350"));
            // Its back, at z 0.28, clears the head's front at 0.275; any farther back and the head
            // would swallow it.
            ShapeFactory.Scenery(rt, "LampGlow", root, ShapeKind.Box, stand + new Vector3(0, 2.3f, 0.29f), new Vector3(0.42f, 0.32f, 0.02f), Color.FromHex("#FFF3C4")).Unlit = true;
        }
    }
}
