using System.Numerics;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Level;

namespace Curbside.Officer;

/// <summary>
/// The officer: holds its state, reacts to the volumes it walks through, stops at cars and walks on, falls.
/// Its operations live in the other OfficerController.*.cs files.
/// </summary>
public sealed partial class OfficerController : LevelComponent
{
    /// <summary>The one walking speed of the officer, world units per second.</summary>
    public const float WalkSpeed = 4.8f;

    // ---- references ----
    public GameManager? _gameManager;
    public Rigidbody _rigidbody = null!;
    public Transform? _myTransform, _mainCameraTransform;
    public Animator _ANIMATOR = null!;
    public SplineFollower splineFollower = null!;
    public RagdollController? ragdollController;
    public RagdollController? ragdollBehaviour;
    public FullBodyIK? fullBodyIK;
    public LimbIK? limbIK;
    public Transform? Left_Hand_Handle, Right_Hand_Handle, Left_Foot_Handle, Right_Foot_Handle;
    public Transform? Left_Hand_PoseHolder, Right_Hand_PoseHolder, Left_Foot_PoseHolder, Right_Foot_PoseHolder;
    public TicketIssueDevice ticketIssueDevice = null!;
    public GameObject? upgradeFX;
    public GameObject? x1X2Spear;
    public GameObject? jewelleryHolder, skinnedMeshRendererHand;
    public List<GameObject> dollarChildObjects { get; private set; } = new();
    public GameObject? dollarRollEngine, dollarChildHolder;
    public int activeBodyPartId;

    // ---- state ----
    public bool run { get; private set; }
    public bool stopCharacter;
    public bool gameEnded { get; private set; }
    public bool unpinned { get; private set; }
    public bool touchedWater { get; private set; }
    public int hitCount { get; private set; }
    public GameObject? _camControllerTrigger { get; private set; }
    public float moveForwardSpeedDivider { get; private set; } = 1f;
    public bool _death { get; private set; }
    public bool gameWillEnd, gameWillFail;

    // ---- jump (extras) ----
    public Vector3 playerVelocity;
    public float jumpHeight = 6f;
    public float gravityValue = -9.81f;
    public bool groundedPlayer { get; private set; }

    // ---- encounter ----
    public int totalFineAmount;
    public int carId;
    public GameObject? zoomedCar { get; private set; }
    public int zoomedCarTrueOption { get; private set; }
    public int zoomedCarTrueOptionPrice { get; private set; }
    /// <summary>The violation the current car commits, or null for a legal car.</summary>
    public FineType? zoomedCarTrueFine { get; private set; }
    /// <summary>Cars of this level judged right so far (the success panel's tally).</summary>
    public int carsJudgedRight;
    /// <summary>
    /// True from the stop at a car to the first verdict there (looks fine, an option of the device, the detective):
    /// one verdict per car, so a second tap in the pause before walking on decides nothing.
    /// </summary>
    public bool awaitingDecision { get; private set; }
    /// <summary>True while a driver who spoke after a right ticket waits for one of the two answers.</summary>
    public bool awaitingAnswer;
    /// <summary>
    /// The speech kind of the current car's driver; a car of kind <see cref="SpeechType.Random"/> draws one of the
    /// four speaking kinds at each speech, and the answers follow the kind drawn.
    /// </summary>
    public SpeechType zoomedCarSpeechType { get; private set; }

    // The timed calls of every car, made with the officer: starting them allocates nothing.
    private readonly Action _zoomedToCar, _walkOnWithoutFine;

    // ---- testing keys ----
    private bool _debugKeys;

    // ---- keypad extra ----
    /// <summary>Set by <see cref="Run(float)"/> for the keypad extra; nothing reads them.</summary>
    public bool isMoving { get; private set; }
    public float moveSpeed { get; private set; }

    public OfficerController()
    {
        _zoomedToCar = ZoomedToCar;
        _walkOnWithoutFine = WalkOnWithoutFine;
    }
}
