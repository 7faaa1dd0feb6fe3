using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The hacker keypad: the player holds the finger (the mouse) and passes over the numbered keys; each key crossed is
/// compared with the stored code and joined to the last by a line segment, green while the trace is right and red
/// once it is wrong. The screen reads "Hacker v1.2", then "Accest Denied" (lamps red, the camera shakes) or "Accest
/// Granted" (lamps green), and the keypad resets itself shortly after. The code is accepted forward or wholly
/// reversed, the direction fixed by the first key. One reset is pending at a time and a new trace cancels it.
/// Its trace lives in DecoderController.Trace.cs, its drawing and reset in DecoderController.Reset.cs.
/// </summary>
public sealed partial class DecoderController : LevelComponent
{
    public const string ButtonTag = "button", KeypadTag = "keypad", OutOfScreenTag = "outofscreen";
    public const string LineHolderPath = "LineHolder";
    public const string IdleText = "Hacker v1.2", DeniedText = "Accest Denied", GrantedText = "Accest Granted";
    /// <summary>How far the ray from the camera looks for a key, in metres.</summary>
    public const float RayLength = 50f;
    public const int LineCount = 100;
    /// <summary>Seconds before a reset: at set-up, after lifting the finger, after leaving the keypad, after a wrong key, after the unlock.</summary>
    public const float SetUpWait = 0.1f, LiftWait = 0.4f, OffPadWait = 0.5f, DeniedWait = 0.6f, GrantedWait = 1.5f;
    /// <summary>The camera's rotation shake on a wrong key: seconds and degrees.</summary>
    public const float DeniedShakeSeconds = 1f, DeniedShakeStrength = 1f;
    /// <summary>Screen texts kept for the report; later ones are counted only.</summary>
    public const int MaxScreenTexts = 128;

    public GameManager? _gameManager { get; private set; }
    /// <summary>The keys crossed in this trace, in order, each once.</summary>
    public readonly List<CrossedKey> crossed = new(9);
    /// <summary>Every key of the keypad.</summary>
    public List<GameObject> keypad { get; private set; } = new(9);
    /// <summary>The stored code, one digit character per key.</summary>
    public List<char> truePassword { get; private set; } = new(9);
    public List<string> PasswordList = new(), touchButton = new();
    /// <summary>The lamps whose light turns green or red.</summary>
    public List<ShapeRenderer> keypadLamp { get; private set; } = new(4);
    public Vector2 mousePos { get; private set; }
    public TextMesh3D? screenText;
    /// <summary>The keys' looks: untouched, right and wrong.</summary>
    public Color B_Mat_Normal = Color.FromHex("#3A4256"), B_Mat_True = Color.FromHex("#2FBF5B"), B_Mat_False = Color.FromHex("#E5484D");
    /// <summary>The lamps' light: off, right and wrong.</summary>
    public Color LampOff = Color.FromHex("#F4F4F4"), LampTrue = Color.FromHex("#36E070"), LampFalse = Color.FromHex("#FF3B3B");
    /// <summary>The screen's text colours.</summary>
    public Color TextIdle = Color.FromHex("#111111"), TextTrue = Color.FromHex("#0B7A2A"), TextFalse = Color.FromHex("#C62828");
    /// <summary>The parent of the line segments.</summary>
    public Transform? allLine;
    /// <summary>False until the start overlay's Play.</summary>
    public bool IsPlay;
    public ScaleWithPivots[] lineHolders { get; private set; } = Array.Empty<ScaleWithPivots>();
    /// <summary>The segment in use; back to 0 on every reset, and wrapped, so no trace runs out of segments.</summary>
    public int lineHolderId { get; private set; }
    /// <summary>A segment has its start and follows the finger.</summary>
    public bool IsSetStartPoint { get; private set; }
    /// <summary>The trace is right so far.</summary>
    public bool goingTrue { get; private set; } = true;
    /// <summary>The right keys of this trace.</summary>
    public List<GameObject> buttonsPressed { get; private set; } = new(9);
    public bool isUnlocked { get; private set; }
    /// <summary>Segments are drawn this far in front of the keys' centres, towards the camera.</summary>
    public Vector3 lineLift = new(0f, 0f, 0.14f);

    private readonly KeypadTally _tally = new();
    private LayerMask _keyMask;
    private EffectSounds? _noise;
    private CameraRotationShake? _shake;
    private DragGestures? _gestures;
    private Action<DragInfo>? _onDown, _onHeld, _onUp;
    private bool _setUp;

    /// <summary>What the keypad did in this level, for the report.</summary>
    public KeypadTally Tally => _tally;

    protected override void Awake()
    {
        _keyMask = LayerMask.OfLayers(GameLayers.Key);
        _onDown = TouchDown;
        _onHeld = TouchStill;
        _onUp = TouchUp;
    }

    protected override void OnEnable()
    {
        _gestures = DragGestures.For(Runtime);
        _gestures.DragStarted += _onDown;
        _gestures.Dragging += _onHeld;
        _gestures.DragEnded += _onUp;
    }

    protected override void OnDisable()
    {
        if (_gestures == null) return;
        _gestures.DragStarted -= _onDown;
        _gestures.Dragging -= _onHeld;
        _gestures.DragEnded -= _onUp;
    }

    protected override void Start() => SetUp();

    /// <summary>Once: the segments made and hidden, the screen's first text, a short first reset.</summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        _gameManager ??= FindLevel();
        _noise = FindObjectOfType<EffectSounds>();
        _shake = FindObjectOfType<CameraRotationShake>();
        crossed.Clear();
        ShowText(IdleText, TextIdle);
        lineHolders = MakeLines(Runtime, allLine ?? Transform, LineCount);
        lineHolderId = 0;
        buttonsPressed.Clear();
        ClearAllData(SetUpWait);
    }

    /// <summary>Makes <paramref name="count"/> hidden segments from the "LineHolder" resource under <paramref name="parent"/>, both ends at the origin.</summary>
    public static ScaleWithPivots[] MakeLines(Runtime rt, Transform parent, int count)
    {
        var lines = new ScaleWithPivots[count];
        for (int i = 0; i < count; i++)
        {
            var go = rt.Resources.Instantiate(LineHolderPath);
            var line = go.GetComponentInChildren<ScaleWithPivots>(includeInactive: true)
                ?? throw new InvalidOperationException($"The resource {LineHolderPath} carries no {nameof(ScaleWithPivots)}.");
            if (line.startObject != null) line.startObject.Position = Vector3.Zero;
            if (line.endObject != null) line.endObject.Position = Vector3.Zero;
            go.SetActive(false);
            go.Transform.SetParent(parent, keepWorld: false);
            lines[i] = line;
        }
        return lines;
    }

    private void ShowText(string text, Color color)
    {
        if (screenText != null)
        {
            screenText.Text = text;
            screenText.Color = color;
        }
        _tally.Screen(text);
    }

    private void Lamps(Color c)
    {
        for (int i = 0; i < keypadLamp.Count; i++) keypadLamp[i].Color = c;
    }

    private void Paint(GameObject key, Color c)
    {
        var r = key.GetComponent<ShapeRenderer>();
        if (r != null) r.Color = c;
    }
}
