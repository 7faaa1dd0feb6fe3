using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Content;

public static partial class FigureBuilder
{
    /// <summary>
    /// The same person with elbows and knees: upper and lower arms, thighs and shins on joints of their own, and end
    /// points at the wrists, ankles and neck. All eleven ragdoll muscles are bound (so a kill lays the limbs down one
    /// by one, and a head or forearm can come off), and a <see cref="FullBodyIK"/> is bound to the limbs, spine and
    /// head at weight 0, ready for goals. About 18 shapes.
    /// </summary>
    public static GameObject BuildJointed(Runtime rt, string name, Transform? parent, FigureLook look, AnimatorController controller)
    {
        var root = rt.CreateObject(name, parent);
        var pelvis = Setup(rt, root, look, controller);
        var legs = new (Transform Thigh, Transform Shin, Transform Foot)[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            var thigh = Joint(rt, i == 0 ? FigureParts.ThighL : FigureParts.ThighR, pelvis, new Vector3(side * 0.12f, -0.08f, 0));
            Part(rt, "Thigh", thigh, ShapeKind.Box, new Vector3(0, -0.2f, 0), new Vector3(0.19f, 0.44f, 0.21f), look.Pants);
            var shin = Joint(rt, i == 0 ? FigureParts.ShinL : FigureParts.ShinR, thigh, new Vector3(0, -0.4f, 0));
            Part(rt, "Shin", shin, ShapeKind.Box, new Vector3(0, -0.18f, 0), new Vector3(0.17f, 0.4f, 0.19f), look.Pants);
            var foot = Joint(rt, i == 0 ? FigureParts.FootL : FigureParts.FootR, shin, new Vector3(0, -0.38f, 0));
            Part(rt, "Shoe", foot, ShapeKind.Box, new Vector3(0, -0.02f, 0.05f), new Vector3(0.2f, 0.1f, 0.3f), look.Shoes);
            legs[i] = (thigh, shin, foot);
        }
        var torso = Torso(rt, pelvis, look);
        var neck = Joint(rt, FigureParts.Neck, torso, new Vector3(0, 0.54f, 0));
        var arms = new (Transform Upper, Transform Lower, Transform Hand)[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            var upper = Joint(rt, i == 0 ? FigureParts.UpperArmL : FigureParts.UpperArmR, torso, new Vector3(side * 0.34f, 0.54f, 0));
            Part(rt, "Sleeve", upper, ShapeKind.Box, new Vector3(0, -0.11f, 0), new Vector3(0.15f, 0.26f, 0.16f), SleeveColor(look));
            var lower = Joint(rt, i == 0 ? FigureParts.LowerArmL : FigureParts.LowerArmR, upper, new Vector3(0, -0.22f, 0));
            Part(rt, "Forearm", lower, ShapeKind.Box, new Vector3(0, -0.09f, 0), new Vector3(0.14f, 0.22f, 0.15f), SleeveColor(look));
            var hand = Joint(rt, i == 0 ? FigureParts.HandL : FigureParts.HandR, lower, new Vector3(0, -0.2f, 0));
            Part(rt, "Hand", hand, ShapeKind.Box, new Vector3(0, -0.05f, 0), new Vector3(0.13f, 0.14f, 0.13f), SkinColor(look));
            arms[i] = (upper, lower, hand);
        }
        var head = Head(rt, torso, look);

        // The shadow stays under the body when it falls away from where it stood.
        root.GetComponent<BlobShadow>()!.Follow = pelvis;
        var ragdoll = root.GetComponent<RagdollController>()!;
        ragdoll.Bind(RagdollMuscle.Pelvis, pelvis);
        ragdoll.Bind(RagdollMuscle.Chest, neck);
        ragdoll.Bind(RagdollMuscle.Head, head);
        ragdoll.Bind(RagdollMuscle.ElbowL, arms[0].Lower);
        ragdoll.Bind(RagdollMuscle.HandL, arms[0].Hand);
        ragdoll.Bind(RagdollMuscle.ElbowR, arms[1].Lower);
        ragdoll.Bind(RagdollMuscle.HandR, arms[1].Hand);
        ragdoll.Bind(RagdollMuscle.KneeL, legs[0].Shin);
        ragdoll.Bind(RagdollMuscle.FootL, legs[0].Foot);
        ragdoll.Bind(RagdollMuscle.KneeR, legs[1].Shin);
        ragdoll.Bind(RagdollMuscle.FootR, legs[1].Foot);

        // The poser first, then the solver: the solver bends what the poser has posed.
        root.AddComponent<FigurePoser>();
        var ik = root.AddComponent<FullBodyIK>();
        ik.LeftHand.Bind(arms[0].Upper, arms[0].Lower, arms[0].Hand);
        ik.RightHand.Bind(arms[1].Upper, arms[1].Lower, arms[1].Hand);
        ik.LeftFoot.Bind(legs[0].Thigh, legs[0].Shin, legs[0].Foot);
        ik.RightFoot.Bind(legs[1].Thigh, legs[1].Shin, legs[1].Foot);
        ik.Spine.Bone = torso;
        ik.Spine.MaxDegrees = 60f;
        ik.Head.Bone = head;
        ik.Head.MaxDegrees = 70f;
        return root;
    }
}
