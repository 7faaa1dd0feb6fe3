using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>The sign record of one car: the three violations offered, the right decision, and when it was parked.</summary>
public sealed class SignFineInfo : Component
{
    /// <summary>Value of <see cref="trueOption"/> for a car that commits no violation.</summary>
    public const int NoViolation = 10;

    public List<Fine> fineOptions { get; private set; } = new();
    /// <summary>0, 1 or 2: the index of the violation the car commits; 10: none.</summary>
    public int trueOption;
    public string parkedTime = "13:00";

    /// <summary>The violation the car commits, or null for a legal car.</summary>
    public FineType? TrueFine => trueOption is >= 0 and <= 2 && trueOption < fineOptions.Count ? fineOptions[trueOption].fineType : null;

    /// <summary>The fine of the right decision in dollars: 0 for a legal car.</summary>
    public int TruePrice => TrueFine is { } f ? GameTables.fineAmounts[(int)f] : 0;
}
