using System.Globalization;

namespace Curbside.Rewards;

/// <summary>
/// How well an extra was played, as its panel shows it: what was counted ("CRATES HIT"), how many of it the player
/// got and how many there were to get ("2/3"). Each kind says what it counts; a result is what the pay scales with.
/// </summary>
public sealed record ExtraResult(string Caption, int Score, int OutOf)
{
    /// <summary>A result of <paramref name="score"/> out of <paramref name="outOf"/> (kept within 0..outOf); null when there was nothing to get.</summary>
    public static ExtraResult? Of(string caption, int score, int outOf) =>
        outOf <= 0 ? null : new ExtraResult(caption, Math.Clamp(score, 0, outOf), outOf);

    /// <summary>"2/3".</summary>
    public string Tally => Score.ToString(CultureInfo.InvariantCulture) + "/" + OutOf.ToString(CultureInfo.InvariantCulture);

    /// <summary>The share of what there was to get, 0 to 1.</summary>
    public double Share => (double)Score / OutOf;
}
