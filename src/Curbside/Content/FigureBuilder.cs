/*
 * Assembles a person as a tree of empty joint objects with coloured shapes hung on them, so that
 * turning a joint carries along what hangs below it. Build calls BuildBody, which takes the pelvis
 * from Setup and hangs legs and torso on it, then arms and head on the torso, a parent being made
 * before its children. BuildJointed shares Setup, Torso, Head and the colour helpers, so a change
 * there shows in both sorts of figure. Nothing is kept between calls: what varies comes from the
 * FigureLook, and the sizes are those of a figure of height 1.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// Builds people from a handful of boxes and spheres: pelvis, torso, head, two arms and two legs on joints that
/// <see cref="FigurePoser"/> turns. About 14 shapes a figure, so a street full of drivers stays cheap to draw.
/// </summary>
public static partial class FigureBuilder
{
    /// <summary>A figure standing on its object's origin, facing +z, with an animator on <paramref name="controller"/>.</summary>
    public static GameObject Build(Runtime rt, string name, Transform? parent, FigureLook look, AnimatorController controller)
    {
        var root = rt.CreateObject(name, parent);
        BuildBody(rt, root, look, controller);
        // Added last: it finds its joints when attached.
        root.AddComponent<FigurePoser>();
        return root;
    }

    /// <summary>
    /// Each limb here is a single joint without knee or elbow, so shoe and hand stay rigid with it.
    /// </summary>
    private static void BuildBody(Runtime rt, GameObject root, FigureLook look, AnimatorController controller)
    {
        var pelvis = Setup(rt, root, look, controller);
        // The figure faces +z with its left side at +x, hence 1 for the left joint and -1 for the
        // right.
        foreach (var (side, joint) in new[] { (1f, FigureParts.LegL), (-1f, FigureParts.LegR) })
        {
            // The hip lies 0.92 - 0.08 = 0.84 above the origin and the shoe's underside 0.8 + 0.05
            // = 0.85 below the hip, so the soles meet the ground, sunk by 0.01. A new pelvis
            // height or leg length has to keep that balance.
            var leg = Joint(rt, joint, pelvis, new Vector3(side * 0.12f, -0.08f, 0));
            Part(rt, "Leg", leg, ShapeKind.Box, new Vector3(0, -0.38f, 0), new Vector3(0.18f, 0.76f, 0.2f), look.Pants);
            Part(rt, "Shoe", leg, ShapeKind.Box, new Vector3(0, -0.8f, 0.05f), new Vector3(0.2f, 0.1f, 0.3f), look.Shoes);
        }
        var torso = Torso(rt, pelvis, look);
        foreach (var (side, joint) in new[] { (1f, FigureParts.ArmL), (-1f, FigureParts.ArmR) })
        {
            // The sleeve's inner face is at 0.34 - 0.075 = 0.265, just outside the chest's half
            // width of 0.26, so the arm can swing without cutting into the chest.
            var arm = Joint(rt, joint, torso, new Vector3(side * 0.34f, 0.54f, 0));
            Part(rt, "Sleeve", arm, ShapeKind.Box, new Vector3(0, -0.2f, 0), new Vector3(0.15f, 0.42f, 0.16f), SleeveColor(look));
            Part(rt, "Hand", arm, ShapeKind.Box, new Vector3(0, -0.48f, 0), new Vector3(0.13f, 0.14f, 0.13f), SkinColor(look));
        }
        Head(rt, torso, look);
    }

    /// <summary>The root's animator, ragdoll and shadow, and the pelvis joint with the hips.</summary>
    private static Transform Setup(Runtime rt, GameObject root, FigureLook look, AnimatorController controller)
    {
        // One factor for all three axes: a taller figure is also broader, and the offsets below
        // need no scaling of their own.
        root.Transform.LocalScale = new Vector3(look.Height);
        var anim = root.AddComponent<Animator>();
        anim.Controller = controller;
        // BuildJointed fetches the ragdoll and the shadow from the root without a null check, so
        // both must be added here.
        root.AddComponent<RagdollController>();
        root.AddComponent<BlobShadow>().Radius = new Vector2(0.45f, 0.4f);
        var pelvis = Joint(rt, FigureParts.Pelvis, root.Transform, new Vector3(0, 0.92f, 0));
        Part(rt, "Hips", pelvis, ShapeKind.Box, new Vector3(0, -0.02f, 0), new Vector3(0.46f, 0.2f, 0.28f), look.Pants);
        return pelvis;
    }

    /// <summary>
    /// Robots and aliens ignore the look's Skin; any other kind, even an unknown one, is coloured
    /// as a human.
    /// </summary>
    private static Color SkinColor(FigureLook look) =>
        look.Kind == "robot" ? Color.FromHex("#B8C2CC") : look.Kind == "alien" ? Color.FromHex("#7ED957") : look.Skin;

    private static Color ShirtColor(FigureLook look) => look.Kind == "robot" ? Color.FromHex("#8E9AA6") : look.Shirt;

    /// <summary>
    /// The coat wins over the robot's shirt colour. Its value is written out again for the coat in
    /// Torso, and the two must match or the sleeves differ from the coat.
    /// </summary>
    private static Color SleeveColor(FigureLook look) => look.Coat ? Color.FromHex("#A8865A") : ShirtColor(look);

    /// <summary>The torso joint on the pelvis with the chest and what is worn over it.</summary>
    private static Transform Torso(Runtime rt, Transform pelvis, FigureLook look)
    {
        // Level with the top of the hips (-0.02 + 0.1 = 0.08), so the body bends at the waist.
        var torso = Joint(rt, FigureParts.Torso, pelvis, new Vector3(0, 0.08f, 0));
        Part(rt, "Chest", torso, ShapeKind.Box, new Vector3(0, 0.3f, 0), new Vector3(0.52f, 0.58f, 0.3f), ShirtColor(look));
        // 0.03 wider and deeper than the chest, so it stands out by 0.015 on each side and does
        // not share a plane with the shirt.
        if (look.Vest) Part(rt, "Vest", torso, ShapeKind.Box, new Vector3(0, 0.26f, 0), new Vector3(0.55f, 0.36f, 0.33f), Color.FromHex("#D7F25C"));
        // Reaches from 0.12 - 0.39 = -0.27 up to 0.51, so its skirt hangs over the hips. It is
        // larger than the vest all round and hides one worn with it.
        if (look.Coat) Part(rt, "Coat", torso, ShapeKind.Box, new Vector3(0, 0.12f, 0), new Vector3(0.56f, 0.78f, 0.34f), Color.FromHex("#A8865A"));
        if (look.Kind == "robot") Part(rt, "Panel", torso, ShapeKind.Box, new Vector3(0, 0.32f, 0.16f), new Vector3(0.26f, 0.2f, 0.02f), Color.FromHex("#4FD1E8")).Unlit = true;
        return torso;
    }

    /// <summary>The head joint on the torso's neck with face, eyes and hair or headwear.</summary>
    private static Transform Head(Runtime rt, Transform torso, FigureLook look)
    {
        bool robot = look.Kind == "robot", alien = look.Kind == "alien";
        Color skin = SkinColor(look);
        // Hangs from the torso, also in BuildJointed, where the neck joint is a sibling of the
        // head and not its parent.
        var head = Joint(rt, FigureParts.Head, torso, new Vector3(0, 0.62f, 0));
        // Robots and aliens return before the hair and headwear, so Hair, Hat and HatColor have no
        // effect on them.
        if (robot)
        {
            Part(rt, "Face", head, ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(0.36f, 0.34f, 0.34f), skin);
            Eyes(rt, head, Color.FromHex("#FF5A5A"), 0.18f, unlit: true);
            Part(rt, "Antenna", head, ShapeKind.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.03f, 0.16f, 0.03f), skin);
            Part(rt, "Bulb", head, ShapeKind.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.08f), Color.FromHex("#FF5A5A")).Unlit = true;
            return head;
        }
        Part(rt, "Face", head, ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.36f, 0.32f), skin);
        Eyes(rt, head, alien ? Color.Black : Color.FromHex("#2A2A2A"), alien ? 0.2f : 0.21f, unlit: false, big: alien);
        if (alien)
        {
            foreach (float side in new[] { 1f, -1f })
            {
                Part(rt, "Antenna", head, ShapeKind.Cylinder, new Vector3(side * 0.1f, 0.45f, 0), new Vector3(0.03f, 0.2f, 0.03f), skin);
                Part(rt, "Tip", head, ShapeKind.Sphere, new Vector3(side * 0.1f, 0.57f, 0), new Vector3(0.08f), Color.FromHex("#F7E05C"));
            }
            return head;
        }
        Part(rt, "Hair", head, ShapeKind.Box, new Vector3(0, 0.4f, -0.02f), new Vector3(0.36f, 0.1f, 0.36f), look.Hair);
        Part(rt, "HairBack", head, ShapeKind.Box, new Vector3(0, 0.24f, -0.15f), new Vector3(0.36f, 0.3f, 0.06f), look.Hair);
        Hat(rt, head, look);
        return head;
    }

    /// <summary>
    /// An eye's centre lies 0.02 above y, for a human at 0.21 + 0.02 = 0.23. Its front is at z
    /// 0.175, ahead of the human face at 0.16 and the robot's at 0.17; a deeper face would swallow
    /// the eyes.
    /// </summary>
    private static void Eyes(Runtime rt, Transform head, Color color, float y, bool unlit, bool big = false)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            var eye = Part(rt, "Eye", head, ShapeKind.Box, new Vector3(side * 0.08f, y + 0.02f, 0.165f), big ? new Vector3(0.1f, 0.08f, 0.02f) : new Vector3(0.05f, 0.06f, 0.02f), color);
            eye.Unlit = unlit;
        }
    }

    /// <summary>
    /// Headwear goes over the hair, which is there in any case. The match is case sensitive, and a
    /// name without a case, such as "none", adds nothing and raises no error.
    /// </summary>
    private static void Hat(Runtime rt, Transform head, FigureLook look)
    {
        switch (look.Hat)
        {
            case "police":
                Part(rt, "CapTop", head, ShapeKind.Box, new Vector3(0, 0.47f, -0.01f), new Vector3(0.4f, 0.12f, 0.4f), look.HatColor);
                Part(rt, "CapBand", head, ShapeKind.Box, new Vector3(0, 0.41f, 0), new Vector3(0.37f, 0.05f, 0.37f), Color.FromHex("#1A1A1A"));
                Part(rt, "Visor", head, ShapeKind.Box, new Vector3(0, 0.39f, 0.2f), new Vector3(0.34f, 0.03f, 0.14f), Color.FromHex("#1A1A1A"));
                Part(rt, "CapBadge", head, ShapeKind.Box, new Vector3(0, 0.46f, 0.2f), new Vector3(0.08f, 0.07f, 0.02f), Color.FromHex("#F5C842"));
                break;
            case "cap":
                Part(rt, "CapTop", head, ShapeKind.Box, new Vector3(0, 0.45f, -0.01f), new Vector3(0.38f, 0.1f, 0.38f), look.HatColor);
                Part(rt, "Visor", head, ShapeKind.Box, new Vector3(0, 0.41f, 0.22f), new Vector3(0.3f, 0.03f, 0.16f), look.HatColor.Scale(0.8f));
                break;
            case "beanie":
                Part(rt, "Beanie", head, ShapeKind.Box, new Vector3(0, 0.44f, -0.01f), new Vector3(0.38f, 0.16f, 0.38f), look.HatColor);
                break;
            case "tophat":
                Part(rt, "Brim", head, ShapeKind.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.5f, 0.03f, 0.5f), look.HatColor);
                Part(rt, "Crown", head, ShapeKind.Cylinder, new Vector3(0, 0.58f, 0), new Vector3(0.32f, 0.3f, 0.32f), look.HatColor);
                break;
            // The one hat that takes nothing from HatColor.
            case "detective":
                Part(rt, "Brim", head, ShapeKind.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.56f, 0.03f, 0.56f), Color.FromHex("#6B5236"));
                Part(rt, "Crown", head, ShapeKind.Box, new Vector3(0, 0.5f, 0), new Vector3(0.34f, 0.14f, 0.34f), Color.FromHex("#6B5236"));
                break;
        }
    }

    /// <summary>
    /// The object has no shape of its own and serves as a pivot: at is measured from the parent
    /// joint, and the parts hung on it are measured from here.
    /// </summary>
    private static Transform Joint(Runtime rt, string name, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    // Figures move: their parts are plain (not merged) shapes with few segments.
    private static ShapeRenderer Part(Runtime rt, string name, Transform parent, ShapeKind kind, Vector3 at, Vector3 size, Color color)
    {
        // The renderer is returned so that the caller can still change it, as the robot's bulb and
        // panel do with Unlit.
        var r = ShapeFactory.Shape(rt, name, parent, kind, at, size, color);
        r.Segments = 8;
        return r;
    }
}
