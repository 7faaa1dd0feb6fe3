using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Pose;

/// <summary>
/// Builds a pose extra's level root: a small photo studio with a jointed figure facing the camera, its ten pins (the
/// hands, feet, elbows, knees, spine and head) on their joints, the pin dragging and the solver that follows the pins,
/// a fixed camera at <see cref="PosePlan.ZPos"/> from the figure, a streamer trailing from the right hand, a coach
/// figure whose goal editor shows its goals, the optional food item, and the HUD with the instruction and DONE.
/// </summary>
public static class PoseLevelBuilder
{
    /// <summary>Where the figure stands: behind the officer's start, out of the street's way.</summary>
    public static readonly Vector3 FigureAt = new(0f, 0f, -40f);
    /// <summary>The camera's height, looking level at the figure.</summary>
    public const float CameraHeight = 0.79f;
    /// <summary>World height the camera sees at the figure's depth, whatever <see cref="PosePlan.ZPos"/>.</summary>
    public const float ViewHeight = 4f;
    /// <summary>
    /// A pin's drawn size and its touch radius (world units): the touch reaches past the drawn sphere, the hands' (the
    /// pins a player takes first) farther still.
    /// </summary>
    public const float PinSize = 0.18f, PinReach = 0.13f, HandPinReach = 0.17f;
    /// <summary>Pins stand this far in front of their joints, so they show over the limbs.</summary>
    public const float PinFront = 0.12f;
    /// <summary>The head's pin sits this far above the head joint (the top of the head).</summary>
    public const float HeadPinHeight = 0.5f;
    public const string FigureName = "Model", CameraName = "PoseCam";
    /// <summary>
    /// Where the left hand's pin starts, from the figure's feet (its height 1): the figure holds its left hand out to the
    /// side, so that hand is the first thing a finger finds.
    /// </summary>
    public static readonly Vector3 LeftHandStart = new(0.53f, 1.28f, 0f);
    /// <summary>Points of the streamer trailing from the right hand.</summary>
    public const int TrailPoints = 8;

    private static readonly Color HandColor = Color.FromHex("#FF8A3D"), FootColor = Color.FromHex("#35C6E8");
    private static readonly Color BendColor = Color.FromHex("#B46CFF"), SpineColor = Color.FromHex("#FFCC33");

    public static GameObject Build(Runtime rt, Transform parent, LevelData data)
    {
        var plan = data.Pose ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a pose level.");
        var root = ExtraScene.Root(rt, parent, data);
        var rootT = root.Transform;
        LevelBaseBuilder.LightTheScene(rt, rootT, StreetTheme.For(data.Street, data.Light));
        // The camera looks at the figure's front: the sun comes from behind the camera.
        if (root.GetComponentInChildren<Light>() is { } sun) sun.Direction = Vector3.Normalize(new Vector3(-0.35f, -0.9f, -0.6f));
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;
        PoseStudio.Build(rt, rootT, FigureAt);

        var figure = FigureBuilder.BuildJointed(rt, FigureName, rootT, new FigureLook
        {
            Shirt = Color.FromHex("#F25C8A"), Pants = Color.FromHex("#2E4A8C"), Hair = Color.FromHex("#3A2A20"), Hat = "beanie", HatColor = Color.FromHex("#FFCC33"),
        }, Controllers.Driver);
        figure.Transform.LocalPosition = FigureAt;
        var drag = BuildPins(rt, rootT, figure.Transform, plan, out var joints);
        root.Attach(new PinTargets { ik = figure.GetComponent<FullBodyIK>(), pins = drag, joints = joints, body = figure.Transform });
        Camera(rt, rootT, plan.ZPos);

        var trail = rt.CreateObject("Streamer", drag.dragObjRIGHT_HAND!);
        // The streamer hangs down from the hand: its up axis points to the ground.
        trail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var line = SegmentLine.Build(rt, trail, rootT, TrailPoints - 1, Color.FromHex("#FFE45C"), 0.045f);
        trail.Attach(new ManualTrail { trailResolution = TrailPoints, offset = 0.08f, lagTime = 0.12f, localDirectionToUse = TrailAxis.YAxis, lineRenderer = line });

        PoseCoach.Build(rt, rootT, FigureAt + new Vector3(2.1f, 0f, -0.9f));
        if (plan.Food) FoodItem(rt, rootT, FigureAt + new Vector3(-1.15f, 0f, 0.15f));
        var done = PoseHud.Build(rt, out var hint);
        var stage = new PoseStage { doneButton = done, hint = hint, confettiAt = figure.Transform };
        root.Attach(stage);
        PoseGoal.Build(rt, rootT, figure.Transform, drag, stage, PinColours);
        return root;
    }

    /// <summary>Each pin's colour, in <see cref="PinId"/> order.</summary>
    private static readonly Color[] PinColours =
    {
        HandColor, HandColor, FootColor, FootColor, SpineColor, SpineColor, BendColor, BendColor, BendColor, BendColor,
    };

    private static DragPin BuildPins(Runtime rt, Transform root, Transform figure, PosePlan plan, out Transform?[] joints)
    {
        var drag = root.GameObject.AddComponent<DragPin>();
        drag.zPos = plan.ZPos;
        drag.dragLimitLeftHandX = plan.DragLimitLeftHandX;
        joints = new Transform?[DragPin.PinCount];
        (PinId Id, string Joint, Color Color)[] pins =
        {
            (PinId.LeftHand, FigureParts.HandL, HandColor), (PinId.RightHand, FigureParts.HandR, HandColor),
            (PinId.LeftFoot, FigureParts.FootL, FootColor), (PinId.RightFoot, FigureParts.FootR, FootColor),
            (PinId.Spine, FigureParts.Neck, SpineColor), (PinId.Head, FigureParts.Head, SpineColor),
            (PinId.LeftElbow, FigureParts.LowerArmL, BendColor), (PinId.RightElbow, FigureParts.LowerArmR, BendColor),
            (PinId.LeftKnee, FigureParts.ShinL, BendColor), (PinId.RightKnee, FigureParts.ShinR, BendColor),
        };
        foreach (var (id, jointName, color) in pins)
        {
            var joint = figure.Find(jointName)!;
            joints[(int)id] = joint;
            var at = joint.Position + new Vector3(0f, id == PinId.Head ? HeadPinHeight * figure.LossyScale.Y : 0f, PinFront);
            if (id == PinId.LeftHand) at = figure.Position + LeftHandStart * figure.LossyScale.Y + new Vector3(0f, 0f, joint.Position.Z - figure.Position.Z + PinFront);
            var pin = ShapeFactory.Shape(rt, "Pin" + id, root, ShapeKind.Sphere, at - root.Position, new Vector3(PinSize), color);
            pin.Unlit = true;
            pin.Segments = 10;
            float reach = id is PinId.LeftHand or PinId.RightHand ? HandPinReach : PinReach;
            pin.GameObject.Attach(new SphereCollider { Radius = reach / PinSize, IsTrigger = true });
            HoldMark(rt, pin.Transform);
            var t = pin.Transform;
            switch (id)
            {
                case PinId.LeftHand: drag.dragObjLEFT_HAND = t; break;
                case PinId.RightHand: drag.dragObjRIGHT_HAND = t; break;
                case PinId.LeftFoot: drag.dragObjLEFT_FOOT = t; break;
                case PinId.RightFoot: drag.dragObjRIGHT_FOOT = t; break;
                case PinId.Spine: drag.dragObj_SPINE = t; break;
                case PinId.Head: drag.dragObj_HEAD = t; break;
                case PinId.LeftElbow: drag.dragObjLEFT_ELBOW = t; break;
                case PinId.RightElbow: drag.dragObjRIGHT_ELBOW = t; break;
                case PinId.LeftKnee: drag.dragObjLEFT_KNEE = t; break;
                default: drag.dragObjRIGHT_KNEE = t; break;
            }
        }
        return drag;
    }

    /// <summary>
    /// The mark of a pin held in place (hidden until then): a white ring with a dark edge round the pin, facing the
    /// camera, sized in the pin's own units.
    /// </summary>
    private static void HoldMark(Runtime rt, Transform pin)
    {
        var mark = rt.CreateObject(DragPin.HoldMarkName, pin);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var (name, at, size, color) in new[] { ("Ring", -0.5f, 1.75f, Color.White), ("RingEdge", -0.6f, 2.1f, Color.FromHex("#1E2533")) })
        {
            var ring = ShapeFactory.Shape(rt, name, mark.Transform, ShapeKind.Cylinder, new Vector3(0f, 0f, at), new Vector3(size, 0.05f, size), color);
            ring.Transform.LocalRotation = facing;
            ring.Unlit = true;
            ring.Segments = 16;
        }
    }

    /// <summary>A fixed camera <paramref name="zPos"/> in front of the figure, its view <see cref="ViewHeight"/> tall there.</summary>
    private static void Camera(Runtime rt, Transform root, float zPos)
    {
        var look = rt.CreateObject("PoseLook", root);
        look.Transform.Position = FigureAt + new Vector3(0f, CameraHeight, 0f);
        var cam = rt.CreateObject(CameraName, root);
        cam.Transform.Position = FigureAt + new Vector3(0f, CameraHeight, zPos);
        var v = cam.AddComponent<VirtualCamera>();
        v.LookAt = look.Transform;
        v.LookAtOffset = Vector3.Zero;
        v.Damping = 0f;
        v.Priority = 100;
        v.FieldOfView = 2f * MathF.Atan(ViewHeight / 2f / zPos) * 180f / MathF.PI;
    }

    private static void FoodItem(Runtime rt, Transform root, Vector3 at)
    {
        var food = rt.CreateObject("Food", root);
        food.Transform.Position = at + new Vector3(0f, FoodDragController.Radius, 0f);
        ShapeFactory.Shape(rt, "Bun", food.Transform, ShapeKind.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.14f, 0.3f), Color.FromHex("#E0A458")).Segments = 10;
        ShapeFactory.Shape(rt, "Patty", food.Transform, ShapeKind.Cylinder, new Vector3(0, -0.02f, 0), new Vector3(0.31f, 0.05f, 0.31f), Color.FromHex("#6B3E26")).Segments = 10;
        ShapeFactory.Shape(rt, "Lettuce", food.Transform, ShapeKind.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.33f, 0.02f, 0.33f), Color.FromHex("#7ED957")).Segments = 10;
        ShapeFactory.Shape(rt, "Base", food.Transform, ShapeKind.Cylinder, new Vector3(0, -0.07f, 0), new Vector3(0.3f, 0.06f, 0.3f), Color.FromHex("#E0A458")).Segments = 10;
        food.Attach(new Rigidbody { Mass = 0.3f, IsKinematic = false, UseGravity = true, Constraints = RigidbodyConstraints.FreezeRotation });
        food.Attach(new SphereCollider { Radius = FoodDragController.Radius, IsTrigger = false });
        food.AddComponent<FoodDragController>();
    }
}
