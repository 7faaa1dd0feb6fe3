namespace Curbside.Engine;

/// <summary>
/// The shared definition of a state machine: states, transitions, the entry state and the parameters it declares
/// (every name its transitions test, and those declared for code that sets them with no move reading them yet).
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly HashSet<(AnimatorParameterType, string)> _declared = new();
    private readonly HashSet<(AnimatorParameterType, string)> _extraDeclared = new();
    // The transitions already gathered into the declared names; the list is public, so moves may be added directly.
    private int _gatheredMoves;

    public AnimatorController(string name, string entryState)
    {
        Name = name;
        EntryState = entryState;
    }

    public string Name { get; }
    public string EntryState { get; }
    public List<AnimatorTransition> Transitions { get; } = new();
    public IReadOnlyDictionary<string, AnimatorState> States => _states;

    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        var s = new AnimatorState(name, length, loop);
        _states[name] = s;
        return s;
    }

    public AnimatorController AddTransition(AnimatorTransition t)
    {
        // Gathered as the machine is built, so the first check during play allocates nothing.
        bool gathered = _gatheredMoves == Transitions.Count;
        Transitions.Add(t);
        if (!gathered) return this;
        Gather(t);
        _gatheredMoves = Transitions.Count;
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> when the trigger fires.</summary>
    public AnimatorController OnTrigger(string trigger, string to, float duration = 0.15f, string? from = null) =>
        AddTransition(new AnimatorTransition { From = from, To = to, Trigger = trigger, Duration = duration, CanTransitionToSelf = true });

    public AnimatorState? GetState(string name) => _states.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// Declares parameters that code sets although no transition reads them (yet), so that setting them is not
    /// reported as a mistyped name.
    /// </summary>
    public AnimatorController Declare(AnimatorParameterType type, params string[] names)
    {
        foreach (var n in names)
        {
            _extraDeclared.Add((type, n));
            _declared.Add((type, n));
        }
        return this;
    }

    /// <summary>True when a transition tests the parameter or it was declared with <see cref="Declare"/>.</summary>
    public bool Declares(AnimatorParameterType type, string name)
    {
        if (_gatheredMoves != Transitions.Count) GatherDeclared();
        return _declared.Contains((type, name));
    }

    private void GatherDeclared()
    {
        _declared.Clear();
        foreach (var d in _extraDeclared) _declared.Add(d);
        foreach (var t in Transitions) Gather(t);
        _gatheredMoves = Transitions.Count;
    }

    private void Gather(AnimatorTransition t)
    {
        if (t.Trigger != null) _declared.Add((AnimatorParameterType.Trigger, t.Trigger));
        if (t.Bool != null) _declared.Add((AnimatorParameterType.Bool, t.Bool));
        if (t.Float != null) _declared.Add((AnimatorParameterType.Float, t.Float));
    }
}
