namespace Curbside.Engine;

/// <summary>
/// An animation state machine on a scene object: named triggers, bools and floats drive moves between states;
/// states call named events back (for example at their end). Visual components read the current state and time.
/// </summary>
public sealed class Animator : Component
{
    // Sized up front, so the first trigger or parameter set during play allocates nothing.
    private readonly HashSet<string> _triggers = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action>> _handlers = new(StringComparer.Ordinal);
    private readonly float[] _layerWeights = new float[8];
    private AnimatorController? _controller;

    public Animator()
    {
        _layerWeights[0] = 1f;
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set { _controller = value; ResetToEntry(); }
    }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Counts real rather than scaled time (UI that animates while paused).</summary>
    public bool UnscaledTime { get; set; }
    public AnimatorState? CurrentState { get; private set; }
    public AnimatorState? PreviousState { get; private set; }
    /// <summary>Seconds spent in the current state (scaled by speed).</summary>
    public float StateTime { get; private set; }
    /// <summary>0..1 through the clip (keeps growing past 1 for looping clips).</summary>
    public float NormalizedTime => CurrentState == null || CurrentState.Length <= 0f ? 1f : StateTime / CurrentState.Length;
    /// <summary>0..1 of the cross-fade from the previous state (1 = fully in the current state).</summary>
    public float BlendWeight { get; private set; } = 1f;
    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Most recent triggers fired, in order (tests read it to check what a sequence asked for); keeps at least the last <see cref="TriggerLogKeeps"/>.</summary>
    public List<string> TriggerLog { get; } = new(2 * TriggerLogKeeps);
    /// <summary>Triggers fired since creation; the log holds the last <c>TriggerLog.Count</c> of them.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>Triggers the log keeps at least; a full log drops its older half, so it never grows past twice this.</summary>
    public const int TriggerLogKeeps = 64;

    public bool IsInState(string name) => CurrentState?.Name == name;

    public void SetTrigger(string name)
    {
        CheckDeclared(AnimatorParameterType.Trigger, name);
        _triggers.Add(name);
        _settled = false;
        RecentLog.Add(TriggerLog, name, TriggerLogKeeps);
        TriggerCount++;
        Evaluate();
    }
    public void ResetTrigger(string name) { CheckDeclared(AnimatorParameterType.Trigger, name); _triggers.Remove(name); _settled = false; }
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) { CheckDeclared(AnimatorParameterType.Bool, name); _bools[name] = value; _settled = false; Evaluate(); }
    public bool GetBool(string name) => _bools.TryGetValue(name, out var b) && b;
    public void SetFloat(string name, float value) { CheckDeclared(AnimatorParameterType.Float, name); _floats[name] = value; _settled = false; Evaluate(); }
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;
    public void SetLayerWeight(int layer, float weight) => _layerWeights[layer] = Math.Clamp(weight, 0f, 1f);
    public float GetLayerWeight(int layer) => _layerWeights[layer];

    /// <summary>Calls <paramref name="handler"/> whenever a state fires the named event.</summary>
    public void AddEventHandler(string eventName, Action handler)
    {
        if (!_handlers.TryGetValue(eventName, out var list)) _handlers[eventName] = list = new List<Action>();
        list.Add(handler);
    }

    /// <summary>Jumps straight into a state (no transition), like the engine's play-state call.</summary>
    public void Play(string stateName)
    {
        var s = _controller?.GetState(stateName);
        if (s != null) Enter(s, 0f);
    }

    // Names this animator already reported as unknown to its controller: each is logged once.
    private HashSet<(AnimatorParameterType, string)>? _reported;

    /// <summary>
    /// A name the controller never declares is most likely mistyped, and setting it moves nothing: say so once.
    /// Without a controller there is nothing to check against.
    /// </summary>
    private void CheckDeclared(AnimatorParameterType type, string name)
    {
        if (_controller == null || _controller.Declares(type, name)) return;
        _reported ??= new();
        if (!_reported.Add((type, name))) return;
        Runtime.Log.Warning($"Animator on '{Name}' was given the {type.ToString().ToLowerInvariant()} '{name}', which its controller '{_controller.Name}' does not declare; it moves nothing.");
    }

    private void ResetToEntry()
    {
        _settled = false;
        _triggers.Clear();
        CurrentState = _controller?.GetState(_controller.EntryState);
        PreviousState = null;
        StateTime = 0f;
        BlendWeight = 1f;
    }

    protected internal override void Update() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the clip on by <paramref name="dt"/> seconds, firing crossed events and end moves.</summary>
    public void Advance(float dt)
    {
        if (_controller == null || CurrentState == null) return;
        Evaluate();
        var state = CurrentState;
        float step = dt * Speed;
        if (BlendWeight < 1f) BlendWeight = Math.Min(1f, BlendWeight + (_blendDuration <= 0f ? 1f : step / _blendDuration));
        float before = StateTime;
        StateTime += step;
        FireCrossed(state, before, StateTime);
        if (CurrentState != state) return; // an event handler moved us on
        if (!state.Loop && state.Length >= 0f && StateTime >= state.Length && state.Next != null)
        {
            var next = _controller.GetState(state.Next);
            if (next != null) Enter(next, 0.1f);
        }
        Evaluate();
    }

    private float _blendDuration;

    private void FireCrossed(AnimatorState state, float before, float after)
    {
        if (state.Events.Count == 0) return;
        float len = state.Length;
        for (int i = 0; i < state.Events.Count; i++)
        {
            var (at, ev) = state.Events[i];
            float t = at * len;
            if (state.Loop && len > 0f)
            {
                // Fire once per loop crossed.
                float b = before, a = after;
                int loopsBefore = (int)MathF.Floor((b - t) / len);
                int loopsAfter = (int)MathF.Floor((a - t) / len);
                if (before == 0f && t == 0f) loopsBefore = -1;
                for (int k = loopsBefore; k < loopsAfter; k++) Fire(ev);
            }
            else if ((before < t || (before == 0f && t == 0f && after > 0f)) && after >= t)
            {
                Fire(ev);
            }
            if (CurrentState != state) return;
        }
    }

    private void Fire(string ev)
    {
        if (!_handlers.TryGetValue(ev, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception ex) { Runtime.Log.Error($"animation event {ev} on '{Name}' threw: {ex}"); }
        }
    }

    // A look through the moves that found none finds none again until a parameter, the state or the controller's
    // moves change: most animators sit settled most frames, and the look is the bulk of their frame.
    private bool _settled;
    private int _settledMoves = -1;

    private void Evaluate()
    {
        if (_controller == null || CurrentState == null) return;
        if (_settled && _settledMoves == _controller.Transitions.Count) return;
        for (int guard = 0; guard < 4; guard++)
        {
            AnimatorTransition? taken = null;
            foreach (var t in _controller.Transitions)
            {
                if (t.From != null && t.From != CurrentState.Name) continue;
                if (t.From == null && !t.CanTransitionToSelf && t.To == CurrentState.Name) continue;
                if (t.Trigger != null && !_triggers.Contains(t.Trigger)) continue;
                if (t.Bool != null && GetBool(t.Bool) != t.BoolValue) continue;
                if (t.Float != null && (t.Greater ? !(GetFloat(t.Float) > t.Threshold) : !(GetFloat(t.Float) < t.Threshold))) continue;
                if (t.Trigger == null && t.Bool == null && t.Float == null) continue;
                taken = t;
                break;
            }
            if (taken == null)
            {
                _settled = true;
                _settledMoves = _controller.Transitions.Count;
                return;
            }
            if (taken.Trigger != null) _triggers.Remove(taken.Trigger);
            var to = _controller.GetState(taken.To);
            if (to == null) return;
            Enter(to, taken.Duration);
            if (taken.Trigger != null) continue;
            return;
        }
    }

    private void Enter(AnimatorState s, float blend)
    {
        _settled = false;
        PreviousState = CurrentState;
        CurrentState = s;
        StateTime = 0f;
        _blendDuration = blend;
        BlendWeight = blend > 0f && PreviousState != null ? 0f : 1f;
        if (s.Length <= 0f) FireCrossed(s, 0f, 0f);
    }
}
