namespace Curbside.Engine;

/// <summary>A move between states, taken when its condition holds (a trigger, a bool or a float threshold).</summary>
public sealed class AnimatorTransition
{
    /// <summary>From this state; null means from any state.</summary>
    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public string? Bool { get; init; }
    public bool BoolValue { get; init; } = true;
    public string? Float { get; init; }
    public float Threshold { get; init; }
    /// <summary>With <see cref="Float"/>: true for "greater than", false for "less than".</summary>
    public bool Greater { get; init; } = true;
    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; init; } = 0.15f;
    /// <summary>From any state: may it re-enter the state it is already in?</summary>
    public bool CanTransitionToSelf { get; init; }
}
