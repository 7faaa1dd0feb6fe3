/*
 * Assembles a playable runner level in one pass and hands back its root object. Build lays the
 * street first, then makes the runner, then the track, because the track is given the tally held
 * by the runner's PlayerManager and cuts its stairwells into the street already there. Results
 * then flow back to that manager: the ramp's pitch, the running cameras, the gauges and the HUD
 * are tied to it last. The level runs along +Z with X across it, and the track's surface lies at
 * height zero.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer.Input;
using Curbside.Officer;

namespace Curbside.Extras.Runner;

/// <summary>
/// Builds a runner extra's level root: a street with no cars, the runner (root with its follower, steering and body
/// pivot carrying the officer, the body and head volumes and the skateboard), the rails with their pads, the ramp and
/// the end line, the track's people, police and hazards (<see cref="RunnerTrackBuilder"/>), the cameras and the gauges.
/// </summary>
public static class RunnerLevelBuilder
{
    public const string RunnerName = "Runner";
    /// <summary>The runner's body volume: across, up and along the track (metres).</summary>
    public static readonly Vector3 BodySize = new(0.7f, 1.2f, 0.5f);
    /// <summary>Metres of street beyond the end line.</summary>
    private const float StreetBeyond = 30f;

    /// <summary>
    /// Needs data.Runner to be filled in: when it is null this throws before any object is created.
    /// The cameras held by lm are re-aimed at the new runner, so they must be set on lm before the
    /// call.
    /// </summary>
    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        var plan = data.Runner ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a runner level.");
        var root = ExtraScene.Root(rt, parent, data);
        var rootT = root.Transform;

        var theme = StreetTheme.For(data.Street, data.Light);
        LevelBaseBuilder.LightTheScene(rt, rootT, theme);
        ExtraScene.Street(rt, root, data, plan.Length + StreetBeyond, theme);
        // Puts the physics ground at the height the track's volumes are measured from, so a box
        // 1.2 high centred at 0.6 stands exactly on it.
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;

        var runner = BuildRunner(rt, rootT, out var trigger);
        var pm = runner.GetComponent<PlayerManager>()!;
        // Covers the road's width, from 10 metres before the track's zero to 20 beyond the plan's
        // length. A plan 200 long gives Z from -10 to 220, inside a street asked for at 230. The
        // track's people all share this grid.
        var grid = new NavGrid(-StreetLayout.RoadHalfWidth, -10f, StreetLayout.RoadHalfWidth, plan.Length + 20f, 1f);
        var track = RunnerTrackBuilder.Build(rt, rootT, plan, pm.tally, grid);
        pm.rampPitch = track.RampPitch;
        SetUpCameras(rt, lm, runner.Transform, pm);
        var slider = runner.AddComponent<RunnerGauges>();
        slider._playerManager = pm;
        RunnerHud.Build(rt, slider, pm, plan);
        return root;
    }

    /// <summary>
    /// The root holds the kinematic body and the spline follower, while the pivot below it holds
    /// the officer, both volumes and the board, so that turning the pivot carries them together.
    /// Trails and effects hang from the root and stay out of that turn. PlayerManager is attached
    /// after these because its initializer takes the finished pieces.
    /// </summary>
    private static GameObject BuildRunner(Runtime rt, Transform parent, out PlayerTrigger trigger)
    {
        var runner = rt.CreateObject(RunnerName, parent);
        var body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        runner.AddComponent<SplineFollower>();
        var trails = rt.CreateObject("Trails", runner.Transform);
        var effects = rt.CreateObject("Effects", runner.Transform);
        var pivot = rt.CreateObject("Body", runner.Transform);
        pivot.AddComponent<PlayerRotation>();

        var officer = rt.Resources.Instantiate(Level.ResourcePaths.Officer);
        officer.Transform.SetParent(pivot.Transform);
        officer.Transform.LocalPosition = Vector3.Zero;
        officer.Transform.LocalRotation = Quaternion.Identity;
        var officerController = officer.GetComponent<OfficerController>()!;
        JointedRunner(rt, officerController);

        var board = RunnerModels.SkateBoard(rt, pivot.Transform, "SkateBoard");
        board.SetActive(false);
        var volume = rt.CreateObject("BodyVolume", pivot.Transform);
        // Centred at half its height, the box reaches from the feet at 0 up to 1.2.
        volume.Attach(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y / 2f, 0) });
        // The hidden board is handed to the trigger here and to PlayerManager below, so both
        // switch the same object. makeSkateboard builds a separate board under whatever transform
        // it is passed.
        trigger = volume.Attach(new PlayerTrigger { skateBoardObj = board, makeSkateboard = p => RunnerModels.SkateBoard(p.GameObject.Runtime, p, "SkateBoard") });
        var head = rt.CreateObject("Head", pivot.Transform);
        // Reaches from 1.5 to 2.0, clear of the body box that ends at 1.2. Power-ups hang at 1.75
        // to meet this volume, so the two heights have to change together.
        head.Attach(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f), Center = new Vector3(0, 1.75f, 0) });
        head.AddComponent<PlayerHeadTrigger>();

        var trailL = Effects.Burst(rt, trails.Transform, "TrailL", new Vector3(-0.3f, 0.1f, -0.4f), 6, new[] { Color.FromHex("#FFE066") }, new Vector3(0.08f), ShapeKind.Box, b => { b.Speed = 0.6f; b.Upward = 0.5f; b.Gravity = 0f; b.Lifetime = 0.5f; });
        var trailR = Effects.Burst(rt, trails.Transform, "TrailR", new Vector3(0.3f, 0.1f, -0.4f), 6, new[] { Color.FromHex("#FFE066") }, new Vector3(0.08f), ShapeKind.Box, b => { b.Speed = 0.6f; b.Upward = 0.5f; b.Gravity = 0f; b.Lifetime = 0.5f; });
        var wind = Effects.Burst(rt, effects.Transform, "Wind", new Vector3(0, 1f, 1.2f), 14, new[] { Color.White, Color.FromHex("#BDEBFF") }, new Vector3(0.04f, 0.04f, 0.6f), ShapeKind.Box, b => { b.Speed = 2.5f; b.Upward = 0.5f; b.Gravity = 0f; b.Lifetime = 0.6f; });
        var sprint = Effects.Smoke(rt, effects.Transform, new Vector3(0, 0.1f, -0.5f));

        var pm = runner.Attach(new PlayerManager
        {
            trails = new[] { trailL, trailR },
            windEffect = wind,
            skateBoard = board,
            sprintParticle = sprint,
            officer = officerController,
        });
        runner.AddComponent<SwipeController>();
        pm._swipeController = runner.GetComponent<SwipeController>();
        return runner;
    }

    /// <summary>The officer's figure made again with elbows and knees, so that a fall lays the runner down limb by limb.</summary>
    private static void JointedRunner(Runtime rt, OfficerController officerController)
    {
        // The old figure goes and the new one takes over its name. The controller's references
        // into the old figure must then be moved across, or it would go on driving a destroyed
        // object.
        var old = officerController.Transform.Find("Figure");
        if (old != null) rt.Destroy(old.GameObject);
        var figure = FigureBuilder.BuildJointed(rt, "Figure", officerController.Transform, OfficerBuilder.Look, RunnerControllers.Runner);
        officerController._ANIMATOR = figure.GetComponent<Animator>()!;
        officerController.ragdollController = officerController.ragdollBehaviour = figure.GetComponent<RagdollController>();
        officerController.fullBodyIK = figure.GetComponent<FullBodyIK>();
        // Emptied so that it does not keep pointing into the figure just destroyed.
        officerController.limbIK = null;
        var events = officerController.GetComponent<AnimationSoundEvents>();
        // Footstep sounds are raised by the animator, so the handler has to be added to the new
        // one.
        if (events != null) officerController._ANIMATOR.AddEventHandler(Controllers.FootStepEvent, events.FootStep);
    }

    private static void SetUpCameras(Runtime rt, LevelManagerSimple lm, Transform runner, PlayerManager pm)
    {
        // Turns a level camera into one that trails the runner. A null camera is skipped. Offsets
        // are not in target space, so the view does not swing round when the runner turns on a
        // bowed rail.
        void Aim(VirtualCamera? cam, Vector3 offset, Vector3 look, float fov, float damping)
        {
            if (cam == null) return;
            rt.Destroy(cam.GameObject.GetComponent<Content.Visuals.FollowOfficer>());
            cam.Follow = runner;
            cam.LookAt = runner;
            cam.OffsetInTargetSpace = false;
            cam.FollowOffset = offset;
            cam.LookAtOffset = look;
            cam.FieldOfView = fov;
            cam.Damping = damping;
        }
        Aim(lm.gameCam, new Vector3(0f, 4.4f, -6.8f), new Vector3(0f, 0.8f, 7f), PlayerManager.WalkLens, 0.12f);
        Aim(lm.gameCamSlide, new Vector3(0f, 4.6f, -7.4f), new Vector3(0f, 0.6f, 7f), PlayerManager.WalkLens, 0.12f);
        Aim(lm.gameRampCam, new Vector3(3.5f, 4.5f, -8f), new Vector3(0f, 1f, 6f), 55f, 0.2f);
        Aim(lm.bonusFlightCam, new Vector3(-5f, 5f, -6f), new Vector3(0f, 0f, 10f), 55f, 0.25f);
        // Stands 4.8 metres ahead and looks back at chest height, showing the runner from the
        // front.
        Aim(lm.onSuccessCam, new Vector3(-2.6f, 2.4f, 4.8f), new Vector3(0f, 1.1f, 0f), 50f, 0.3f);
        // From the side and a little ahead, so a fall reads past whoever stands in the way.
        Aim(lm.onFailCam, new Vector3(4.2f, 3.2f, 1.5f), new Vector3(0f, 0.4f, 0f), 55f, 0.4f);
        pm.walkCam = lm.gameCam;
        pm.followCam = lm.gameCamSlide;
    }

    /// <summary>The runner steers with the swipe on its runner and frames the run with its own cameras.</summary>
    public static void SetUpInput(Runtime rt, CameraFollow follow, OfficerController? officer) => follow.Enabled = false;
}
