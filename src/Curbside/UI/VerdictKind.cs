namespace Curbside.UI;

/// <summary>How a decision at a car came out, as the verdict card shows it.</summary>
public enum VerdictKind
{
    Right,
    Wrong,
}
