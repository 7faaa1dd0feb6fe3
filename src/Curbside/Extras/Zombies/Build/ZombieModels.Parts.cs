/*
 * Builds what can come off a zombie: armour worn on the joints, and the loose pieces that take the
 * place of armour, head or arms. BuildZombie calls Armour, which fills the controller's paired
 * worn and loose arrays through Pieces, and it calls Loose with LooseHead, LooseHand or
 * LooseSleeve for the severed parts. Plate draws both copies of an armour piece, so they look
 * alike. Loose pieces hang under the zombie's root rather than a joint, and are built inactive.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

// The zombie's armour (worn pieces and the loose copies that fall off) and the loose head and arm pieces.
public static partial class ZombieModels
{
    /// <summary>
    /// Armour in six places, each worn on its joint with a loose copy waiting hidden: a helmet, a chest plate and a
    /// back plate, shoulder pads and knee guards. The stage opening decides which a zombie wears.
    /// </summary>
    private static void Armour(Runtime rt, Transform root, ZombieController zc, Transform head, Transform torso, Transform armL, Transform armR, Transform legL, Transform legR)
    {
        (zc.headArmorsSkinned, zc.headArmorsMesh) = Pieces(rt, root, head, "Helmet",
            (new Vector3(0, 0.43f, -0.01f), new Vector3(0.42f, 0.14f, 0.42f)), (new Vector3(0, 0.36f, 0.2f), new Vector3(0.4f, 0.05f, 0.1f)));
        (zc.bodyArmorsSkinned, zc.bodyArmorsMesh) = Pieces(rt, root, torso, "Plate",
            (new Vector3(0, 0.32f, 0.18f), new Vector3(0.5f, 0.46f, 0.06f)), (new Vector3(0, 0.32f, -0.18f), new Vector3(0.5f, 0.46f, 0.06f)));
        (zc.leftArmArmorsSkinned, zc.leftArmArmorsMesh) = Pieces(rt, root, armL, "Pad", (new Vector3(0.02f, -0.02f, 0), new Vector3(0.24f, 0.14f, 0.24f)));
        (zc.rightArmArmorsSkinned, zc.rightArmArmorsMesh) = Pieces(rt, root, armR, "Pad", (new Vector3(-0.02f, -0.02f, 0), new Vector3(0.24f, 0.14f, 0.24f)));
        (zc.leftFootArmorsSkinned, zc.leftFootArmorsMesh) = Pieces(rt, root, legL, "Guard", (new Vector3(0, -0.12f, 0.1f), new Vector3(0.2f, 0.24f, 0.08f)));
        (zc.rightFootArmorsSkinned, zc.rightFootArmorsMesh) = Pieces(rt, root, legR, "Guard", (new Vector3(0, -0.12f, 0.1f), new Vector3(0.2f, 0.24f, 0.08f)));
    }

    /// <summary>
    /// Both arrays follow the order of the pieces given, so worn[i] and loose[i] are the same
    /// plate. For the torso, index 0 is the front plate and index 1 the back plate in both.
    /// </summary>
    private static (GameObject[], GameObject[]) Pieces(Runtime rt, Transform root, Transform joint, string name, params (Vector3 At, Vector3 Size)[] pieces)
    {
        var worn = new GameObject[pieces.Length];
        var loose = new GameObject[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var (at, size) = pieces[i];
            var w = rt.CreateObject(name + " " + (i + 1), joint);
            w.Transform.LocalPosition = at;
            Plate(rt, w.Transform, size);
            worn[i] = w;
            // The loose copy is shaped around its own origin without the offset "at", so nothing
            // here places it where the worn piece sits.
            loose[i] = Loose(rt, root, "Loose" + name, p => Plate(rt, p, size)).GameObject;
        }
        return (worn, loose);
    }

    private static void Plate(Runtime rt, Transform parent, Vector3 size)
    {
        Part(rt, "Metal", parent, ShapeKind.Box, Vector3.Zero, size, Steel);
        // The rim's centre at -0.42 and height of 0.16 end it at -0.5 of the plate's height, flush
        // with the bottom edge. The extra 0.02 lets it stand out 0.01 on each side, so its faces
        // do not coincide with the plate's.
        Part(rt, "Rim", parent, ShapeKind.Box, new Vector3(0, -size.Y * 0.42f, 0), new Vector3(size.X + 0.02f, size.Y * 0.16f, size.Z + 0.02f), ArmourEdge);
    }

    /// <summary>A hidden loose piece with a body that lands, made by <paramref name="shape"/> around its own origin.</summary>
    private static LoosePiece Loose(Runtime rt, Transform root, string name, Action<Transform> shape)
    {
        var go = rt.CreateObject(name, root);
        shape(go.Transform);
        // The collider is a fixed 0.2 cube whatever the shape, and solid, so the piece can come to
        // rest on the ground.
        go.Attach(new BoxCollider { Size = new Vector3(0.2f), IsTrigger = false });
        go.Attach(new Rigidbody { Mass = 2f, Drag = 0.1f, AngularDrag = 0.3f, UseGravity = true });
        var piece = go.AddComponent<LoosePiece>();
        // Hidden last, once shape, collider, body and LoosePiece are all in place.
        go.SetActive(false);
        return piece;
    }

    private static void LooseHead(Runtime rt, Transform p)
    {
        Part(rt, "Face", p, ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.36f, 0.32f), Skin);
        Part(rt, "Hair", p, ShapeKind.Box, new Vector3(0, 0.4f, -0.02f), new Vector3(0.36f, 0.1f, 0.36f), Color.FromHex("#2F2A22"));
        // Same offsets and sizes as the eyes in Face, so the head looks the same after it comes
        // off.
        foreach (float side in new[] { 1f, -1f })
            Part(rt, "GlowEye", p, ShapeKind.Box, new Vector3(side * 0.08f, 0.23f, 0.168f), new Vector3(0.07f, 0.05f, 0.02f), Eye).Unlit = true;
        Part(rt, "Neck", p, ShapeKind.Box, new Vector3(0, 0.01f, 0), new Vector3(0.2f, 0.05f, 0.2f), Blood);
    }

    /// <summary>
    /// The origin is the elbow: the arm hangs down from it and the bloody stump caps the top.
    /// Shirts[0] is also the shirt colour in the figure's look.
    /// </summary>
    private static void LooseHand(Runtime rt, Transform p)
    {
        Part(rt, "Forearm", p, ShapeKind.Box, new Vector3(0, -0.09f, 0), new Vector3(0.14f, 0.22f, 0.15f), Shirts[0]);
        Part(rt, "Hand", p, ShapeKind.Box, new Vector3(0, -0.25f, 0), new Vector3(0.13f, 0.14f, 0.13f), Skin);
        Part(rt, "Stump", p, ShapeKind.Box, new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.03f, 0.13f), Blood);
    }

    private static void LooseSleeve(Runtime rt, Transform p)
    {
        Part(rt, "Sleeve", p, ShapeKind.Box, new Vector3(0, -0.11f, 0), new Vector3(0.15f, 0.26f, 0.16f), Shirts[0]);
        Part(rt, "Stump", p, ShapeKind.Box, new Vector3(0, 0.02f, 0), new Vector3(0.13f, 0.03f, 0.14f), Blood);
    }
}
