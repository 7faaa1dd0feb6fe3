using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Drags by finger: <see cref="DragStarted"/> when a finger goes down (or, with a <see cref="StartThreshold"/>, once
/// it has moved that far), <see cref="Dragging"/> every frame it is held after that, <see cref="DragEnded"/> when it
/// lifts, each with the finger's id as <see cref="DragInfo.Index"/>, so two fingers (the mouse's two buttons) drag two
/// things at once. A finger-0 press that lands on a button or slider is no drag; while a modal panel is open no
/// finger of any kind drags, and a drag under way when one opens ends there (the finger is ignored until it lifts).
/// Reports come
/// in the input stage after the interface, in the order the fingers acted; nothing is allocated per frame.
/// Get the runtime's one with <see cref="For"/>.
/// </summary>
public sealed class DragGestures : IFrameSystem
{
    /// <summary>Fingers followed at once; more are ignored until one lifts.</summary>
    public const int MaxFingers = 10;

    private readonly Drag[] _drags = new Drag[MaxFingers];
    private UIInputSystem? _ui;
    private bool _enabled = true;

    private struct Drag
    {
        public bool Down, Started, OnUI;
        public int Finger;
        public Vector2 Start, Last;
    }

    public FrameStage Stage => FrameStage.Input;

    /// <summary>A finger went down (or passed the threshold): the drag begins.</summary>
    public event Action<DragInfo>? DragStarted;
    /// <summary>A dragging finger is held this frame (moved or not).</summary>
    public event Action<DragInfo>? Dragging;
    /// <summary>A dragging finger lifted, or the gestures were switched off under it.</summary>
    public event Action<DragInfo>? DragEnded;

    /// <summary>Pixels a finger must move from where it went down before its drag begins (0: at once).</summary>
    public float StartThreshold { get; set; }

    /// <summary>Off, nothing is reported; drags under way end as it is switched off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled && !value) EndAll();
            _enabled = value;
        }
    }

    /// <summary>How many fingers are dragging now.</summary>
    public int ActiveCount
    {
        get { int n = 0; for (int i = 0; i < MaxFingers; i++) if (_drags[i].Down && _drags[i].Started) n++; return n; }
    }

    /// <summary>True while finger <paramref name="finger"/> is dragging.</summary>
    public bool IsDragging(int finger) => Slot(finger) is int s && _drags[s].Started;

    /// <summary>The runtime's drag gestures, added to its input stage the first time they are asked for.</summary>
    public static DragGestures For(Runtime runtime)
    {
        var found = runtime.GetSystem<DragGestures>();
        if (found != null) return found;
        var made = new DragGestures();
        runtime.AddSystem(made);
        return made;
    }

    public void Tick(Runtime runtime)
    {
        if (!_enabled) return;
        _ui ??= runtime.GetSystem<UIInputSystem>();
        if (runtime.Modals.AnyOpen) EndUnderPanel();
        var events = runtime.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Pressed: Press(e, runtime); break;
                case PointerPhase.Held: Hold(e); break;
                case PointerPhase.Released: Release(e); break;
            }
        }
    }

    private void Press(PointerEvent e, Runtime runtime)
    {
        // A press without a release before it (a lost event) ends the old drag first.
        if (Slot(e.FingerId) is not null) Release(e with { Phase = PointerPhase.Released });
        int s = FreeSlot();
        if (s < 0) return;
        ref var d = ref _drags[s];
        d = new Drag { Down = true, Finger = e.FingerId, Start = e.Position, Last = e.Position };
        d.OnUI = runtime.Modals.AnyOpen || (e.FingerId == 0 && _ui?.IsFingerOnUI(0) == true);
        if (!d.OnUI && StartThreshold <= 0f) Begin(ref d, e.Position);
    }

    private void Hold(PointerEvent e)
    {
        if (Slot(e.FingerId) is not int s) return;
        ref var d = ref _drags[s];
        if (d.OnUI) return;
        if (!d.Started)
        {
            if (Vector2.Distance(e.Position, d.Start) >= StartThreshold) Begin(ref d, e.Position);
            return;
        }
        var info = new DragInfo(e.Position, d.Finger) { StartPosition = d.Start, Delta = e.Position - d.Last };
        d.Last = e.Position;
        Dragging?.Invoke(info);
    }

    private void Release(PointerEvent e)
    {
        if (Slot(e.FingerId) is not int s) return;
        ref var d = ref _drags[s];
        bool started = d.Started;
        var info = new DragInfo(e.Position, d.Finger) { StartPosition = d.Start, Delta = e.Position - d.Last };
        d = default;
        if (started) DragEnded?.Invoke(info);
    }

    private void Begin(ref Drag d, Vector2 at)
    {
        d.Started = true;
        var info = new DragInfo(at, d.Finger) { StartPosition = d.Start, Delta = at - d.Last };
        d.Last = at;
        DragStarted?.Invoke(info);
    }

    // A panel opened over drags under way: each ends where its finger last was, and the finger drags nothing more
    // until it is lifted and put down again.
    private void EndUnderPanel()
    {
        for (int s = 0; s < MaxFingers; s++)
        {
            ref var d = ref _drags[s];
            if (!d.Down || d.OnUI) continue;
            bool started = d.Started;
            d.Started = false;
            d.OnUI = true;
            if (started) DragEnded?.Invoke(new DragInfo(d.Last, d.Finger) { StartPosition = d.Start });
        }
    }

    private void EndAll()
    {
        for (int s = 0; s < MaxFingers; s++)
            if (_drags[s].Down) Release(new PointerEvent(_drags[s].Finger, PointerPhase.Released, _drags[s].Last));
    }

    private int? Slot(int finger)
    {
        for (int s = 0; s < MaxFingers; s++)
            if (_drags[s].Down && _drags[s].Finger == finger) return s;
        return null;
    }

    private int FreeSlot()
    {
        for (int s = 0; s < MaxFingers; s++)
            if (!_drags[s].Down) return s;
        return -1;
    }
}
