using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// The steering axes "Horizontal" and "Vertical", each −1..1 (right and up positive), read in the input stage
/// after the interface has taken its presses. Three sources add up, clamped: the gamepad's left stick, the keys (A/D and ←/→, W/S and ↑/↓,
/// full deflection at once) and a floating on-screen stick: a finger-0 press that does not land on a button or slider
/// sets the stick's base there, and dragging moves the knob up to <see cref="Radius"/> pixels from it. The stick's
/// state is here for the interface to draw while <see cref="StickHeld"/>. While a modal panel is open the axes read 0
/// and a held stick is let go: the panel takes the keys and the pointer, and nothing beneath it is steered.
/// </summary>
public sealed class Joystick : IFrameSystem
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    /// <summary>How far the knob goes from the base, in screen pixels, at full deflection.</summary>
    public const float DefaultRadius = 90f;

    private UIInputSystem? _ui;
    private Runtime? _uiOf;
    private bool _enabled = true;

    public FrameStage Stage => FrameStage.Input;

    /// <summary>Off, the axes read 0 and a held stick is let go.</summary>
    public bool Enabled
    {
        get => _enabled;
        set { _enabled = value; if (!value) { LetGo(); Horizontal = Vertical = 0f; } }
    }

    /// <summary>Pixels from the base to the knob at full deflection.</summary>
    public float Radius { get; set; } = DefaultRadius;

    /// <summary>−1 (left) to 1 (right), this frame.</summary>
    public float Horizontal { get; private set; }
    /// <summary>−1 (down, towards the player) to 1 (up, away), this frame.</summary>
    public float Vertical { get; private set; }
    public Vector2 Axes => new(Horizontal, Vertical);

    /// <summary>True while a finger holds the on-screen stick.</summary>
    public bool StickHeld { get; private set; }
    /// <summary>Where the finger went down, in screen pixels (origin top left).</summary>
    public Vector2 StickBase { get; private set; }
    /// <summary>Where the knob is drawn, in screen pixels: the finger, kept within <see cref="Radius"/> of the base.</summary>
    public Vector2 StickKnob { get; private set; }
    /// <summary>The stick's own deflection, length at most 1 (x right, y up).</summary>
    public Vector2 StickVector { get; private set; }

    /// <summary>An axis by name: <see cref="HorizontalAxis"/> or <see cref="VerticalAxis"/>; other names are a mistake in the caller.</summary>
    public float GetAxis(string name) => name switch
    {
        HorizontalAxis => Horizontal,
        VerticalAxis => Vertical,
        _ => throw new ArgumentException($"No joystick axis is named '{name}'.", nameof(name)),
    };

    public void Tick(Runtime runtime)
    {
        if (!_enabled) return;
        if (runtime.Modals.AnyOpen)
        {
            LetGo();
            Horizontal = Vertical = 0f;
            return;
        }
        var input = runtime.Input;
        var events = input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.FingerId != 0) continue;
            switch (e.Phase)
            {
                case PointerPhase.Pressed:
                    if (UI(runtime)?.IsFingerOnUI(0) == true) { LetGo(); break; }
                    StickHeld = true;
                    StickBase = StickKnob = e.Position;
                    StickVector = Vector2.Zero;
                    break;
                case PointerPhase.Held:
                    if (StickHeld) Drag(e.Position);
                    break;
                case PointerPhase.Released:
                    LetGo();
                    break;
            }
        }
        float keysH = Digital(input, Key.D, Key.Right) - Digital(input, Key.A, Key.Left);
        float keysV = Digital(input, Key.W, Key.Up) - Digital(input, Key.S, Key.Down);
        var pad = input.Pad.LeftStick;
        Horizontal = Math.Clamp(StickVector.X + keysH + pad.X, -1f, 1f);
        Vertical = Math.Clamp(StickVector.Y + keysV + pad.Y, -1f, 1f);
    }

    private void Drag(Vector2 finger)
    {
        float radius = MathF.Max(Radius, 1f);
        var offset = finger - StickBase;
        float length = offset.Length();
        if (length > radius) offset *= radius / length;
        StickKnob = StickBase + offset;
        // Screen y runs downwards; the stick's up is away from the player.
        StickVector = new Vector2(offset.X, -offset.Y) / radius;
    }

    private void LetGo()
    {
        StickHeld = false;
        StickVector = Vector2.Zero;
        StickKnob = StickBase;
    }

    private static float Digital(InputState input, Key a, Key b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;

    private UIInputSystem? UI(Runtime runtime)
    {
        if (!ReferenceEquals(_uiOf, runtime)) { _ui = runtime.GetSystem<UIInputSystem>(); _uiOf = runtime; }
        return _ui;
    }
}
