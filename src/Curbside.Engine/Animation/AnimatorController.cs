namespace Curbside.Engine;

/// <summary>The shared definition of a state machine: states, transitions and the entry state.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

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
        Transitions.Add(t);
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> when the trigger fires.</summary>
    public AnimatorController OnTrigger(string trigger, string to, float duration = 0.15f, string? from = null) =>
        AddTransition(new AnimatorTransition { From = from, To = to, Trigger = trigger, Duration = duration, CanTransitionToSelf = true });

    public AnimatorState? GetState(string name) => _states.TryGetValue(name, out var s) ? s : null;
}
