using System.Numerics;
using Curbside.Engine;
using SDL;
using static SDL.SDL3;

namespace Curbside.Desktop;

/// <summary>
/// The gamepads beside the window, read through the pad library's gamepad layer: it knows the common pads' layouts
/// and names their face buttons, tells of pads plugged in and pulled out, and drives their rumble motors. The pad
/// used is the one plugged in first; when it is pulled the next one still in takes over. Without the native library
/// or a gamepad layer it says so once and stays empty; nothing fails.
/// </summary>
public sealed unsafe class SdlPad : IPadRumble, IDisposable
{
    private static readonly (SDL_GamepadButton Device, PadButton Game)[] Buttons =
    {
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, PadButton.South), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, PadButton.East),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, PadButton.West), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, PadButton.North),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, PadButton.DpadUp), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, PadButton.DpadDown),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, PadButton.DpadLeft), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, PadButton.DpadRight),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, PadButton.Start), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, PadButton.Back),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, PadButton.LeftShoulder), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, PadButton.RightShoulder),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK, PadButton.LeftStick), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK, PadButton.RightStick),
    };

    /// <summary>How far a stick is pushed, 0..1, before <see cref="Pressed"/> counts it as the player's.</summary>
    public const float PeekStick = 0.5f;

    private readonly ILogSink _log;
    private SDL_Gamepad* _pad;
    private bool _disposed;
    private readonly bool[] _peekDown = new bool[Buttons.Length];
    private bool _peekPushed;

    private SdlPad(ILogSink log, bool available)
    {
        _log = log;
        Available = available;
    }

    /// <summary>True when the gamepad layer started; false leaves every call empty.</summary>
    public bool Available { get; }

    /// <summary>True while a pad is open.</summary>
    public bool HasPad => _pad != null;

    /// <summary>Starts the gamepad layer (a few milliseconds; no display needed). Never throws.</summary>
    public static SdlPad Open(ILogSink log)
    {
        try
        {
            // Ctrl-C and SIGTERM stay the game's (they save before quitting), not the pad library's quit events.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
            if (SDL_Init(SDL_InitFlags.SDL_INIT_GAMEPAD)) return new SdlPad(log, true);
            log.Warning($"gamepads: the gamepad layer did not start ({SDL_GetError()}); play with keys and mouse");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"gamepads: the pad library could not be loaded ({ex.Message}); play with keys and mouse");
        }
        return new SdlPad(log, false);
    }

    /// <summary>Takes the pad events since the last frame and copies the pad in use into <paramref name="input"/>.</summary>
    public void Read(InputState input)
    {
        if (!Available || _disposed) return;
        var state = input.Pad;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            var type = (SDL_EventType)e.type;
            if (type == SDL_EventType.SDL_EVENT_GAMEPAD_ADDED && _pad == null) OpenPad(e.gdevice.which, state);
            else if (type == SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED && _pad != null && e.gdevice.which == SDL_GetGamepadID(_pad))
            {
                SDL_CloseGamepad(_pad);
                _pad = null;
                _log.Info("gamepads: the pad was pulled out");
                if (!OpenFirst(state)) state.SetConnected(false);
            }
        }
        if (_pad == null) return;
        foreach (var (device, game) in Buttons) state.SetButton(game, SDL_GetGamepadButton(_pad, device));
        state.SetSticks(
            Stick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY),
            Stick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY));
    }

    /// <summary>
    /// Whether a button of the pad in use went down or a stick was pushed past <see cref="PeekStick"/> since the last
    /// call (call it once as such a look begins, so what is held then is not taken for a press). For the window's own
    /// loops that run while the game waits (a watched demo): the pad's state is brought up to date but no event is
    /// taken off the queue, so the game's <see cref="Read"/> still gets every pad plugged in or pulled out meanwhile.
    /// </summary>
    public bool Pressed()
    {
        if (!Available || _disposed || _pad == null) return false;
        SDL_UpdateJoysticks();
        // A pad pulled meanwhile is the game's to hear of; its sticks read nothing sound.
        if (!SDL_GamepadConnected(_pad)) return false;
        bool any = false;
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = SDL_GetGamepadButton(_pad, Buttons[i].Device);
            any |= down && !_peekDown[i];
            _peekDown[i] = down;
        }
        var left = Stick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY);
        var right = Stick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY);
        bool pushed = left.Length() >= PeekStick || right.Length() >= PeekStick;
        any |= pushed && !_peekPushed;
        _peekPushed = pushed;
        return any;
    }

    /// <summary>Whether a button of the pad in use is held now (as last brought up to date).</summary>
    public bool Held()
    {
        if (_pad == null || _disposed) return false;
        foreach (var (device, _) in Buttons)
            if (SDL_GetGamepadButton(_pad, device)) return true;
        return false;
    }

    // The pad library's y runs down; the game's stick up is positive.
    private Vector2 Stick(SDL_GamepadAxis x, SDL_GamepadAxis y) =>
        new(Axis(SDL_GetGamepadAxis(_pad, x)), -Axis(SDL_GetGamepadAxis(_pad, y)));

    private static float Axis(short v) => Math.Max(v / 32767f, -1f);

    private bool OpenFirst(PadState state)
    {
        using var pads = SDL_GetGamepads();
        if (pads == null || pads.Count == 0) return false;
        OpenPad(pads[0], state);
        return _pad != null;
    }

    private void OpenPad(SDL_JoystickID id, PadState state)
    {
        _pad = SDL_OpenGamepad(id);
        if (_pad == null)
        {
            _log.Warning($"gamepads: a pad was plugged in but could not be opened ({SDL_GetError()})");
            return;
        }
        var family = FamilyOf(SDL_GetGamepadButtonLabel(_pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH));
        _log.Info($"gamepads: {SDL_GetGamepadType(_pad)} pad plugged in, {family} buttons");
        state.SetConnected(true, family);
    }

    /// <summary>The family whose names the pad prints, told by the name of its bottom face button.</summary>
    public static PadFamily FamilyOf(SDL_GamepadButtonLabel south) => south switch
    {
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => PadFamily.PlayStation,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => PadFamily.Switch,
        _ => PadFamily.Standard,
    };

    public void Rumble(float low, float high, int milliseconds)
    {
        if (_pad == null || _disposed) return;
        SDL_RumbleGamepad(_pad, Motor(low), Motor(high), (uint)Math.Max(milliseconds, 0));
    }

    private static ushort Motor(float strength) =>
        (ushort)Math.Round(Math.Clamp(float.IsFinite(strength) ? strength : 0f, 0f, 1f) * ushort.MaxValue);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_pad != null) SDL_CloseGamepad(_pad);
        _pad = null;
        if (Available) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
