/*
 * Assembles the officer as one object: the root carries the body, trigger volume, path follower
 * and controller, and a child figure carries the animator, ragdoll, limb solvers and rank marks.
 * Build creates the parts first and attaches OfficerController near the end, since the controller
 * is handed references to them. RankParts adds the stripes and badge to the figure's joints and
 * gives them to RankUniform.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content;

/// <summary>
/// Builds the packaged resource of the officer (<see cref="Level.ResourcePaths.Officer"/>): the officer figure in uniform and cap, with its body and trigger
/// volume, path follower, state machine, rank-up effect, the handheld ticket device and the footstep sounds of its walk.
/// </summary>
public static class OfficerBuilder
{
    public static readonly FigureLook Look = new()
    {
        Shirt = Color.FromHex("#6FA8E8"), Pants = Color.FromHex("#243B6B"), Skin = Color.FromHex("#F1C7A5"),
        Hair = Color.FromHex("#4A3226"), Hat = "police", HatColor = Color.FromHex("#243B6B"), Vest = true, Height = 1.05f,
    };

    public static GameObject Build(Runtime rt)
    {
        var go = rt.CreateObject(Level.ResourcePaths.Officer);
        go.Tag = Level.Tags.Player;
        go.Transform.LocalPosition = StreetLayout.OnPath(0);
        var figure = FigureBuilder.Build(rt, "Figure", go.Transform, Look, Controllers.Officer);
        // Both components must already be on the figure that FigureBuilder returns; the code below
        // uses them without a null check.
        var anim = figure.GetComponent<Animator>()!;
        var ragdoll = figure.GetComponent<RagdollController>()!;

        var body = go.AddComponent<Rigidbody>();
        // A kinematic body is moved by code rather than by forces, and the trigger volume reports
        // overlaps without pushing anything away.
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // Centred at 0.9 with a height of 1.8, the capsule runs from 0 to 1.8, so the object's
        // origin lies at the feet.
        var volume = go.Attach(new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        volume.IsTrigger = true;
        var follower = go.AddComponent<SplineFollower>();

        RankParts(rt, figure);
        go.AddComponent<HandPositionChanger>();
        var upgrade = Effects.Sparkles(rt, go.Transform, new Vector3(0, 1.2f, 0));
        var device = DeviceBuilder.Build(rt, go.Transform);

        // The initializer runs before Attach, so the controller has its references, including the
        // two solvers added here, by the time it is attached. The one ragdoll component fills two
        // fields.
        go.Attach(new OfficerController
        {
            _rigidbody = body,
            _ANIMATOR = anim,
            splineFollower = follower,
            ragdollController = ragdoll,
            ragdollBehaviour = ragdoll,
            fullBodyIK = figure.AddComponent<FullBodyIK>(),
            limbIK = figure.AddComponent<LimbIK>(),
            ticketIssueDevice = device,
            upgradeFX = upgrade,
        });
        var events = go.AddComponent<AnimationSoundEvents>();
        anim.AddEventHandler(Controllers.FootStepEvent, events.FootStep);
        return go;
    }

    /// <summary>Sleeve stripes, a chest badge and the cap band, shown by the officer's rank.</summary>
    private static void RankParts(Runtime rt, GameObject figure)
    {
        var uniform = figure.AddComponent<RankUniform>();
        var stripes = new List<GameObject>();
        foreach (var arm in new[] { FigureParts.ArmL, FigureParts.ArmR })
        {
            var joint = figure.Transform.Find(arm);
            // A figure without this joint simply gets no stripes on that arm, and the array is
            // shorter.
            if (joint == null) continue;
            // Stripes climb the sleeve from -0.3 in steps of 0.055, so the second is at -0.245; at
            // 0.03 thick, they leave a gap of 0.025. The left arm's stripes come first in the
            // array.
            for (int i = 0; i < RankUniform.MaxStripes; i++)
                stripes.Add(ShapeFactory.Shape(rt, "RankStripe", joint, ShapeKind.Box, new Vector3(0, -0.3f + i * 0.055f, 0), new Vector3(0.165f, 0.03f, 0.175f), Color.FromHex("#F5C842")).GameObject);
        }
        uniform.sleeveStripes = stripes.ToArray();
        var torso = figure.Transform.Find(FigureParts.Torso);
        if (torso != null)
            uniform.badge = ShapeFactory.Shape(rt, "RankBadge", torso, ShapeKind.Box, new Vector3(0.14f, 0.5f, 0.17f), new Vector3(0.09f, 0.1f, 0.02f), Color.White);
        // Unlike the stripes and badge, the band is looked up, not made; it stays null when the
        // figure has none.
        uniform.capBand = figure.Transform.Find("CapBand")?.GameObject.GetComponent<ShapeRenderer>();
    }
}
