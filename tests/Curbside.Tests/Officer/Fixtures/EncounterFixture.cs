/*
 * Builds a complete small level in a test runtime and offers the moves a test needs to play it.
 * The constructor makes the path, the root object, the level, the interface, the players, the
 * officer and the cars, and adds the game manager after them, because its level start looks for
 * these objects; one more frame passes before the test takes over. Tests then go forward with
 * Drag, WalkToNextCar and ReachCarAndDecide, act through Ui and Device, and read results from the
 * public fields. Dispose ends the runtime, so each fixture belongs to one test.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Camera;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;
using Curbside.Shell;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Officer.Fixtures;

/// <summary>What one parked car of the fixture is like.</summary>
internal sealed record ParkedCar(
    int TrueOption = 0,
    bool HasDriver = true,
    bool HasSpeech = false,
    SpeechType Speech = SpeechType.None,
    bool HasDetective = false,
    bool Moonwalk = false,
    bool WithEffects = true,
    FineType[]? Options = null);

/// <summary>
/// A minimal parking level: a straight path, the level description with its cameras, brain, detective and one
/// stage, one level root whose sign records match the cars in path order, cars 20 units apart from z = 10, the
/// officer with its device, the interface with the encounter widgets (switched off until the level start), the
/// scene's players, a root object with a recording haptics controller and, last, the real game manager in test
/// mode, whose level start links them all and sets the officer up.
/// </summary>
internal sealed class EncounterFixture : IDisposable
{
    /// <summary>
    /// A ParkedCar's TrueOption is an index into these, unless the car brings its own Options: 0 is
    /// SideWalkParking, 1 OverStayParking, 2 HandicappedParking. A value outside them, such as the
    /// 10 used by some tests, leaves no option correct.
    /// </summary>
    public static readonly FineType[] DefaultOptions = { FineType.SideWalkParking, FineType.OverStayParking, FineType.HandicappedParking };
    public const float FirstCarZ = 10f;
    /// <summary>
    /// Car i stands at z = FirstCarZ + i * CarSpacing, so the first three are at 10, 30 and 50.
    /// </summary>
    public const float CarSpacing = 20f;

    public readonly Runtime Rt;
    public readonly MemoryLogSink Log;
    public readonly GameManager Gm;
    public readonly LevelManagerSimple Level;
    public readonly RootObject Root;
    public readonly VibrationController Haptics;
    public readonly UIManager Ui;
    public readonly OfficerController Officer;
    public readonly Animator OfficerAnimator;
    public readonly TicketIssueDevice Device;
    public readonly WorkerSelection Swipe;
    public readonly SignsHolder Signs;
    public readonly CameraFollow Follow;
    public readonly List<ParkingAreaInfo> Cars = new();
    /// <summary>
    /// Filled by AddCar together with Cars, so the same index gives a car and its sign.
    /// </summary>
    public readonly List<SignFineInfo> SignRecords = new();
    private readonly Transform _levelRoot;

    public EncounterFixture(params ParkedCar[] cars) : this(1, cars) { }

    public EncounterFixture(int seed, params ParkedCar[] cars)
    {
        Rt = TestRuntime.Create(out Log, seed);
        LevelFixture.RegisterEffects(Rt);

        var path = Rt.CreateObject("Path").AddComponent<SplinePath>();
        path.Linear = true;
        path.Points.Add(Vector3.Zero);
        // The path runs 400 units straight along z, which leaves room for 20 cars: the last would
        // stand at 10 + 19 * 20 = 390.
        path.Points.Add(new Vector3(0, 0, 400));

        var rootGo = Rt.CreateObject("VexoPrefab");
        Root = rootGo.AddComponent<RootObject>();
        Root.gameData.levelInd = 1;
        Haptics = rootGo.AddComponent<VibrationController>();
        // The root object and the fixture hold the same controller, so TakeHaptics sees what the
        // game requests through the root.
        Root.vibrationController = Haptics;

        Level = BuildLevel(out _levelRoot);
        Signs = _levelRoot.GameObject.AddComponent<SignsHolder>();
        Ui = BuildUi(Root);

        var players = Rt.CreateObject("Players");
        players.AddComponent<EffectSounds>();
        players.AddComponent<PlayerVoice>();
        Follow = players.AddComponent<CameraFollow>();

        (Officer, Device) = BuildOfficer(path);
        OfficerAnimator = Officer._ANIMATOR;

        for (int i = 0; i < cars.Length; i++) AddCar(cars[i], i);
        // The array is copied from the list once, after the last car and before the manager is
        // attached; a car added later would have no sign record in Signs.
        Signs.signFineInfos = SignRecords.ToArray();

        // As the scene builder does: the manager last, whose level start finds everything above and sets the officer up.
        Gm = Rt.CreateObject("GameManager").Attach(new GameManager { test = true, _cameraFollow = Follow });

        Swipe = Rt.CreateObject("Input").AddComponent<WorkerSelection>();
        Rt.Frame(TestRuntime.Dt);
    }

    private LevelManagerSimple BuildLevel(out Transform levelRoot)
    {
        var go = Rt.CreateObject("LevelBase");
        var level = go.AddComponent<LevelManagerSimple>();
        // A cut of zero length makes a camera change complete at once, so tests can compare the
        // live camera after a single frame instead of waiting for a blend.
        level.someCustomBlend = new CameraBlend(CameraBlendStyle.Cut, 0f);
        level.myBrain = Rt.CreateObject("MainCamera").AddComponent<CameraBrain>();
        level.gameCam = Cam("gameCam", true);
        level.gameCamSlide = Cam("gameCamSlide", false);
        level.bribeCam = Cam("bribeCam", false);
        level.onFailCam = Cam("onFailCam", false);
        level.bonusFlightCam = Cam("x1x2Cam", false);
        level.onSuccessCam = Cam("onSuccessCam", false);
        level.rutbeCam = Cam("rutbeCam", false);
        level.detective = Rt.CreateObject("Detective");
        level.detective.AddComponent<DetectiveWalker>();
        level.detective.SetActive(false);
        // Without a stage the level start would complete the level at once.
        var stage = Rt.CreateObject("Stage 0", go.Transform);
        stage.AddComponent<StageSetupSimple>().stageObjects = Rt.CreateObject("Stage 0 content", stage.Transform);
        level.levelStages = new[] { stage };
        var root = Rt.CreateObject("Level1");
        level.levels = new[] { root };
        levelRoot = root.Transform;
        return level;
    }

    private VirtualCamera Cam(string name, bool on)
    {
        var cam = Rt.CreateObject(name).AddComponent<VirtualCamera>();
        cam.GameObject.SetActive(on);
        return cam;
    }

    private UIManager BuildUi(RootObject root)
    {
        // Switched off, as the shell leaves it: the level start shows it, and its reset runs on complete widgets.
        var go = Rt.CreateObject("GameUI");
        go.SetActive(false);
        go.AddComponent<Canvas>();
        var ui = go.AddComponent<UIManager>();
        ui._rootObject = root;
        root.gameUI = go;
        ui.totalFineAmountText = Label(go, "TotalFine", "$0");
        ui.starLevelBar = Rt.CreateObject("StarLevelBar", go.Transform).AddComponent<Animator>();
        ui.carHUDAnimation = Rt.CreateObject("CarHUD", go.Transform).AddComponent<Animator>();
        var panel = ui.carHUDAnimation.Transform;
        ui.looksFineButton = HiddenButton(panel, "LooksFine");
        ui.looksFineButtonColor = ui.looksFineButton.GameObject.AddComponent<UIImage>();
        ui.looksFineButtonSpriteGreen = "looksFineGreen";
        ui.looksFineButtonSpriteRed = "looksFineRed";
        // Starts green, the sprite the button has to return to when the officer walks on.
        ui.looksFineButtonColor.Sprite = ui.looksFineButtonSpriteGreen;
        ui.looksFineButtonTikImage = Rt.CreateObject("Tick", ui.looksFineButton.Transform);
        ui.looksFineButtonTikImageAnimator = ui.looksFineButtonTikImage.AddComponent<Animator>();
        ui.looksFineButtonXImage = Rt.CreateObject("Cross", ui.looksFineButton.Transform);
        ui.looksFineButtonXImageAnimator = ui.looksFineButtonXImage.AddComponent<Animator>();
        ui.looksFineButtonTikImage.SetActive(false);
        ui.looksFineButtonXImage.SetActive(false);
        ui.issueATicketButton = HiddenButton(panel, "IssueTicket");
        ui.issueATicketButton.GameObject.AddComponent<UIRect>(); // the screen centre, for taps on the interface
        ui.HideDeviceButton = HiddenButton(panel, "HideDevice");
        ui.callDetectiveButton = HiddenButton(panel, "CallDetective");
        ui.speechChooseLeftButton = HiddenButton(panel, "SpeechLeft");
        ui.speechChooseRightButton = HiddenButton(panel, "SpeechRight");
        ui.speechChooseLeftButtonText = Label(ui.speechChooseLeftButton.GameObject, "Text", "");
        ui.speechChooseRightButtonText = Label(ui.speechChooseRightButton.GameObject, "Text", "");
        ui.handPointerMovementDrag = Rt.CreateObject("HandDrag", go.Transform);
        ui.handPointerMovementswipe = Rt.CreateObject("HandSwipe", go.Transform);
        ui.levelProgressHolder = Rt.CreateObject("LevelProgress", go.Transform);
        ui.pressHerePointer = Rt.CreateObject("PressHere", go.Transform);
        return ui;
    }

    /// <summary>
    /// Buttons start switched off, so one that a test finds active was shown by the game or by the
    /// test itself.
    /// </summary>
    private Button HiddenButton(Transform parent, string name)
    {
        var b = Rt.CreateObject(name, parent).AddComponent<Button>();
        b.GameObject.SetActive(false);
        return b;
    }

    private TextLabel Label(GameObject parent, string name, string text)
    {
        var l = Rt.CreateObject(name, parent.Transform).AddComponent<TextLabel>();
        l.Text = text;
        return l;
    }

    /// <summary>
    /// Creates the components first and hands them over in object initialisers, so the device and
    /// the officer have their references before they are attached to their objects. The device is
    /// made before the officer, who holds a reference to it.
    /// </summary>
    private (OfficerController, TicketIssueDevice) BuildOfficer(SplinePath path)
    {
        var go = Rt.CreateObject("Officer");
        var body = go.AddComponent<Rigidbody>();
        go.Attach(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        var animator = go.AddComponent<Animator>();
        var follower = go.AddComponent<SplineFollower>();
        follower.Spline = path;
        var ragdoll = go.AddComponent<RagdollController>();
        var limb = go.AddComponent<LimbIK>();
        var ik = go.AddComponent<FullBodyIK>();

        var deviceGo = Rt.CreateObject("TicketDevice");
        // The price labels start as "old", so a label that was not rewritten can be told from one
        // that was.
        var device = new TicketIssueDevice
        {
            ticketIssueDeviceAnimatior = deviceGo.AddComponent<Animator>(),
            parkedAtTimeText = Label(deviceGo, "ParkedAt", ""),
            option1CauseText = Label(deviceGo, "Cause1", ""),
            option2CauseText = Label(deviceGo, "Cause2", ""),
            option3CauseText = Label(deviceGo, "Cause3", ""),
            option1PriceText = Label(deviceGo, "Price1", "old"),
            option2PriceText = Label(deviceGo, "Price2", "old"),
            option3PriceText = Label(deviceGo, "Price3", "old"),
            ticketPriceText = Rt.CreateObject("TicketPrice3D", deviceGo.Transform).AddComponent<TextMesh3D>(),
            ticketPriceLabel = Label(deviceGo, "TicketPrice", ""),
        };
        for (int i = 0; i < 3; i++) device.buttonImages[i] = Rt.CreateObject("Option" + (i + 1), deviceGo.Transform).AddComponent<UIImage>();
        deviceGo.Attach(device);
        deviceGo.SetActive(false);

        var officer = new OfficerController
        {
            _rigidbody = body,
            _ANIMATOR = animator,
            splineFollower = follower,
            ragdollController = ragdoll,
            ragdollBehaviour = ragdoll,
            limbIK = limb,
            fullBodyIK = ik,
            ticketIssueDevice = device,
        };
        go.Attach(officer);
        return (officer, device);
    }

    /// <summary>
    /// Makes the sign under the level root and the car on the path, and adds both to their lists.
    /// Has to be called in path order, because the index sets the position of the car and the list
    /// order sets the place of the sign record.
    /// </summary>
    private void AddCar(ParkedCar wanted, int index)
    {
        var sign = Rt.CreateObject("Sign" + index, _levelRoot).AddComponent<SignFineInfo>();
        // Null Options means the default three; an empty array would give a sign without options.
        foreach (var f in wanted.Options ?? DefaultOptions) sign.fineOptions.Add(new Fine(f));
        sign.trueOption = wanted.TrueOption;
        // Differs for each car: index 0 gives 9:30, index 1 gives 10:30.
        sign.parkedTime = $"{9 + index}:30";
        SignRecords.Add(sign);

        var car = Rt.CreateObject("Car" + index);
        car.Tag = Tags.Car;
        car.Transform.LocalPosition = new Vector3(0, 0, FirstCarZ + index * CarSpacing);
        car.Attach(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        var info = new ParkingAreaInfo
        {
            hasDriver = wanted.HasDriver,
            hasDriverSpeech = wanted.HasSpeech,
            speechType = wanted.Speech,
            hasDetective = wanted.HasDetective,
            makeMoonwalk = wanted.Moonwalk,
        };
        var driver = Rt.CreateObject("Driver", car.Transform);
        driver.Transform.LocalPosition = new Vector3(1.5f, 0, 0);
        info.driver = driver;
        info.driverAnimator = driver.AddComponent<Animator>();
        info.angryFX = Hidden(car, "AngryFX");
        info.speechBubble = Rt.CreateObject("Bubble", car.Transform);
        info.speechBubble.AddComponent<Animator>();
        info.speechBubbleText = info.speechBubble.AddComponent<TextMesh3D>();
        info.speechBubbleText.Text = "...";
        info.speechBubble.SetActive(false);
        // Without effects these three fields stay null, which lets a test check that the game
        // copes; angryFX is made either way.
        if (wanted.WithEffects)
        {
            info.carLevelUpFX = Hidden(car, "LevelUpFX");
            info.moneyParFX = Hidden(car, "MoneyFX");
            info.poffFX = Hidden(car, "PoffFX");
        }
        car.Attach(info);
        Cars.Add(info);
    }

    /// <summary>
    /// Creates a child that is switched off, so finding it active means that it was turned on
    /// during play.
    /// </summary>
    private GameObject Hidden(GameObject parent, string name)
    {
        var go = Rt.CreateObject(name, parent.Transform);
        go.SetActive(false);
        return go;
    }

    // ---- driving the level ----

    /// <summary>The player's first swipe: press, then drag <paramref name="dx"/> pixels to the right.</summary>
    public void Drag(float dx, int finger = 0, float startX = 100f)
    {
        // Each pointer event gets a frame of its own, so press, move and release are seen one
        // after the other and a drag takes three frames. A negative dx drags to the left.
        Rt.Input.PointerPress(new Vector2(startX, 600), finger);
        Rt.Frame(TestRuntime.Dt);
        Rt.Input.PointerMove(new Vector2(startX + dx, 600), finger);
        Rt.Frame(TestRuntime.Dt);
        Rt.Input.PointerRelease(new Vector2(startX + dx, 600), finger);
        Rt.Frame(TestRuntime.Dt);
    }

    /// <summary>Walks until the officer stops at the next car; fails after 30 s of game time.</summary>
    public void WalkToNextCar()
    {
        // Swipes only when the walk has not begun yet; 40 px lies past the 20 px that start it.
        // After an encounter the officer resumes by himself and no swipe is sent.
        if (Officer.splineFollower.FollowSpeed == 0f && !Officer.splineFollower.Follow) Drag(40f);
        // Ends as soon as the officer stops, or after 1800 frames. Call it only while he is
        // walking or before the first swipe: if he still stands at a car, the loop ends at once
        // and the method returns at that same car.
        for (int i = 0; i < 1800 && !Officer.stopCharacter; i++) Rt.Frame(TestRuntime.Dt);
        Assert.True(Officer.stopCharacter, "the officer never stopped at a car");
    }

    /// <summary>Walks to the next car and waits the 1 s until the decision panel opens.</summary>
    public void ReachCarAndDecide()
    {
        WalkToNextCar();
        // The 0.05 s on top puts the time a little past the end of the zoom, so rounding in the
        // frame steps does not leave the panel closed.
        Rt.Run(OfficerController.ZoomSeconds + 0.05f);
    }

    /// <summary>Runs frames for this many seconds of game time.</summary>
    public void Run(float seconds) => Rt.Run(seconds);

    /// <summary>The camera the brain shows after one more frame.</summary>
    public VirtualCamera? LiveCameraAfterFrame()
    {
        // The brain gets a frame to take up a camera change, so this call also moves game time on
        // by one step; tests that check exact delays have to count it.
        Rt.Frame(TestRuntime.Dt);
        return Level.myBrain.LiveCamera;
    }

    /// <summary>
    /// Both parts have to hold: he is not stopped, and the speed is exactly WalkSpeed. A speed of 0
    /// or any speed in between counts as not walking.
    /// </summary>
    public bool Walking => !Officer.stopCharacter && Officer.splineFollower.FollowSpeed == OfficerController.WalkSpeed;

    /// <summary>Haptic requests since the last call (and clears them).</summary>
    public string[] TakeHaptics()
    {
        // Copies first, since clearing empties the list itself.
        var r = Haptics.Requests.ToArray();
        Haptics.Requests.Clear();
        return r;
    }

    public void Dispose() => Rt.Dispose();
}
