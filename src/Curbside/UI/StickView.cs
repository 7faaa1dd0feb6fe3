using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.UI;

/// <summary>
/// Draws the floating on-screen stick while a finger holds it and <see cref="showWhile"/> is shown: a ring where the
/// finger went down and a knob under the finger; and the steering hint until the player's first input.
/// </summary>
public sealed class StickView : LevelComponent
{
    public UIRect? stickBase, knob;
    /// <summary>The stick is drawn only while this object is shown (the fleet in flight).</summary>
    public GameObject? showWhile;
    /// <summary>Shown with <see cref="showWhile"/> until the player steers.</summary>
    public GameObject? hint;

    private Joystick? _joystick;
    private GameManager? _gm;

    protected override void Start()
    {
        _joystick = Runtime.GetSystem<Joystick>();
        _gm = FindLevel();
    }

    protected override void LateUpdate()
    {
        bool flying = showWhile is { ActiveInHierarchy: true } && _gm is { Flow.Finished: false };
        hint?.SetActive(flying && _gm is { Flow.Started: false });
        var stick = _joystick;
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
