using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// This frame's gamepad, filled by the host's pad backend or a <see cref="VirtualPad"/> before the interface routes
/// input (one pad: the one used last). Sticks come raw, −1..1 with x right and y up, held in the pad's own steps
/// (<see cref="StickSteps"/> a full push) so that a recorded run reads exactly the same values on playback;
/// <see cref="LeftStick"/> and <see cref="RightStick"/> apply the radial <see cref="DeadZone"/>.
/// </summary>
public sealed class PadState
{
    private const int ButtonCount = (int)PadButton.RightStick + 1;
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _pressed = new bool[ButtonCount];
    private readonly bool[] _released = new bool[ButtonCount];
    private readonly InputState? _owner;
    private bool _buttonWentDown;
    private short _lx, _ly, _rx, _ry;

    /// <summary>The steps of a stick axis from centre to a full push: a real pad's resolution.</summary>
    public const short StickSteps = 32767;

    public PadState() { }

    internal PadState(InputState owner) => _owner = owner;

    /// <summary>The default radial dead zone: pushes shorter than this fraction of full deflection read as none.</summary>
    public const float DefaultDeadZone = 0.2f;

    /// <summary>True while a pad is connected.</summary>
    public bool Connected { get; private set; }
    /// <summary>The connected pad's button names.</summary>
    public PadFamily Family { get; private set; }
    /// <summary>True in the frame a pad was connected.</summary>
    public bool ConnectedThisFrame { get; private set; }
    /// <summary>True in the frame the last pad was pulled out.</summary>
    public bool DisconnectedThisFrame { get; private set; }
    /// <summary>True when some button went down this frame or a stick is pushed past its dead zone (the prompts follow it).</summary>
    public bool UsedThisFrame => _buttonWentDown || LeftStick != Vector2.Zero || RightStick != Vector2.Zero;

    /// <summary>Fraction of full deflection (0..0.9) below which a stick reads as centred; the rest is rescaled to 0..1.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.9f) : DefaultDeadZone;
    }
    private float _deadZone = DefaultDeadZone;

    public Vector2 LeftStickRaw => new(_lx / (float)StickSteps, _ly / (float)StickSteps);
    public Vector2 RightStickRaw => new(_rx / (float)StickSteps, _ry / (float)StickSteps);
    /// <summary>The left stick after the dead zone, length at most 1.</summary>
    public Vector2 LeftStick => ApplyDeadZone(LeftStickRaw, _deadZone);
    /// <summary>The right stick after the dead zone, length at most 1.</summary>
    public Vector2 RightStick => ApplyDeadZone(RightStickRaw, _deadZone);

    public bool Get(PadButton b) => _down[(int)b];
    public bool GetDown(PadButton b) => _pressed[(int)b];
    public bool GetUp(PadButton b) => _released[(int)b];

    /// <summary>A pad was connected (or, with false, the last one pulled): a pulled pad lets every button and stick go.</summary>
    public void SetConnected(bool connected, PadFamily family = PadFamily.Standard)
    {
        if (connected)
        {
            if (!Connected || family != Family) _owner?.Journal?.PadPlug(true, family);
            if (!Connected) ConnectedThisFrame = true;
            Connected = true;
            Family = family;
            return;
        }
        if (!Connected) return;
        _owner?.Journal?.PadPlug(false, Family);
        Connected = false;
        DisconnectedThisFrame = true;
        // Let go with the pad, not as changes of their own: playing the pull back lets them go again.
        for (int i = 0; i < ButtonCount; i++) Button((PadButton)i, false);
        _lx = _ly = _rx = _ry = 0;
    }

    public void SetButton(PadButton b, bool down)
    {
        if (down != _down[(int)b]) _owner?.Journal?.PadButton(b, down);
        Button(b, down);
    }

    /// <summary>The sticks' raw positions, each −1..1 (x right, y up); longer vectors are cut to length 1, then to the pad's steps.</summary>
    public void SetSticks(Vector2 left, Vector2 right)
    {
        left = Clip(left);
        right = Clip(right);
        SetStickSteps(false, Steps(left.X), Steps(left.Y));
        SetStickSteps(true, Steps(right.X), Steps(right.Y));
    }

    /// <summary>The left (or right) stick in the pad's own steps, ±<see cref="StickSteps"/> a full push: what a replay makes again.</summary>
    public void SetStickSteps(bool right, short x, short y)
    {
        x = Math.Clamp(x, (short)-StickSteps, StickSteps);
        y = Math.Clamp(y, (short)-StickSteps, StickSteps);
        ref short sx = ref right ? ref _rx : ref _lx, sy = ref right ? ref _ry : ref _ly;
        if (x == sx && y == sy) return;
        _owner?.Journal?.PadStick(right, x, y);
        sx = x;
        sy = y;
    }

    private void Button(PadButton b, bool down)
    {
        int i = (int)b;
        if (down && !_down[i]) { _pressed[i] = true; _buttonWentDown = true; }
        if (!down && _down[i]) _released[i] = true;
        _down[i] = down;
    }

    private static short Steps(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * StickSteps);

    /// <summary>
    /// A radial dead zone: a push shorter than <paramref name="deadZone"/> is none, and the rest of the travel maps
    /// onto 0..1 keeping its direction, so a slight diagonal drift never steers and full deflection still reads 1.
    /// </summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float deadZone)
    {
        float length = raw.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        float scaled = Math.Min((length - deadZone) / (1f - deadZone), 1f);
        return raw * (scaled / length);
    }

    private static Vector2 Clip(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        float l = v.Length();
        return l > 1f ? v / l : v;
    }

    internal void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        ConnectedThisFrame = DisconnectedThisFrame = _buttonWentDown = false;
    }
}
