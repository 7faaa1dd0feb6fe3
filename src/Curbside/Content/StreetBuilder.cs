/*
 * Lays out a straight street from a few shared measures, with x counted outwards from the road's
 * centre line and z along its length. Build places the long ground, road, kerb and sidewalk
 * pieces, mirroring those beside the road through a side factor of -1 or 1, and leaves the house
 * fronts to BuildingRow. BuildMarkings and BuildTrees add the details under the same root. Nearly
 * all of it is static scenery, so pieces must not be moved once built.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// The first street: a two-lane road running along +z with lane markings, kerbs and sidewalks on both sides,
/// a row of bright buildings with windows behind each sidewalk and a few trees. Low poly, built once per load.
/// </summary>
public static class StreetBuilder
{
    public const float RoadHalfWidth = 4f;
    public const float KerbWidth = 0.2f;
    public const float SidewalkWidth = 3.2f;
    public const float SidewalkHeight = 0.15f;
    public const float StartZ = -20f;
    public const float EndZ = 120f;
    /// <summary>Where the officer will start walking: on the right-hand sidewalk, near the kerb.</summary>
    public static readonly Vector3 OfficerStart = new(5.2f, SidewalkHeight, 0f);

    private static readonly Color Grass = Color.FromHex("#8CCB6A");
    private static readonly Color Asphalt = Color.FromHex("#4A4E57");
    private static readonly Color Marking = Color.FromHex("#F4F4EE");
    private static readonly Color Kerb = Color.FromHex("#C9C9C4");
    private static readonly Color Paving = Color.FromHex("#DDD5C6");
    private static readonly Color Trunk = Color.FromHex("#8B5A3C");
    private static readonly Color Leaves = Color.FromHex("#4FAF5B");

    /// <summary>
    /// Boxes are placed by their centre, so a piece running the whole street needs both values: 140
    /// long, centred at z = 50.
    /// </summary>
    private static float Length => EndZ - StartZ;
    private static float MidZ => (StartZ + EndZ) / 2f;
    /// <summary>
    /// 4 + 0.2 + 3.2 puts the outer edge at 7.4, and the building fronts 0.3 beyond it at 7.7.
    /// </summary>
    private static float SidewalkOuterX => RoadHalfWidth + KerbWidth + SidewalkWidth;

    /// <summary>Builds the street under one root object and returns it.</summary>
    public static GameObject Build(Runtime rt)
    {
        var root = rt.CreateObject("Street");
        var t = root.Transform;
        // The grass lies just below zero and overruns the street by 20 at either end. The road's
        // top comes out at 0.02, so the two surfaces never share a height and flicker.
        ShapeFactory.Scenery(rt, "Ground", t, ShapeKind.Plane, new Vector3(0, -0.01f, MidZ), new Vector3(140, 1, Length + 40), Grass);
        ShapeFactory.BoxOnGround(rt, "Road", t, 0, -0.02f, MidZ, new Vector3(RoadHalfWidth * 2, 0.04f, Length), Asphalt);
        BuildMarkings(rt, t);
        foreach (int side in new[] { -1, 1 })
        {
            // Half the width is added to reach the centre: the kerb covers 4 to 4.2 and the
            // sidewalk 4.2 to 7.4, meeting without a gap.
            float kerbX = side * (RoadHalfWidth + KerbWidth / 2f);
            ShapeFactory.BoxOnGround(rt, "Kerb", t, kerbX, 0, MidZ, new Vector3(KerbWidth, SidewalkHeight + 0.04f, Length), Kerb);
            float walkX = side * (RoadHalfWidth + KerbWidth + SidewalkWidth / 2f);
            ShapeFactory.BoxOnGround(rt, "Sidewalk", t, walkX, 0, MidZ, new Vector3(SidewalkWidth, SidewalkHeight, Length), Paving);
            BuildingRow.Build(rt, t, side, SidewalkOuterX + 0.3f, StartZ + 4f, EndZ);
        }
        BuildTrees(rt, t);
        return root;
    }

    private static void BuildMarkings(Runtime rt, Transform t)
    {
        // At this height the 0.01 thick markings span 0.02 to 0.03, resting exactly on the road's
        // top.
        const float dash = 2.6f, gap = 2.4f, y = 0.025f;
        // A dash that would pass the street's end is left out: starts run from -19 in steps of 5
        // up to 116, and that last dash ends at 118.6.
        for (float z = StartZ + 1f; z + dash <= EndZ; z += dash + gap)
            ShapeFactory.Scenery(rt, "LaneDash", t, ShapeKind.Box, new Vector3(0, y, z + dash / 2f), new Vector3(0.18f, 0.01f, dash), Marking);
        // Edge lines mark the parking strip along each kerb.
        foreach (int side in new[] { -1, 1 })
            ShapeFactory.Scenery(rt, "EdgeLine", t, ShapeKind.Box, new Vector3(side * (RoadHalfWidth - 2.2f), y, MidZ), new Vector3(0.12f, 0.01f, Length), Marking);
    }

    private static void BuildTrees(Runtime rt, Transform t)
    {
        float treeX = RoadHalfWidth + KerbWidth + SidewalkWidth - 0.7f;
        // These z values are fixed, so they do not follow a change to StartZ or EndZ.
        var spots = new (int Side, float Z)[] { (1, 14f), (-1, 22f), (1, 46f), (-1, 58f), (1, 80f), (-1, 96f) };
        foreach (var (side, z) in spots)
        {
            var tree = rt.CreateObject("Tree", t);
            tree.Transform.LocalPosition = new Vector3(side * treeX, SidewalkHeight, z);
            var tt = tree.Transform;
            // Heights are relative to the sidewalk: the trunk ends at 1.8 while the crown starts
            // at 1.7, which hides the joint.
            ShapeFactory.Scenery(rt, "Trunk", tt, ShapeKind.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.28f, 1.8f, 0.28f), Trunk);
            ShapeFactory.Scenery(rt, "Crown", tt, ShapeKind.Sphere, new Vector3(0, 2.6f, 0), new Vector3(2f, 1.8f, 2f), Leaves).Segments = 8;
            ShapeFactory.Scenery(rt, "CrownTop", tt, ShapeKind.Sphere, new Vector3(0.2f, 3.4f, -0.1f), new Vector3(1.3f, 1.2f, 1.3f), Leaves.Scale(1.1f)).Segments = 8;
            tree.AddComponent<BlobShadow>().Radius = new Vector2(1.1f, 1.1f);
        }
    }
}
