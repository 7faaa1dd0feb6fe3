using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.UI;

/// <summary>
/// Draws the floating on-screen stick while a finger holds it and <see cref="showWhile"/> is shown: a ring where the
/// finger went down and a knob under the finger; and the steering hint: on the start screen, and again once
/// <see cref="showWhile"/> is shown, until the player has steered there and it has been up for a while.
/// </summary>
public sealed class StickView : LevelComponent
{
    /// <summary>Squared stick deflection that counts as steering.</summary>
    public const float SteerMagnitude = 0.1f;

    public UIRect? stickBase, knob;
    /// <summary>The stick is drawn only while this object is shown (the fleet in flight).</summary>
    public GameObject? showWhile;
    /// <summary>Shown on the start screen and with <see cref="showWhile"/> until the player steers.</summary>
    public GameObject? hint;
    /// <summary>A part of the hint shown on the start screen only (what comes before the steering).</summary>
    public GameObject? hintBeforeStart;
    /// <summary>A part of the hint shown with <see cref="showWhile"/> only (what the steering is for).</summary>
    public GameObject? hintWhileShown;
    /// <summary>Where the hint sits with <see cref="showWhile"/> shown, when not where it was built (below what is steered).</summary>
    public Vector2? hintAtWhileShown;

    private Vector2 _hintAtBefore;
    private UIRect? _hintRect;

    private Joystick? _joystick;
    private GameManager? _gm;
    private ControlHint? _control;
    private float _shownSeconds;
    private bool _steered;

    protected override void Start()
    {
        _joystick = Runtime.GetSystem<Joystick>();
        _gm = FindLevel();
        _control = hint?.GetComponent<ControlHint>();
        _hintRect = hint?.GetComponent<UIRect>();
        _hintAtBefore = _hintRect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        bool flying = showWhile is { ActiveInHierarchy: true } && _gm is { Flow.Finished: false };
        var stick = _joystick;
        if (flying)
        {
            if (_control != null) _control.Needed = true;
            _shownSeconds += Time.DeltaTime;
            if (stick != null && stick.Horizontal * stick.Horizontal + stick.Vertical * stick.Vertical > SteerMagnitude) _steered = true;
        }
        bool waiting = _gm is { Flow.Started: false, Flow.Finished: false };
        bool show = (waiting && hintBeforeStart != null) || (flying && (!_steered || _shownSeconds < ControlHint.ReadWindowSeconds));
        if (hint != null && hint.ActiveSelf != show) hint.SetActive(show);
        if (hintBeforeStart != null && hintBeforeStart.ActiveSelf != waiting) hintBeforeStart.SetActive(waiting);
        if (hintWhileShown != null && hintWhileShown.ActiveSelf != flying) hintWhileShown.SetActive(flying);
        if (hintAtWhileShown is { } at && _hintRect != null) _hintRect.AnchoredPosition = flying ? at : _hintAtBefore;
        bool held = flying && stick is { StickHeld: true };
        stickBase?.GameObject.SetActive(held);
        knob?.GameObject.SetActive(held);
        if (!held) return;
        var screen = Runtime.ScreenSize;
        float s = stickBase!.PixelPlaced(screen);
        knob!.PixelPlaced(screen);
        float size = 2f * stick!.Radius / s;
        stickBase!.SizeDelta = new Vector2(size);
        stickBase.AnchoredPosition = stick.StickBase / s;
        knob!.AnchoredPosition = stick.StickKnob / s;
    }
}
