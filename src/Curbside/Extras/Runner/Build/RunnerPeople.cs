/*
 * Builds the runner track's people, police and stacking pickups, each as a tagged object with a
 * collider and a behaviour. The track builder calls these methods once per planned spot and passes
 * one shared grid for the people to move on. Each figure is a jointed child of its object, and its
 * animator and ragdoll are fetched after building and handed to the behaviour that will use them.
 * People on skateboards also get a path of their own to ride.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>The track's figures (people to knock over, police) and its stacking pickups.</summary>
public static class RunnerPeople
{
    /// <summary>Metres a person on a skateboard rides along the track, and how fast.</summary>
    public const float RideLength = 24f, RideSpeed = 2.5f;

    /// <summary>
    /// Handed out in turn by a person's index, so the sixth person (index 5) wears the second look.
    /// Adding an entry shifts who wears what further along.
    /// </summary>
    private static readonly FigureLook[] Looks =
    {
        new() { Shirt = Color.FromHex("#E8704A"), Pants = Color.FromHex("#3B4A6B"), Hat = "cap", HatColor = Color.FromHex("#33B45A") },
        new() { Shirt = Color.FromHex("#F5C842"), Pants = Color.FromHex("#5C4A36"), Hair = Color.FromHex("#C98A3A") },
        new() { Shirt = Color.FromHex("#B45CFF"), Pants = Color.FromHex("#2B2B2B"), Skin = Color.FromHex("#8D5A3B"), Hat = "beanie", HatColor = Color.FromHex("#E5484D") },
        new() { Shirt = Color.FromHex("#35C6E8"), Pants = Color.FromHex("#243B6B"), Skin = Color.FromHex("#C68E6A") },
    };

    private static readonly FigureLook PoliceLook = new()
    {
        Shirt = Color.FromHex("#1F3A7A"), Pants = Color.FromHex("#14244D"), Hat = "police", HatColor = Color.FromHex("#14244D"), Vest = false, Height = 1.08f,
    };

    public static GameObject Person(Runtime rt, Transform root, PersonPlan p, int index, NavGrid grid)
    {
        // Names count from one, while the index counts from zero.
        var go = rt.CreateObject($"Person {index + 1}", root);
        go.Tag = RunnerTags.BoardEnemy;
        go.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
        // Facing the runner as it comes.
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));
        var body = go.AddComponent<Rigidbody>();
        // Kinematic, so that neither gravity nor a push moves the person's root; the ragdoll
        // belongs to the figure below it.
        body.IsKinematic = true;
        // Centred at half its height, the capsule stands on the track and reaches 1.8.
        var capsule = go.Attach(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var figure = FigureBuilder.BuildJointed(rt, "Figure", go.Transform, Looks[index % Looks.Length], RunnerControllers.People);
        var anim = figure.GetComponent<Animator>()!;
        var ragdoll = figure.GetComponent<RagdollController>();
        var agent = go.Attach(new NavAgent { Grid = grid, AngularSpeed = 720f });
        // Off from the start, so the person stands or rides where planned until something enables
        // the agent.
        agent.Enabled = false;
        // These stay null for a person on foot, and splineOn below carries the same flag, so code
        // that reads either one should go by splineOn.
        GameObject? board = null;
        SplineFollower? follower = null;
        if (p.Board)
        {
            board = RunnerModels.SkateBoard(rt, go.Transform, "Board");
            // Lifts the feet from the track onto the deck, whose top is at 0.105. The capsule
            // stays where it is.
            figure.Transform.LocalPosition = new Vector3(0, 0.12f, 0);
            // The path hangs from the level's root and not from the person, since a path below its
            // own rider would move along with it.
            var path = rt.CreateObject("Ride", root).AddComponent<SplinePath>();
            path.Linear = true;
            path.Points.Add(new Vector3(p.X, 0f, p.Z));
            // The ride leads away from the oncoming runner: a person planned at Z 40 rides to 64,
            // taking 9.6 seconds at RideSpeed.
            path.Points.Add(new Vector3(p.X, 0f, p.Z + RideLength));
            follower = go.AddComponent<SplineFollower>();
            follower.Spline = path;
            follower.FollowSpeed = RideSpeed;
        }
        go.Attach(new NavMeshFollower { navMesh = agent, animator = anim, ragdollController = ragdoll });
        go.Attach(new PeopleManager
        {
            ragdollController = ragdoll, splineFollower = follower, capsuleCollider = capsule, SkateBoardObj = board, anim = anim, splineOn = p.Board,
            limbIK = figure.GetComponent<LimbIK>(),
        });
        return go;
    }

    public static GameObject Police(Runtime rt, Transform root, TrackSpot s, int index)
    {
        var go = rt.CreateObject($"Police {index + 1}", root);
        go.Tag = RunnerTags.Police;
        go.Transform.LocalPosition = new Vector3(s.X, 0f, s.Z);
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));
        // Reaches 0.45 to each side, so the cones at 0.7 stand outside it and passing close to one
        // does not touch the officer's volume.
        go.Attach(new BoxCollider { Size = new Vector3(0.9f, 1.8f, 0.6f), Center = new Vector3(0, 0.9f, 0) });
        var figure = FigureBuilder.BuildJointed(rt, "Figure", go.Transform, PoliceLook, RunnerControllers.People);
        // A striped barrier beside the officer reads from far off.
        foreach (float x in new[] { -0.7f, 0.7f })
            ShapeFactory.Shape(rt, "Cone", go.Transform, ShapeKind.Cylinder, new Vector3(x, 0.3f, 0.3f), new Vector3(0.25f, 0.6f, 0.25f), Color.FromHex("#F28A30"));
        go.Attach(new PoliceOfficer { ragdoll = figure.GetComponent<RagdollController>(), anim = figure.GetComponent<Animator>() });
        return go;
    }

    /// <summary>
    /// The kind comes from the plan as a whole, so all stacking pickups of a track are of one type
    /// and differ at most in colour.
    /// </summary>
    public static GameObject Stacking(Runtime rt, Transform root, Vector3 at, RunnerPlan plan)
    {
        var go = rt.CreateObject("StackingPickup", root);
        go.Tag = RunnerTags.Stacking;
        // With the origin at 0.7 and a box 1.2 high, the volume spans 0.1 to 1.3 above the track
        // and meets the runner's body box, which ends at 1.2.
        go.Transform.LocalPosition = at + new Vector3(0, 0.7f, 0);
        go.Attach(new BoxCollider { Size = new Vector3(0.8f, 1.2f, 0.8f) });
        var look = rt.CreateObject("Look", go.Transform);
        // The spin is on this child, so the shape turns while the collider on the parent keeps
        // still.
        look.AddComponent<PickupSpin>();
        var t = look.Transform;
        switch (plan.Stacking)
        {
            case StackingType.AboveWood:
                ShapeFactory.Shape(rt, "Gold", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.5f, 0.25f, 0.3f), Color.FromHex("#FFCC33"));
                break;
            case StackingType.Barbell:
                var colours = new[] { "#35C6E8", "#33B45A", "#F28A30", "#E5484D", "#B45CFF" };
                // A plan value below 5 fixes one colour for the whole track; 5 or more draws a
                // colour for each pickup. Fruit works the same way with 3.
                int k = plan.Barbell < 5 ? plan.Barbell : rt.Random.Range(0, 5);
                ShapeFactory.Shape(rt, "Bar", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.8f, 0.06f, 0.06f), Color.FromHex("#8E9AA6"));
                foreach (float x in new[] { -0.35f, 0.35f })
                    ShapeFactory.Shape(rt, "Plate", t, ShapeKind.Cylinder, new Vector3(x, 0, 0), new Vector3(0.3f, 0.08f, 0.3f), Color.FromHex(colours[k])).Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
                break;
            case StackingType.ByHanging:
                ShapeFactory.Shape(rt, "Weight", t, ShapeKind.Box, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), Color.FromHex("#5A5A5A"));
                break;
            // Any type without a case above is shown as fruit.
            default:
                var fruit = new[] { "#E5484D", "#7ED957", "#F28A30" };
                int f = plan.Fruit < 3 ? plan.Fruit : rt.Random.Range(0, 3);
                ShapeFactory.Shape(rt, "Fruit", t, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.36f), Color.FromHex(fruit[f]));
                break;
        }
        // The burst hangs from the root, not the pickup, so hiding or removing the pickup does not
        // take its puff with it.
        var puff = Effects.Burst(rt, root, "GoldCollect", at, 10, new[] { Color.FromHex("#FFE066"), Color.White }, new Vector3(0.1f), ShapeKind.Box, b => { b.Speed = 2f; b.Upward = 3f; b.Lifetime = 0.8f; });
        go.Attach(new StackingPickup { type = plan.Stacking, puff = puff });
        return go;
    }
}
