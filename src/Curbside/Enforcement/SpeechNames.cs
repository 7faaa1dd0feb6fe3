namespace Curbside.Enforcement;

/// <summary>
/// What level files call each <see cref="SpeechType"/> ("driver.speech"): the authored names stay as they are
/// ("Yavsama" flattery, "Rusvet" a bribe, "Tehdit" a threat) and are read here.
/// </summary>
public static class SpeechNames
{
    // By SpeechType value.
    private static readonly string[] Names = { "None", "Yavsama", "Rusvet", "Tehdit", "Karen", "Random" };

    /// <summary>The names a file may give, in the order of <see cref="SpeechType"/>.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>The names a file may give, for messages.</summary>
    public static string Listed => string.Join(", ", Names);

    /// <summary>The speech a file's name stands for; false (and None) for a name that is not one of <see cref="Listed"/>.</summary>
    public static bool TryParse(string? name, out SpeechType speech)
    {
        int i = Array.IndexOf(Names, name);
        speech = i < 0 ? SpeechType.None : (SpeechType)i;
        return i >= 0;
    }
}
