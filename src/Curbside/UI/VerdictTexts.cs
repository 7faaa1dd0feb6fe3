using Curbside.Enforcement;

namespace Curbside.UI;

/// <summary>
/// The words of the verdict card and of the success panel's tally. The lines of every violation are made once, so a
/// verdict allocates nothing.
/// </summary>
public static class VerdictTexts
{
    public const string Right = "RIGHT!", Wrong = "WRONG!";
    public const string NothingWrong = "Nothing wrong with this car";
    public const string WasLegal = "This car was parked legally";
    public const string ForTheDetective = "A case for the detective";

    /// <summary>"A case for the detective: REPORTED STOLEN": the call and, in the close-up's words, why.</summary>
    public static string DetectiveCase(string seen) => seen.Length == 0 ? ForTheDetective : ForTheDetective + ": " + seen;
    /// <summary>Caption of the success panel's tally: cars judged right out of all.</summary>
    public const string CarsRight = "Cars right";

    private static readonly string[] ItWasLines = Make(i => "It was: " + GameTables.fineTexts[i]);
    private static readonly string[] TicketedLines = Make(i => GameTables.fineTexts[i] + "  " + GameTables.Dollars(GameTables.fineAmounts[i]));

    /// <summary>What the car was really like: its violation, or legal.</summary>
    public static string WhatItWas(FineType? fine) => fine is { } f && (int)f < ItWasLines.Length ? ItWasLines[(int)f] : WasLegal;

    /// <summary>The violation ticketed and its fine.</summary>
    public static string Ticketed(FineType? fine) => fine is { } f && (int)f < TicketedLines.Length ? TicketedLines[(int)f] : "";

    /// <summary>"8/10": cars judged right out of all.</summary>
    public static string Tally(int right, int all) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{right}/{all}");

    private static string[] Make(Func<int, string> line)
    {
        int n = Math.Min(GameTables.fineTexts.Length, GameTables.fineAmounts.Length);
        var lines = new string[n];
        for (int i = 0; i < n; i++) lines[i] = line(i);
        return lines;
    }
}
