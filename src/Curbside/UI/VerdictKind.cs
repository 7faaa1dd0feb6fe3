namespace Curbside.UI;

/// <summary>How a decision at a car came out, as the verdict card shows it.</summary>
public enum VerdictKind
{
    Right,
    Wrong,
    /// <summary>Not a verdict: what an answer to a driver did.</summary>
    Answer,
}
