/*
 * Builds the zombie and its blood spurt in code and registers both builders as named resources.
 * BuildZombie makes a root with the controllers, a jointed figure beneath it, and then hangs the
 * face, clothes, health bar, hit volumes, armour and loose parts on them. The helpers write their
 * results into the ZombieController or return them for it, so it has to exist before HealthBar,
 * Hits and Armour run. The damage controller is wired after that, and the poser comes last. Every
 * zombie shares the one static animator controller, whose states ZombiePoser turns into joint
 * angles.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Extras.Ufo;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

/// <summary>
/// The packaged resources of the zombie stages: "AngelEnemy" (a green zombie figure with its looks, armour, hit
/// volumes, loose parts, walking agent and controllers) and "EnemyBloodParticle" (a spurt of blood).
/// </summary>
public static partial class ZombieModels
{
    public static readonly Color Skin = Color.FromHex("#86B35E"), SkinDark = Color.FromHex("#5F8A42"), Eye = Color.FromHex("#FF4A3A");
    public static readonly Color Blood = Color.FromHex("#9E1016"), BloodDark = Color.FromHex("#5E080C");
    // Pale, washed-out clothes: the lot is at night, and dark ones were lost against its asphalt.
    private static readonly Color[] Shirts = { Color.FromHex("#B59C80"), Color.FromHex("#8FA9C2"), Color.FromHex("#BE8790") };
    private static readonly Color Pants = Color.FromHex("#6E7486");
    private static readonly Color Steel = Color.FromHex("#9AA3AD"), ArmourEdge = Color.FromHex("#5D6670"), BossSuit = Color.FromHex("#2E2A3A");

    /// <summary>Registers both resources once per runtime.</summary>
    public static void Register(Runtime rt)
    {
        // Only the builder is handed over here. The Contains check lets Register be called again
        // on the same runtime without registering a name twice.
        if (!rt.Resources.Contains(ZombieStages.AngelEnemyResource)) rt.Resources.Register(ZombieStages.AngelEnemyResource, BuildZombie);
        if (!rt.Resources.Contains(ZombieStages.EnemyBloodResource)) rt.Resources.Register(ZombieStages.EnemyBloodResource, BuildBlood);
    }

    public static readonly AnimatorController Controller = MakeController();

    /// <summary>
    /// Defines the states a zombie moves through. Run, Attack and GotoIdle are the triggers with a
    /// transition; none leads to Walk, and Eat is reached only from the end of the attack.
    /// </summary>
    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("Zombie", ZombieAnim.Idle);
        c.AddState(ZombieAnim.Idle, 2.4f, loop: true);
        // ZombiePoser.PoseFor repeats these lengths as its sine periods, 1.1 s for the walk and
        // 0.6 s for the run; change them in both places.
        c.AddState(ZombieAnim.Walk, 1.1f, loop: true);
        c.AddState(ZombieAnim.RunState, 0.6f, loop: true);
        // The lunge plays once. Its end raises LungeEnd, which BuildZombie connects to the
        // controller's AttackState, and the animator goes on to Eat.
        c.AddState(ZombieAnim.AttackState, 0.45f).OnEnd(ZombieAnim.LungeEnd).Then(ZombieAnim.Eat);
        c.AddState(ZombieAnim.Eat, 0.9f, loop: true);
        c.OnTrigger(ZombieAnim.Run, ZombieAnim.RunState, 0.15f);
        c.OnTrigger(ZombieAnim.Attack, ZombieAnim.AttackState, 0.05f);
        c.OnTrigger(ZombieAnim.GotoIdle, ZombieAnim.Idle, 0.2f);
        // Declared without a transition. ZombiePoser polls HitTrigger, resets it and lays a 0.3 s
        // flinch over the current pose, so a hit does not interrupt the walk or run.
        c.Declare(AnimatorParameterType.Trigger, ZombieAnim.HitTrigger, ZombieAnim.ToDown);
        c.Declare(AnimatorParameterType.Float, ZombieAnim.Speed);
        c.Declare(AnimatorParameterType.Bool, ZombieAnim.Down);
        return c;
    }

    /// <summary>
    /// A burst of 14 small spheres in three reds, made with no parent and at the origin, so the
    /// caller has to place it.
    /// </summary>
    public static GameObject BuildBlood(Runtime rt) =>
        Effects.Burst(rt, null, "EnemyBloodParticle", Vector3.Zero, 14, new[] { Blood, BloodDark, Color.FromHex("#C4161C") }, new Vector3(0.09f), ShapeKind.Sphere,
            b => { b.Speed = 2.4f; b.Upward = 2.6f; b.Gravity = 11f; b.Lifetime = 0.7f; });

    /// <summary>One zombie: the root carries its controllers, the figure its look, and the loose parts wait hidden beside it.</summary>
    public static GameObject BuildZombie(Runtime rt)
    {
        var root = rt.CreateObject(ZombieStages.AngelEnemyResource);
        var look = new FigureLook { Skin = Skin, Shirt = Shirts[0], Pants = Pants, Hair = Color.FromHex("#2F2A22"), Shoes = Color.FromHex("#2A2420") };
        var figure = FigureBuilder.BuildJointed(rt, "Figure", root.Transform, look, Controller);
        var t = figure.Transform;
        // The walk and the lunge are the zombie's own: the people's poser gives way to it.
        if (figure.GetComponent<FigurePoser>() is { } people) rt.Destroy(people);
        // The poser and the damage controller depend on these two components, which FigureBuilder
        // has to have put on the figure.
        var anim = figure.GetComponent<Animator>()!;
        var ragdoll = figure.GetComponent<RagdollController>()!;
        // Joints are looked up by name, and the null-forgiving marks check nothing at run time:
        // the FigureParts names must match what FigureBuilder creates.
        var head = t.Find(FigureParts.Head)!;
        var torso = t.Find(FigureParts.Torso)!;
        var armL = t.Find(FigureParts.UpperArmL)!;
        var armR = t.Find(FigureParts.UpperArmR)!;
        var foreL = t.Find(FigureParts.LowerArmL)!;
        var foreR = t.Find(FigureParts.LowerArmR)!;
        var legL = t.Find(FigureParts.ThighL)!;
        var legR = t.Find(FigureParts.ThighR)!;
        var shinL = t.Find(FigureParts.ShinL)!;
        var shinR = t.Find(FigureParts.ShinR)!;
        var pelvis = t.Find(FigureParts.Pelvis)!;

        Face(rt, head);
        var (skins, hitSkins, bossSkins) = Looks(rt, torso);
        var zc = root.AddComponent<ZombieController>();
        zc._animator = anim;
        zc._headPart = head;
        zc._zombiSkins.AddRange(skins);
        zc._zombiHitSkins.AddRange(hitSkins);
        zc._zombiBossSkins.AddRange(bossSkins);
        zc._idleAnimationClips = new[] { ZombieAnim.Idle };
        zc._walkAnimationClips = new[] { ZombieAnim.Walk };
        zc._runAnimationClips = new[] { ZombieAnim.RunState };
        zc._animatorOverrideController = figure.AddComponent<AnimatorOverrides>();
        // Centred 1 m up with a height of 2, the capsule reaches from the root's ground level to
        // just below the health bar at 2.05.
        zc._collider = root.Attach(new CapsuleCollider { Radius = 0.35f, Height = 2f, Center = new Vector3(0, 1f, 0), IsTrigger = true });
        zc._agent = root.AddComponent<NavAgent>();
        zc._agent.StoppingDistance = 0.2f;
        zc.deactivateMe = root.AddComponent<DeactivateMe>();
        root.AddComponent<CoinHit>();

        HealthBar(rt, root.Transform, zc);
        Hits(rt, zc, head, torso, pelvis, armL, armR, foreL, foreR, legL, legR, shinL, shinR);
        // The shins are passed where Armour names its parameters legs, so the knee guards move
        // with the lower leg.
        Armour(rt, root.Transform, zc, head, torso, armL, armR, shinL, shinR);

        var dc = root.AddComponent<ZombieDamageController>();
        dc.zombieController = zc;
        dc.ragdollController = dc.ragdollBehaviour = ragdoll;
        dc.dontBreakParts = false;
        dc._headJoint = head;
        // The joint, muscle and loose-part arrays of an arm share their index: 0 is the forearm
        // with its LooseHand, 1 the upper arm with its LooseSleeve. Reordering one means
        // reordering all three.
        dc._leftArmJoints = new[] { foreL, armL };
        dc._rightArmJoints = new[] { foreR, armR };
        // Each arm comes off at its elbow (the forearm) or with it (the whole arm); the ragdoll lets the elbow go.
        dc._leftArmMuscleIndex = new[] { RagdollMuscle.ElbowL, RagdollMuscle.ElbowL };
        dc._rightArmMuscleIndex = new[] { RagdollMuscle.ElbowR, RagdollMuscle.ElbowR };
        dc._headPart = Loose(rt, root.Transform, "LooseHead", p => LooseHead(rt, p));
        dc._leftArmParts = new[] { Loose(rt, root.Transform, "LooseHandL", p => LooseHand(rt, p)), Loose(rt, root.Transform, "LooseArmL", p => LooseSleeve(rt, p)) };
        dc._rightArmParts = new[] { Loose(rt, root.Transform, "LooseHandR", p => LooseHand(rt, p)), Loose(rt, root.Transform, "LooseArmR", p => LooseSleeve(rt, p)) };
        // Must follow Face, Looks and Armour, since it takes a snapshot of the shapes under the
        // figure. The health bar and the loose parts hang on the root and so stay out of it.
        dc.flashShapes = FlashShapes(figure);
        zc._damageController = dc;
        anim.AddEventHandler(ZombieAnim.LungeEnd, zc.AttackState);
        // Added to the figure, not the root: its Awake looks for the Animator and the ragdoll on
        // its own object and takes that transform for the joints.
        var poser = figure.AddComponent<ZombiePoser>();
        // Steps of 0.011 s over a range of 100 spread the zombies across 1.1 s, one full walk
        // cycle.
        poser.phaseOffset = (rt.Random.Range(0, 100)) * 0.011f;
        return root;
    }

    private static void Face(Runtime rt, Transform head)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            var eye = Part(rt, "GlowEye", head, ShapeKind.Box, new Vector3(side * 0.08f, 0.23f, 0.168f), new Vector3(0.07f, 0.05f, 0.02f), Eye);
            // Unlit also keeps the eyes out of FlashShapes, so they do not flash with the body.
            eye.Unlit = true;
        }
        Part(rt, "Mouth", head, ShapeKind.Box, new Vector3(0, 0.08f, 0.165f), new Vector3(0.16f, 0.05f, 0.02f), BloodDark);
        Part(rt, "Scar", head, ShapeKind.Box, new Vector3(-0.1f, 0.33f, 0.165f), new Vector3(0.1f, 0.02f, 0.02f), SkinDark);
    }

    /// <summary>Three torn shirts, their bloodied forms (the wounded looks), and a boss's dark suit, all over the chest.</summary>
    private static (List<GameObject>, List<GameObject>, List<GameObject>) Looks(Runtime rt, Transform torso)
    {
        var normal = new List<GameObject>();
        var hit = new List<GameObject>();
        var boss = new List<GameObject>();
        // Shirts, wounded forms and suit fill the same space around the chest and are all left
        // active here, so showing just one depends on whoever uses the three lists.
        var holder = rt.CreateObject("Skins", torso).Transform;
        for (int i = 0; i < Shirts.Length; i++)
        {
            var shirt = rt.CreateObject("Shirt " + (i + 1), holder);
            Part(rt, "Cloth", shirt.Transform, ShapeKind.Box, new Vector3(0, 0.3f, 0), new Vector3(0.54f, 0.6f, 0.32f), Shirts[i]);
            // The tear shifts with the index: x -0.12, 0, 0.12 and y 0.1, 0.15, 0.2. At z 0.162
            // with depth 0.01 it stands 0.007 proud of the cloth, whose front is at 0.16.
            Part(rt, "Tear", shirt.Transform, ShapeKind.Box, new Vector3(0.12f * (i - 1), 0.1f + 0.05f * i, 0.162f), new Vector3(0.14f, 0.12f, 0.01f), Skin);
            Part(rt, "Stain", shirt.Transform, ShapeKind.Box, new Vector3(-0.1f, 0.42f, 0.162f), new Vector3(0.1f, 0.08f, 0.01f), BloodDark);
            normal.Add(shirt);
            // Added in step with the shirts, so hit[i] is the wounded form of normal[i], in the
            // same colour scaled by 0.8.
            var torn = rt.CreateObject("Wounded " + (i + 1), holder);
            Part(rt, "Cloth", torn.Transform, ShapeKind.Box, new Vector3(0, 0.3f, 0), new Vector3(0.54f, 0.6f, 0.32f), Shirts[i].Scale(0.8f));
            Part(rt, "Wound", torn.Transform, ShapeKind.Box, new Vector3(0.02f, 0.32f, 0.162f), new Vector3(0.3f, 0.3f, 0.01f), Blood);
            Part(rt, "WoundBack", torn.Transform, ShapeKind.Box, new Vector3(0, 0.25f, -0.162f), new Vector3(0.26f, 0.22f, 0.01f), Blood);
            hit.Add(torn);
        }
        // 0.02 larger than a shirt in each dimension, so the tie sits further out as well, at
        // 0.172.
        var suit = rt.CreateObject("Boss Suit", holder);
        Part(rt, "Jacket", suit.Transform, ShapeKind.Box, new Vector3(0, 0.3f, 0), new Vector3(0.56f, 0.62f, 0.34f), BossSuit);
        Part(rt, "Tie", suit.Transform, ShapeKind.Box, new Vector3(0, 0.36f, 0.172f), new Vector3(0.07f, 0.32f, 0.01f), Blood);
        boss.Add(suit);
        return (normal, hit, boss);
    }

    /// <summary>A bar over the head, shown once the zombie is hit: how much health it has left.</summary>
    private static void HealthBar(Runtime rt, Transform root, ZombieController zc)
    {
        // Hung on the root rather than the head, so the bar stays level while the figure leans,
        // lunges or falls.
        var bar = rt.CreateObject("HealthBar", root);
        bar.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var back = ShapeFactory.Shape(rt, "Back", bar.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.74f, 0.1f, 0.04f), Color.FromHex("#1A1A22"));
        back.Unlit = true;
        // The fill leaves a margin of 0.02 at each end. Shifted by -0.01, it stands out from the
        // backing on the -Z side only, so that side has to face the viewer.
        var fill = ShapeFactory.Shape(rt, "Fill", bar.Transform, ShapeKind.Box, new Vector3(0f, 0f, -0.01f), new Vector3(0.7f, 0.07f, 0.04f), Color.FromHex("#E5484D"));
        fill.Unlit = true;
        zc.healthBar = bar;
        zc.healthFill = fill.Transform;
        bar.SetActive(false);
    }

    /// <summary>The hit volumes, one per body part, on the joints they move with (on the enemy layer, for the weapon's ray).</summary>
    private static void Hits(Runtime rt, ZombieController zc, Transform head, Transform torso, Transform pelvis, Transform armL, Transform armR,
        Transform foreL, Transform foreR, Transform legL, Transform legR, Transform shinL, Transform shinR)
    {
        Hit(rt, zc, head, TargetBodyPart.Head, new Vector3(0, 0.22f, 0), new Vector3(0.44f, 0.46f, 0.42f));
        Hit(rt, zc, torso, TargetBodyPart.Body, new Vector3(0, 0.3f, 0), new Vector3(0.56f, 0.62f, 0.36f));
        // The pelvis counts as Body like the torso, so that part has two volumes.
        Hit(rt, zc, pelvis, TargetBodyPart.Body, new Vector3(0, -0.02f, 0), new Vector3(0.46f, 0.24f, 0.3f));
        Hit(rt, zc, armL, TargetBodyPart.LUpArm, new Vector3(0, -0.11f, 0), new Vector3(0.22f, 0.26f, 0.22f));
        Hit(rt, zc, foreL, TargetBodyPart.LLowArm, new Vector3(0, -0.15f, 0), new Vector3(0.21f, 0.32f, 0.21f));
        Hit(rt, zc, armR, TargetBodyPart.RUpArm, new Vector3(0, -0.11f, 0), new Vector3(0.22f, 0.26f, 0.22f));
        Hit(rt, zc, foreR, TargetBodyPart.RLowArm, new Vector3(0, -0.15f, 0), new Vector3(0.21f, 0.32f, 0.21f));
        Hit(rt, zc, legL, TargetBodyPart.LFoot, new Vector3(0, -0.2f, 0.01f), new Vector3(0.22f, 0.46f, 0.24f));
        Hit(rt, zc, legR, TargetBodyPart.RFoot, new Vector3(0, -0.2f, 0.01f), new Vector3(0.22f, 0.46f, 0.24f));
        // Shins report the same part as the thighs above them: a hit anywhere on a leg is LFoot or
        // RFoot.
        Hit(rt, zc, shinL, TargetBodyPart.LFoot, new Vector3(0, -0.2f, 0.01f), new Vector3(0.2f, 0.44f, 0.22f));
        Hit(rt, zc, shinR, TargetBodyPart.RFoot, new Vector3(0, -0.2f, 0.01f), new Vector3(0.2f, 0.44f, 0.22f));
    }

    /// <summary>
    /// Puts one trigger box on a joint. The offset goes into the object's position, leaving the
    /// collider centred on it, and the ZombieBodyPart tells whoever finds the box which part and
    /// which zombie it belongs to.
    /// </summary>
    private static void Hit(Runtime rt, ZombieController zc, Transform joint, TargetBodyPart part, Vector3 at, Vector3 size)
    {
        var go = rt.CreateObject("Hit " + part, joint);
        go.Layer = GameLayers.Enemy;
        go.Transform.LocalPosition = at;
        go.Attach(new BoxCollider { Size = size, IsTrigger = true });
        go.Attach(new ZombieBodyPart { part = part, zombie = zc });
    }

    /// <summary>
    /// Collects the figure's lit shapes. Inactive ones are included, so clothes or armour hidden at
    /// that moment are still in the list; shapes added later are not.
    /// </summary>
    private static ShapeRenderer[] FlashShapes(GameObject figure)
    {
        var list = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(list, includeInactive: true);
        list.RemoveAll(s => s.Unlit);
        return list.ToArray();
    }

    /// <summary>
    /// Returns the renderer so that callers can adjust it, as the eyes do with Unlit. The health
    /// bar calls ShapeFactory directly and keeps the default segment count.
    /// </summary>
    private static ShapeRenderer Part(Runtime rt, string name, Transform parent, ShapeKind kind, Vector3 at, Vector3 size, Color color)
    {
        var r = ShapeFactory.Shape(rt, name, parent, kind, at, size, color);
        r.Segments = 8;
        return r;
    }
}
