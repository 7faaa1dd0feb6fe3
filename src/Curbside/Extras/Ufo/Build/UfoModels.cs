using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Ufo;

/// <summary>The shapes of the ufo extra: saucers, crates and the closing wall, the pickups and the spear.</summary>
public static class UfoModels
{
    private static readonly Color Hull = Color.FromHex("#C9D3E0"), HullDark = Color.FromHex("#7E8A9C"), Glass = Color.FromHex("#5FE0F0");
    private static readonly Color[] Lights = { Color.FromHex("#FFD33D"), Color.FromHex("#FF6B6B"), Color.FromHex("#7CFF8A") };
    private static readonly Color[] CrateColours = { Color.FromHex("#E0A458"), Color.FromHex("#D9773A"), Color.FromHex("#C8553D") };
    private static readonly Color Edge = Color.FromHex("#7A4A24");
    /// <summary>Metres along each side of a breakable crate.</summary>
    public const float CrateSize = 4f;
    /// <summary>Metres from a saucer's centre to its rim.</summary>
    public const float SaucerRadius = 1.45f;

    /// <summary>A saucer: a flat hull, a glass dome and a ring of lights, as children so the body can tilt it.</summary>
    public static GameObject Saucer(Runtime rt, Transform parent, int index)
    {
        var go = rt.CreateObject("UFO " + (index + 1), parent);
        var t = go.Transform;
        ShapeFactory.Shape(rt, "Hull", t, ShapeKind.Sphere, Vector3.Zero, new Vector3(2.6f, 0.55f, 2.6f), Hull);
        ShapeFactory.Shape(rt, "Rim", t, ShapeKind.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(2.9f, 0.12f, 2.9f), HullDark);
        ShapeFactory.Shape(rt, "Dome", t, ShapeKind.Sphere, new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.75f, 1.1f), Glass);
        ShapeFactory.Shape(rt, "Glow", t, ShapeKind.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(1f, 0.08f, 1f), Lights[index % Lights.Length]);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            ShapeFactory.Shape(rt, "Lamp", t, ShapeKind.Sphere, new Vector3(MathF.Cos(a) * 1.3f, 0f, MathF.Sin(a) * 1.3f), new Vector3(0.2f), Lights[(i + index) % Lights.Length]);
        }
        return go;
    }

    /// <summary>A breakable crate of the flight field at <paramref name="at"/> (world), with the pieces it breaks into.</summary>
    public static GameObject Crate(Runtime rt, Transform parent, string name, Vector3 at, int index)
    {
        var go = rt.CreateObject(name, parent);
        go.Tag = UFOCollisionChecker.BreakableTag;
        go.Layer = GameLayers.Breakable;
        go.Transform.Position = at;
        go.Attach(new BoxCollider { Size = new Vector3(CrateSize) });
        var colour = CrateColours[index % CrateColours.Length];
        var intact = rt.CreateObject("Intact", go.Transform);
        float h = CrateSize / 2f;
        ShapeFactory.Shape(rt, "Box", intact.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(CrateSize), colour);
        foreach (float y in new[] { -h + 0.2f, h - 0.2f })
            ShapeFactory.Shape(rt, "Band", intact.Transform, ShapeKind.Box, new Vector3(0, y, 0), new Vector3(CrateSize + 0.06f, 0.4f, CrateSize + 0.06f), Edge);
        ShapeFactory.Shape(rt, "Slat", intact.Transform, ShapeKind.Box, new Vector3(0, 0, -h), new Vector3(0.4f, CrateSize, 0.08f), Edge);
        ShapeFactory.Shape(rt, "Cross", intact.Transform, ShapeKind.Box, new Vector3(0, 0, -h), new Vector3(CrateSize, 0.4f, 0.08f), Edge);
        var pieces = new Rigidbody[8];
        for (int i = 0; i < pieces.Length; i++)
        {
            float q = CrateSize / 4f;
            var local = new Vector3((i & 1) == 0 ? -q : q, (i & 2) == 0 ? -q : q, (i & 4) == 0 ? -q : q);
            var piece = ShapeFactory.Shape(rt, "Piece", go.Transform, ShapeKind.Box, local, new Vector3(CrateSize / 2f - 0.1f), i % 3 == 0 ? Edge : colour).GameObject;
            piece.Attach(new BoxCollider { Size = Vector3.One, IsTrigger = false });
            pieces[i] = piece.Attach(new Rigidbody { Mass = 1f, Drag = 0.2f });
            piece.SetActive(false);
        }
        go.Attach(new UfoBreakable { intact = intact, pieces = pieces });
        return go;
    }

    /// <summary>Metres from the closing wall's centre to its face toward the fleet.</summary>
    public const float WallHalfDepth = 1f;
    /// <summary>Metres ahead of the wall's face that its crash volume reaches, so a saucer stopped at the face is in it.</summary>
    public const float WallReach = 2f;

    /// <summary>
    /// The wall of crates that ends the field, across the street from building front to building front: a solid
    /// wall (what falls against it stays on this side) whose crash volume covers the whole flight box. It never breaks.
    /// </summary>
    public static GameObject ClosingWall(Runtime rt, Transform parent, Vector3 centre, float halfWidth, float halfHeight)
    {
        var go = rt.CreateObject("ClosingWall", parent);
        go.Tag = UFOCollisionChecker.BreakableTag;
        go.Layer = GameLayers.Breakable;
        go.Transform.Position = centre;
        // From the street up to 2 m above the flight box.
        float width = 2f * halfWidth, height = centre.Y + halfHeight + 2f, middle = height / 2f - centre.Y;
        go.Attach(new BoxCollider { Size = new Vector3(width, height, 2f * WallHalfDepth + WallReach), Center = new Vector3(0f, middle, -WallReach / 2f) });
        go.Attach(new BoxCollider { Size = new Vector3(width, height, 2f * WallHalfDepth), Center = new Vector3(0f, middle, 0f), IsTrigger = false });
        go.Attach(new UfoBreakable { breaks = false });
        float size = 2.5f;
        int across = (int)MathF.Ceiling(width / size), up = (int)MathF.Ceiling(height / size);
        float crate = width / across;
        for (int r = 0; r < up; r++)
            for (int c = 0; c < across; c++)
            {
                var at = new Vector3(-halfWidth + crate * (c + 0.5f), -centre.Y + size * (r + 0.5f), 0f);
                ShapeFactory.Scenery(rt, "WallCrate", go.Transform, ShapeKind.Box, at, new Vector3(crate * 0.96f, size * 0.96f, 2f * WallHalfDepth), CrateColours[(r + c) % CrateColours.Length]);
            }
        SignBuilder.Label(rt, go.Transform, new Vector3(0, halfHeight + 1f - centre.Y + 6f, -WallHalfDepth - 0.1f), "END OF FLIGHT", Color.White, 1.2f, null);
        return go;
    }

    /// <summary>A pickup lying on the walk, slowly turning; it carries a kinematic body and its trigger.</summary>
    public static GameObject Pickup(Runtime rt, Transform parent, CollectibleType type, Vector3 at, int index)
    {
        var go = rt.CreateObject($"{type} {index + 1}", parent);
        go.Layer = GameLayers.Collectible;
        go.Transform.LocalPosition = at;
        go.Attach(new Rigidbody());
        go.Attach(new BoxCollider { Size = new Vector3(1.2f, 1.6f, 1.2f) });
        var spin = rt.CreateObject("Spin", go.Transform);
        spin.Attach(new ConstantMotion { rotation = new Vector3(0f, 120f, 0f) });
        var t = spin.Transform;
        switch (type)
        {
            case CollectibleType.Gem:
                var gem = ShapeFactory.Shape(rt, "Gem", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.45f), Color.FromHex("#B45CFF"));
                gem.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(45f, 0f, 45f));
                break;
            case CollectibleType.Key:
                ShapeFactory.Shape(rt, "Ring", t, ShapeKind.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.35f, 0.08f, 0.35f), Color.FromHex("#FFC83D")).Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
                ShapeFactory.Shape(rt, "Shaft", t, ShapeKind.Box, new Vector3(0, -0.1f, 0), new Vector3(0.08f, 0.5f, 0.08f), Color.FromHex("#FFC83D"));
                ShapeFactory.Shape(rt, "Bit", t, ShapeKind.Box, new Vector3(0.08f, -0.3f, 0), new Vector3(0.16f, 0.08f, 0.08f), Color.FromHex("#FFC83D"));
                break;
            case CollectibleType.Dollar:
                ShapeFactory.Shape(rt, "Bills", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.7f, 0.25f, 0.35f), Color.FromHex("#4FBF6A"));
                ShapeFactory.Shape(rt, "Band", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.14f, 0.27f, 0.37f), Color.FromHex("#F4F0D8"));
                break;
            default:
                ShapeFactory.Shape(rt, "Coin", t, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.08f, 0.5f), Color.FromHex("#FFD23F")).Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
                break;
        }
        return go;
    }

    /// <summary>The bonus spear: a shaft and a tip along its own z, flown forward by its constant motion once released.</summary>
    public static GameObject Spear(Runtime rt, Transform parent)
    {
        var go = rt.CreateObject("X1X2Spear", parent);
        var shaft = ShapeFactory.Shape(rt, "Shaft", go.Transform, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.11f, 2.2f, 0.11f), Color.FromHex("#B5703A"));
        shaft.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        var tip = ShapeFactory.Shape(rt, "Tip", go.Transform, ShapeKind.Cone, new Vector3(0, 0, 1.25f), new Vector3(0.3f, 0.5f, 0.3f), Color.FromHex("#FFD23F"));
        tip.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        go.AddComponent<ConstantMotion>();
        go.SetActive(false);
        return go;
    }
}
