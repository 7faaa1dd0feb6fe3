using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Replays;

/// <summary>
/// Records a run as it is played: every change to the input state made by the host and its devices before a frame
/// reads it (the pad's plugging, buttons and sticks among them), what the bot does within its update (<see cref="BeginBot"/>), the frame's seconds and the screen's size
/// when they change, focus changes, each level begun, and every <see cref="ReplayFormat.CheckpointSteps"/> steps the
/// hash of the state (<see cref="StateHash"/>). Steps where nothing changed cost nothing. Registered on the runtime
/// as a service so the bot's hands find it.
/// </summary>
public sealed class ReplayRecorder : IInputJournal, IStepObserver
{
    private readonly ByteWriter _w = new();
    private readonly StateHash _hash = new();
    private readonly Runtime _rt;
    private int _step = 1, _written, _completeLength;
    private bool _devicePhase = true, _botPhase;
    private float _seconds = float.NaN;
    private Vector2 _screen;
    // A fresh runtime's: a run recorded at another scale says so before its first step.
    private int _interfacePercent = 100;
    private int _sceneGeneration = -1;
    private GameManager? _level;

    private ReplayRecorder(Runtime rt, ReplayHeader header)
    {
        _rt = rt;
        Header = header;
        // The runtime's list of buttons is made on the first look for them, and then kept up as buttons come and go:
        // looked for now, the bot's first click in play allocates nothing.
        ButtonIndex.Prepare(rt);
    }

    public ReplayHeader Header { get; }

    /// <summary>Steps fully played so far.</summary>
    public int Steps => _step - 1;

    /// <summary>The step at whose end the last level or extra was seen begun; 0 before any.</summary>
    public int LastLevelStep { get; private set; }

    /// <summary>True once the records grew past what a replay may hold; the rest of the run is not recorded.</summary>
    public bool Full { get; private set; }

    /// <summary>Starts recording <paramref name="rt"/> from its next frame.</summary>
    public static ReplayRecorder Start(Runtime rt, ReplayHeader header)
    {
        var r = new ReplayRecorder(rt, header);
        rt.Input.Journal = r;
        rt.StepObserver = r;
        rt.SetService(r);
        r.PadAsItIs(rt.Input.Pad);
        return r;
    }

    // A pad already in when the recording starts is recorded as plugged in at the first step, as it is held.
    private void PadAsItIs(PadState pad)
    {
        if (!pad.Connected) return;
        IInputJournal journal = this;
        journal.PadPlug(true, pad.Family);
        for (var b = PadButton.South; b <= PadButton.RightStick; b++)
            if (pad.Get(b)) journal.PadButton(b, true);
        if (pad.LeftStickRaw != Vector2.Zero) journal.PadStick(false, StepsOf(pad.LeftStickRaw.X), StepsOf(pad.LeftStickRaw.Y));
        if (pad.RightStickRaw != Vector2.Zero) journal.PadStick(true, StepsOf(pad.RightStickRaw.X), StepsOf(pad.RightStickRaw.Y));
    }

    private static short StepsOf(float raw) => (short)MathF.Round(raw * PadState.StickSteps);

    /// <summary>The bot begins its update: what it does to the input until <see cref="EndBot"/> is its own, made again by its hands on playback.</summary>
    public void BeginBot() => _botPhase = true;

    public void EndBot() => _botPhase = false;

    /// <summary>The bot clicked <paramref name="button"/> through the button's own entry.</summary>
    public void BotClick(Button button)
    {
        if (!Open(out _)) return;
        Tag(ReplayTag.BotClick);
        // 0 names no button (one already gone); playback then finds none to click.
        _w.VarUInt((ulong)(ButtonIndex.Of(_rt, button) + 1));
        _w.String(button.Name);
    }

    void IInputJournal.Key(Key key, bool down)
    {
        if (!Open(out bool bot)) return;
        Tag(Phased(down ? ReplayTag.KeyDown : ReplayTag.KeyUp, bot));
        _w.VarUInt((ulong)key);
    }

    void IInputJournal.TapKey(Key key)
    {
        if (!Open(out bool bot)) return;
        Tag(Phased(ReplayTag.KeyTap, bot));
        _w.VarUInt((ulong)key);
    }

    void IInputJournal.Pointer(PointerPhase phase, Vector2 at, int finger)
    {
        if (!Open(out bool bot)) return;
        var tag = phase switch { PointerPhase.Pressed => ReplayTag.Press, PointerPhase.Held => ReplayTag.Move, _ => ReplayTag.Release };
        Tag(Phased(tag, bot));
        _w.VarUInt((ulong)Math.Clamp(finger, 0, ReplayFormat.MaxFinger));
        _w.Float(at.X);
        _w.Float(at.Y);
    }

    void IInputJournal.Hover(Vector2 at)
    {
        if (!Open(out bool bot)) return;
        Tag(Phased(ReplayTag.Hover, bot));
        _w.Float(at.X);
        _w.Float(at.Y);
    }

    // The pad is a device: its changes reach the game before the frame reads them, bot or player.
    void IInputJournal.PadPlug(bool connected, PadFamily family)
    {
        if (!Open(out _)) return;
        Tag(connected ? ReplayTag.PadIn : ReplayTag.PadOut);
        if (connected) _w.VarUInt((ulong)family);
    }

    void IInputJournal.PadButton(PadButton button, bool down)
    {
        if (!Open(out _)) return;
        Tag(down ? ReplayTag.PadDown : ReplayTag.PadUp);
        _w.VarUInt((ulong)button);
    }

    void IInputJournal.PadStick(bool right, short x, short y)
    {
        if (!Open(out _)) return;
        Tag(right ? ReplayTag.PadRightStick : ReplayTag.PadLeftStick);
        _w.VarInt(x);
        _w.VarInt(y);
    }

    void IStepObserver.FocusChanged(bool paused)
    {
        if (Full) return;
        Tag(ReplayTag.Focus);
        _w.Byte(paused ? (byte)1 : (byte)0);
    }

    void IStepObserver.InputFed(Runtime runtime)
    {
        _devicePhase = false;
        if (Full) return;
        float seconds = runtime.Clock.UnscaledDeltaTime;
        if (BitConverter.SingleToInt32Bits(seconds) != BitConverter.SingleToInt32Bits(_seconds))
        {
            _seconds = seconds;
            Tag(ReplayTag.Seconds);
            _w.Float(seconds);
        }
        if (runtime.ScreenSize != _screen)
        {
            _screen = runtime.ScreenSize;
            Tag(ReplayTag.Screen);
            _w.VarUInt((ulong)Math.Clamp((int)_screen.X, 0, ReplayFormat.MaxScreen));
            _w.VarUInt((ulong)Math.Clamp((int)_screen.Y, 0, ReplayFormat.MaxScreen));
        }
        int percent = Math.Clamp((int)MathF.Round(runtime.InterfaceScale * 100f), ReplayFormat.MinInterfacePercent, ReplayFormat.MaxInterfacePercent);
        if (percent != _interfacePercent)
        {
            _interfacePercent = percent;
            Tag(ReplayTag.InterfaceScale);
            _w.VarUInt((ulong)percent);
        }
    }

    void IStepObserver.StepEnded(Runtime runtime)
    {
        if (!Full)
        {
            NoteLevel(runtime);
            if (_step % ReplayFormat.CheckpointSteps == 0)
            {
                ulong hash = _hash.Compute(runtime);
                Tag(ReplayTag.Checkpoint);
                _w.UInt64(hash);
                _w.UInt64(_hash.PartBytes);
            }
            if (_w.Length > ReplayFormat.MaxRecordBytes || _step >= ReplayFormat.MaxSteps)
            {
                Full = true;
                runtime.Log.Warning($"replay: the run grew past what a replay holds at step {_step}; the rest is not recorded.");
            }
        }
        if (!Full) _step++;
        _devicePhase = true;
    }

    /// <summary>
    /// The recording as it stands: header, records, the end and <paramref name="footer"/>. Taken within a frame (a
    /// button's click), the records of that unfinished step are left out.
    /// </summary>
    public byte[] Finish(ReplayFooter footer) =>
        ReplayFile.Encode(Header, _w.Written[..(_written == _step ? _completeLength : _w.Length)], Steps, footer);

    /// <summary>The outcome of the level being played (or last played), as the footer keeps it.</summary>
    public static string OutcomeOf(Runtime rt)
    {
        var ui = rt.FindObjectOfType<UIManager>(includeInactive: true);
        return (ui?.LevelOutcome ?? LevelOutcome.None).ToString();
    }

    private void NoteLevel(Runtime rt)
    {
        // A level begins with a scene load; once its level is found, nothing is looked for until the next load.
        if (rt.Scenes.Generation == _sceneGeneration) return;
        var gm = rt.FindObjectOfType<UIManager>(includeInactive: true)?._gameManager;
        if (gm == null || gm.IsDestroyed || gm == _level || gm._rootObject == null) return;
        _sceneGeneration = rt.Scenes.Generation;
        _level = gm;
        LastLevelStep = _step;
        var extra = gm.extraLevel;
        var data = extra != null ? LevelHash.Extra(rt, extra.extraName) : LevelHash.Career(rt, gm._rootObject.currentLevelInd);
        Tag(ReplayTag.LevelStart);
        _w.VarUInt((ulong)Math.Max(0, extra != null ? 0 : gm._rootObject.currentLevelInd));
        _w.String(extra?.extraName ?? "");
        _w.UInt64(data);
    }

    private bool Open(out bool bot)
    {
        bot = _botPhase;
        return !Full && (_devicePhase || _botPhase);
    }

    private static ReplayTag Phased(ReplayTag tag, bool bot) => bot ? tag + (ReplayTag.BotKeyDown - ReplayTag.KeyDown) : tag;

    private void Tag(ReplayTag tag)
    {
        if (_step != _written)
        {
            _completeLength = _w.Length;
            _w.Byte((byte)ReplayTag.Gap);
            _w.VarUInt((ulong)(_step - _written));
            _written = _step;
        }
        _w.Byte((byte)tag);
    }
}
