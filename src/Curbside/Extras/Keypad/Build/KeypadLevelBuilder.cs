using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Extras.Pose;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Extras.Keypad;

/// <summary>
/// Builds a keypad extra's level root: a wall in the street with the keypad on it, the hint note when the file asks
/// for one, the door, case or dynamite the code opens, the camera facing them, the start overlay with Play, and the
/// unlock watcher that blows the object open and ends the stage.
/// </summary>
public static class KeypadLevelBuilder
{
    public const string CamName = "KeypadCam";
    /// <summary>Where the camera stands and what it looks at: the keypad and the object side by side.</summary>
    public static readonly Vector3 CameraAt = new(-0.3f, 2.0f, 6.6f), CameraLooksAt = new(-0.3f, 1.85f, 0f);
    public const float FieldOfView = 50f;
    /// <summary>Above every camera of the level base, so the keypad stays in view to the end.</summary>
    public const int CameraPriority = 10;

    private static readonly Color Brick = Color.FromHex("#E0916B"), BrickDark = Color.FromHex("#C2724F"), Pavement = Color.FromHex("#9AA0A8"),
        Trim = Color.FromHex("#D9D4C7"), SignBlue = Color.FromHex("#2D3350");

    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        var plan = data.Keypad ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a keypad level.");
        var root = ExtraScene.Root(rt, parent, data);
        var rootT = root.Transform;
        var theme = StreetTheme.For(data.Street, data.Light);
        LevelBaseBuilder.LightTheScene(rt, rootT, theme);
        ExtraScene.NoSigns(root, data);
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;

        BuildWall(rt, rootT, plan.Opens == HackObjectType.Door);
        PlaceOfficer(rt, rootT);
        var decoder = KeypadModels.Build(rt, rootT, plan.Code);
        TruePasswordShow? show = plan.Hint ? KeypadProps.HintNote(rt, rootT, plan.Code) : null;
        var holder = rt.CreateObject("HackObjects", rootT).AddComponent<HackObjectHolder>();
        var hack = KeypadProps.Build(rt, holder.Transform, plan.Opens);

        var managerGo = rt.CreateObject(nameof(HackerManager), rootT);
        var manager = managerGo.Attach(new HackerManager { decoder = decoder, truePasswordShow = show, hackObjectHolder = holder });
        managerGo.AddComponent<LineWorker>();
        managerGo.Attach(new KeypadUnlockWatcher { decoder = decoder, hackObject = hack });
        managerGo.AddComponent<CameraRotationShake>();
        if (show != null) managerGo.Attach(new HintOnStart { show = show });
        KeypadHud.Build(rt, manager, decoder, plan.Hint);
        BuildCamera(rt, rootT);
        return root;
    }

    private static void BuildCamera(Runtime rt, Transform root)
    {
        var go = rt.CreateObject(CamName, root);
        go.Transform.Position = CameraAt;
        var target = rt.CreateObject("KeypadCamTarget", root);
        target.Transform.Position = CameraLooksAt;
        var cam = go.AddComponent<VirtualCamera>();
        cam.LookAt = target.Transform;
        cam.LookAtOffset = Vector3.Zero;
        cam.FieldOfView = FieldOfView;
        cam.Damping = 0f;
        cam.Priority = CameraPriority;
    }

    /// <summary>A brick wall along the pavement, a strip of trim, a sign over the vault's door, and the street in front.</summary>
    private static void BuildWall(Runtime rt, Transform root, bool vault)
    {
        ShapeFactory.Scenery(rt, "Pavement", root, ShapeKind.Box, new Vector3(0, -0.05f, 4f), new Vector3(24f, 0.1f, 9f), Pavement);
        ShapeFactory.Scenery(rt, "Kerb", root, ShapeKind.Box, new Vector3(0, 0.02f, 8.6f), new Vector3(24f, 0.14f, 0.3f), Trim);
        ShapeFactory.Scenery(rt, "Wall", root, ShapeKind.Box, new Vector3(0, 3.5f, -0.3f), new Vector3(24f, 7f, 0.6f), Brick);
        // Courses of darker brick, so the wall reads as brick and not as a plain box.
        for (int i = 0; i < 12; i++)
            ShapeFactory.Scenery(rt, "Course", root, ShapeKind.Box, new Vector3(0, 0.3f + i * 0.55f, 0.005f), new Vector3(24f, 0.04f, 0.01f), BrickDark);
        ShapeFactory.Scenery(rt, "Plinth", root, ShapeKind.Box, new Vector3(0, 0.15f, 0.03f), new Vector3(24f, 0.3f, 0.06f), Trim);
        ShapeFactory.Scenery(rt, "Cornice", root, ShapeKind.Box, new Vector3(0, 4.1f, 0.06f), new Vector3(24f, 0.2f, 0.12f), Trim);
        if (vault) VaultSign(rt, root);
        ShapeFactory.Scenery(rt, "Pipe", root, ShapeKind.Cylinder, new Vector3(-3.3f, 3.5f, 0.1f), new Vector3(0.16f, 7f, 0.16f), Color.FromHex("#7A7F87"));
    }

    private static void VaultSign(Runtime rt, Transform root)
    {
        ShapeFactory.Scenery(rt, "Sign", root, ShapeKind.Box, new Vector3(KeypadProps.ObjectX, 3.1f, 0.04f), new Vector3(1.8f, 0.5f, 0.06f), SignBlue);
        KeypadModels.Text(rt, "SignText", root, new Vector3(KeypadProps.ObjectX, 3.1f, 0.1f), "VAULT", 0.3f, Color.FromHex("#FFCC33"));
    }

    /// <summary>The officer waits at the kerb out of the camera's view (the keypad is the player's hands' business).</summary>
    private static void PlaceOfficer(Runtime rt, Transform root)
    {
        var path = rt.CreateObject("Path", root).AddComponent<SplinePath>();
        path.Linear = true;
        path.Points.Add(new Vector3(-6.5f, 0f, 9f));
        path.Points.Add(new Vector3(-6.5f, 0f, 11f));
        root.GameObject.AddComponent<Content.Visuals.PathAssigner>().Path = path;
    }

    /// <summary>The camera follows the officer; the keypad has its own input, so no swipe starts a walk.</summary>
    public static void SetUpInput(Runtime rt, CameraFollow follow, OfficerController? officer)
    {
        if (officer != null) follow.Setup(officer.Transform);
    }
}
