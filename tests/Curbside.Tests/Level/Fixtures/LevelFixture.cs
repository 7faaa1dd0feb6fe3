/*
 * Builds a small but complete level scene for tests and hands out its parts. LevelOptions carries
 * what a test may vary, and LevelFixture.Start copies it into the root's data and config,
 * registers builders for the resources, makes the scene's players and creates the GameManager
 * last, because the manager draws on the rest as it starts. The level base comes from the
 * registered builder or, in test mode, from Start itself; either way its objects are kept in a
 * LevelBase. Disposing the fixture disposes its runtime.
 */
using Curbside.Audio;
using Curbside.Camera;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Level.Fixtures;

/// <summary>What the level scene holds before its manager is created.</summary>
internal sealed class LevelOptions
{
    /// <summary>
    /// Passed to the test runtime when it is created.
    /// </summary>
    public int Seed = 1;
    public int LevelInd = 1;
    public bool RandomizeLevel;
    /// <summary>
    /// Only the length of the config's level order; its entries stay 0.
    /// </summary>
    public int OrderedLevels = 3;
    public int MinRandomLevelStart = 1;
    public bool RestartLevel;
    public int LevelRestartCount;
    /// <summary>
    /// Goes to the root object's currentStage; the level manager's own stageIndex is set from
    /// SceneStageIndex instead.
    /// </summary>
    public int CurrentStage;
    /// <summary>Test mode: the level base is built straight into the scene, not from its resource.</summary>
    public bool Test;
    /// <summary>The stage index set on the level description in the scene.</summary>
    public int SceneStageIndex;
    public int Stages = 1;
    public bool HasPlayer = true;
    /// <summary>
    /// Written to both the manager's countdown and its decreasing copy, so that the two start
    /// equal.
    /// </summary>
    public float CountDown;
    public int GemMultiplier = 1;
    public int LevelCompletedCC, LevelCompletedGC, LevelFailedCC, LevelFailedGC;
    public GamePlayJoysticMode SteeringMode = GamePlayJoysticMode.Swipe;
    /// <summary>Extra level content (event scripts, sounds…) added to the level base before the level start.</summary>
    public Action<LevelBase>? BuildLevel;
    /// <summary>Extra scene objects created before the manager.</summary>
    public Action<Runtime>? BuildScene;
}

/// <summary>The objects of the tiny level base.</summary>
internal sealed class LevelBase
{
    public required GameObject Root { get; init; }
    public required LevelManagerSimple Manager { get; init; }
    /// <summary>
    /// Runs in step with StageContent: entry i there is the child of stage i here.
    /// </summary>
    public required GameObject[] StageObjects { get; init; }
    public required GameObject[] StageContent { get; init; }
    /// <summary>
    /// Counted from 0 while the names count from 1, so entry 0 is the object "Level 1".
    /// </summary>
    public required GameObject[] LevelRoots { get; init; }
}

/// <summary>
/// A level scene as the scene builder makes it: the root object with its interface, the scene's players, the
/// registered resources ("Levels/Levels_LBase", "VexoPlayer", the effects) and, last, the <see cref="GameManager"/>.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// The number of level objects built into the base, whatever OrderedLevels says.
    /// </summary>
    public const int LevelCount = 10;

    private LevelFixture(Runtime rt, MemoryLogSink log, RootObject root) { Rt = rt; Log = log; Root = root; }

    public Runtime Rt { get; }
    public MemoryLogSink Log { get; }
    public RootObject Root { get; }
    public UIManager Ui => Root.gameUI.GetComponent<UIManager>()!;
    /// <summary>
    /// Null until the last step of Start, so BuildScene and BuildLevel callbacks must not reach for
    /// it through a fixture.
    /// </summary>
    public GameManager Gm { get; private set; } = null!;
    public LevelBase Level { get; private set; } = null!;
    public LevelManagerSimple Lm => Level.Manager;
    /// <summary>
    /// Read from the manager at each use, so it follows a change of officer there.
    /// </summary>
    public OfficerController Officer => Gm._officerController!;
    public EffectSounds Noise { get; private set; } = null!;
    public VibrationController Haptics => Root.vibrationController;
    /// <summary>
    /// Counts builds through the registered resource only; the direct build of test mode does not
    /// raise it.
    /// </summary>
    public int LevelBaseBuilds { get; private set; }

    /// <summary>
    /// The order matters: settings, resources and players must be in place before the manager is
    /// made, and a test's own BuildScene objects come after the players. Level and Gm can be used
    /// as soon as this returns, without running a frame.
    /// </summary>
    public static LevelFixture Start(LevelOptions? options = null)
    {
        var o = options ?? new LevelOptions();
        var rt = TestRuntime.Create(out var log, o.Seed);
        var root = UiFixture.CreateRoot(rt);
        var f = new LevelFixture(rt, log, root);
        f.Configure(o);
        f.RegisterResources(o);
        f.CreateScenePlayers();
        o.BuildScene?.Invoke(rt);
        if (o.Test) f.Level = BuildLevelBase(rt, o);
        // Attached as a finished object and not through AddComponent, so test and gemMultiplier
        // already hold their values when the manager joins the scene.
        f.Gm = rt.CreateObject("GameManager").Attach(new GameManager { test = o.Test, gemMultiplier = o.GemMultiplier });
        return f;
    }

    private void Configure(LevelOptions o)
    {
        var data = Root.gameData;
        data.levelInd = o.LevelInd;
        data.randomizeLevel = o.RandomizeLevel;
        var config = Root.gameConfig;
        config.levelOrder = new int[o.OrderedLevels];
        config.minRandomLevelStart = o.MinRandomLevelStart;
        config.gamePlayJoysticMode = o.SteeringMode;
        config.dynamicConfig.LevelCompletedCC = o.LevelCompletedCC;
        config.dynamicConfig.LevelCompletedGC = o.LevelCompletedGC;
        config.dynamicConfig.LevelFailedCC = o.LevelFailedCC;
        config.dynamicConfig.LevelFailedGC = o.LevelFailedGC;
        Root.restartLevel = o.RestartLevel;
        Root.levelRestartCount = o.LevelRestartCount;
        Root.currentStage = o.CurrentStage;
    }

    /// <summary>The effect resources the level start pools, each an empty object named after its path.</summary>
    public static void RegisterEffects(Runtime rt)
    {
        // Registers a builder for each path, so no effect object exists until its resource is
        // asked for.
        foreach (var path in new[]
                 {
                     ResourcePaths.LooksFineFX, ResourcePaths.HahaFX, ResourcePaths.PushPeoplev1FX, ResourcePaths.PushPeoplev2TextFX,
                     ResourcePaths.RayJumpFX, ResourcePaths.RayJumpEndFX, ResourcePaths.FinishConfettiFX,
                 })
            rt.Resources.Register(path, r => r.CreateObject(path));
    }

    private void RegisterResources(LevelOptions o)
    {
        RegisterEffects(Rt);
        Rt.Resources.Register(ResourcePaths.LevelBase, rt =>
        {
            LevelBaseBuilds++;
            // Replaced on each build, so Level refers to the base built last.
            Level = BuildLevelBase(rt, o);
            return Level.Root;
        });
        Rt.Resources.Register(ResourcePaths.Officer, BuildOfficer);
    }

    private void CreateScenePlayers()
    {
        var players = Rt.CreateObject("Players");
        // Kept in a property because tests read and clear its log of played sounds; the other
        // players are only placed in the scene.
        Noise = players.AddComponent<EffectSounds>();
        players.AddComponent<SlideNoise>();
        players.AddComponent<GiveMeTheMusic>();
        players.AddComponent<PlayerVoice>();
        players.AddComponent<CamSlowMotionDelay>();
        players.AddComponent<CameraFollow>();
        Rt.CreateObject("Sun").AddComponent<Light>();
    }

    /// <summary>
    /// Makes the officer with the parts its controller refers to. They are added first and the
    /// controller last, so it is attached with its references filled.
    /// </summary>
    private static GameObject BuildOfficer(Runtime rt)
    {
        var go = rt.CreateObject("Officer");
        var body = go.AddComponent<Rigidbody>();
        var animator = go.AddComponent<Animator>();
        var follower = go.AddComponent<SplineFollower>();
        var spear = rt.CreateObject("Spear", go.Transform);
        // This offset is what a test sees as the spear's world position once the officer has
        // moved; the spear starts hidden until the bonus section shows it.
        spear.Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 1.5f, 0f);
        spear.AddComponent<ConstantMotion>();
        spear.SetActive(false);
        go.Attach(new OfficerController { _rigidbody = body, _ANIMATOR = animator, splineFollower = follower, x1X2Spear = spear });
        return go;
    }

    /// <summary>
    /// Builds the level base for both routes, the resource and test mode, so the two differ only in
    /// who calls it. All its objects hang below one root.
    /// </summary>
    private static LevelBase BuildLevelBase(Runtime rt, LevelOptions o)
    {
        var root = rt.CreateObject("Levels_LBase");
        var lm = root.AddComponent<LevelManagerSimple>();
        lm.hasPlayer = o.HasPlayer;
        lm.stageIndex = o.SceneStageIndex;
        lm.countDownTimer = lm.countDownTimerDecrease = o.CountDown;
        lm.someCustomBlend = new CameraBlend(CameraBlendStyle.Cut, 0.42f);
        lm.myBrain = rt.CreateObject("Brain", root.Transform).AddComponent<CameraBrain>();
        // Makes a camera as a child of the base, switched off unless asked otherwise; gameCam
        // alone starts on, so a test can see a change of camera by which object is active.
        VirtualCamera Cam(string name, bool on = false)
        {
            var go = rt.CreateObject(name, root.Transform);
            var cam = go.AddComponent<VirtualCamera>();
            go.SetActive(on);
            return cam;
        }
        lm.gameCam = Cam("gameCam", on: true);
        lm.gameCamSlide = Cam("gameCamSlide"); lm.gameEndLineCam = Cam("gameEndLineCam"); lm.gameCam2X = Cam("gameCam2X");
        // The object behind bonusFlightCam is named "x1x2Cam", unlike the field, so a search by
        // name must use that.
        lm.onSuccessCam = Cam("onSuccessCam"); lm.onFailCam = Cam("onFailCam"); lm.bonusFlightCam = Cam("x1x2Cam");
        lm.bribeCam = Cam("bribeCam"); lm.rutbeCam = Cam("rutbeCam"); lm.gameRampCam = Cam("gameRampCam"); lm.gameRamp1Cam = Cam("gameRamp1Cam");

        var stages = new GameObject[o.Stages];
        var content = new GameObject[o.Stages];
        for (int i = 0; i < o.Stages; i++)
        {
            stages[i] = rt.CreateObject($"Stage {i}", root.Transform);
            content[i] = rt.CreateObject($"Stage {i} content", stages[i].Transform);
            var setup = stages[i].AddComponent<StageSetupSimple>();
            // A different value for each stage, 10 for stage 0 and 11 for stage 1, so a test can
            // tell whose setup ran.
            setup.musicType = 10 + i;
            setup.stageObjects = content[i];
        }
        lm.levelStages = stages;

        var levels = new GameObject[LevelCount];
        for (int n = 1; n <= LevelCount; n++)
        {
            levels[n - 1] = rt.CreateObject($"Level {n}", root.Transform);
            var signs = levels[n - 1].AddComponent<SignsHolder>();
            signs.day = $"DAY {n}";
            // Padded to two digits: level 3 gives "03:30" and level 10 "10:30", so each level's
            // signs can be told apart.
            signs.time = $"{n:00}:30";
        }
        lm.levels = levels;
        var level = new LevelBase { Root = root, Manager = lm, StageObjects = stages, StageContent = content, LevelRoots = levels };
        // Runs last, when stages, cameras and levels exist, and before the base is handed back, so
        // content added here is there when the level starts.
        o.BuildLevel?.Invoke(level);
        return level;
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds) => Rt.Run(seconds);

    public void Dispose() => Rt.Dispose();
}
