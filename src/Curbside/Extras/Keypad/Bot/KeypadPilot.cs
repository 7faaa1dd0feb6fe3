using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Keypad;

/// <summary>
/// Plays the keypad as a person does, with finger 0 only: presses Play, then for each trace presses on the first key,
/// glides over the keys' places on the screen (between the other keys, never across them) and lets go, and waits for
/// the keypad to reset before the next. <c>perfect</c> traces the code; <c>wrong</c> first makes wrong traces (three,
/// or <see cref="LongCodeWrongTraces"/> for a code of <see cref="LongCode"/> digits or more), the first of them one
/// that matches each place forward or reversed but the code neither way, then traces the code reversed; <c>random</c>
/// and <c>fail</c> make a drawn number of wrong traces, then the code in a drawn direction.
/// </summary>
public sealed partial class KeypadPilot : ExtraPilot
{
    public const int WrongTraces = 3, LongCodeWrongTraces = 40, LongCode = 8;
    /// <summary>Screen pixels the finger moves a frame, at a 720 px high window.</summary>
    public const float GlidePixels = 10f;
    /// <summary>Game seconds the bot looks at the keypad after it reset, before the next trace.</summary>
    public const double Pause = 0.35;

    private readonly HackerManager? _manager;
    private readonly DecoderController? _decoder;
    private readonly Button? _play;
    private readonly KeypadUnlockWatcher? _watcher;
    private readonly CameraRotationShake? _shake;
    private readonly List<int[]> _traces = new(LongCodeWrongTraces + 1);
    // The trace under way as world points (key centres and the gap corners between them), and where the finger is.
    private readonly List<Vector3> _route = new(64);
    // Which points of the route are keys (the others are corners between keys).
    private readonly List<bool> _onKey = new(64);
    private int _traceIndex, _routeIndex;
    private bool _seenDenied;
    private bool _down, _pressedPlay;
    private Vector2 _at;
    private double _nextAt;

    public KeypadPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _manager = runtime.FindObjectOfType<HackerManager>(includeInactive: true);
        _decoder = _manager?.decoder;
        _play = _manager?.canva?.GetComponentInChildren<Button>(includeInactive: true);
        _watcher = runtime.FindObjectOfType<KeypadUnlockWatcher>(includeInactive: true);
        _shake = runtime.FindObjectOfType<CameraRotationShake>(includeInactive: true);
        if (_decoder != null) Plan(strategy, new string(_decoder.truePassword.ToArray()));
    }

    public override bool Step(double now)
    {
        var decoder = _decoder;
        if (decoder == null || _gm.Flow.Finished) return false;
        if (!decoder.IsPlay)
        {
            if (_watcher is { fired: true } || _pressedPlay || _hands.Busy || _play == null) return _hands.Busy;
            _hands.Tap(_play);
            _pressedPlay = true;
            return true;
        }
        if (_down) return Glide();
        if (_traceIndex >= _traces.Count) return false;
        // Before a trace the keypad has reset and stopped shaking, and the bot has looked at it a moment.
        if (decoder.ResetPending || decoder.crossed.Count > 0 || _shake is { IsShaking: true }) { _nextAt = now + Pause; return false; }
        if (now < _nextAt) return false;
        BeginTrace(_traces[_traceIndex++]);
        return true;
    }

    private void BeginTrace(int[] keys)
    {
        Route(keys);
        _routeIndex = 1;
        _seenDenied = false;
        _at = OnScreen(_route[0]);
        _hands.Pointer(PointerPhase.Pressed, _at);
        _down = true;
    }

    /// <summary>
    /// One frame of the glide along the route; lets go at its end, or, once the keypad has said the trace is wrong, at
    /// the next key (as a person gives up on a red trace).
    /// </summary>
    private bool Glide()
    {
        float step = GlidePixels * _rt.ScreenSize.Y / 720f;
        if (_decoder is { goingTrue: false }) _seenDenied = true;
        while (_routeIndex < _route.Count)
        {
            var aim = OnScreen(_route[_routeIndex]);
            var to = aim - _at;
            float d = to.Length();
            if (d <= step)
            {
                _at = aim;
                bool key = _onKey[_routeIndex++];
                if (key && _seenDenied) _routeIndex = _route.Count;
                if (d > 0.5f) break;
                continue;
            }
            _at += to / d * step;
            break;
        }
        if (_routeIndex < _route.Count)
        {
            _hands.Pointer(PointerPhase.Held, _at);
            return true;
        }
        _hands.Pointer(PointerPhase.Held, _at);
        _hands.Pointer(PointerPhase.Released, _at);
        _down = false;
        return true;
    }

    private Vector2 OnScreen(Vector3 world)
    {
        var v = ViewportProjection.WorldToViewport(_rt.Camera, _rt.ScreenSize, world);
        return new Vector2(v.X * _rt.ScreenSize.X, (1f - v.Y) * _rt.ScreenSize.Y);
    }

    public override void LetGo()
    {
        if (!_down) return;
        _hands.Pointer(PointerPhase.Released, _at);
        _down = false;
    }

    public override object? Template()
    {
        var d = _decoder;
        if (d == null) return null;
        var t = d.Tally;
        return new KeypadTemplateRecord(d.truePassword.Count, t.Traces, t.GrantedCount, t.DeniedCount, t.ScreenTexts.ToArray(),
            t.ResetAfterDeniedSeconds, t.SegmentsDrawn, t.ReverseUnlocks, t.MirrorOnlyUnlocks, t.MirrorOnlyDenied,
            _watcher?.hackObject?.blowed ?? false);
    }
}
