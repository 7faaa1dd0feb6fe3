namespace Curbside.Rewards;

/// <summary>
/// What an extra's success pays in gems, and why. A completion pays the level's completion gems the first time the
/// extra is finished; the gems picked up on the way are paid only beyond what its pickups paid before; and the result pays up to as much again as the
/// completion, in proportion to how well it was played, but only the part that beats the best result already paid. So
/// playing better is paid more, and replaying an extra in seconds pays nothing it has not earned. Every share is
/// multiplied by the level's gem multiplier.
/// </summary>
/// <param name="CompletionGems">The completion gems (0 after the extra's first completion).</param>
/// <param name="PickupGems">The gems the pickups paid this run, times the multiplier.</param>
/// <param name="ResultGems">What the result pays beyond the best already paid.</param>
/// <param name="Result">How well it was played; null for a kind that counts nothing.</param>
/// <param name="Best">The extra's bests after this success.</param>
/// <param name="FirstCompletion">This was the extra's first completion.</param>
/// <param name="NewBest">The result beat the best kept before, and got something (a first finish at 0 is not a new best).</param>
public sealed record ExtraPay(int CompletionGems, int PickupGems, int ResultGems, ExtraResult? Result, ExtraBest Best, bool FirstCompletion, bool NewBest)
{
    /// <summary>Everything the success pays into the gem balance.</summary>
    public int Gems => CompletionGems + PickupGems + ResultGems;

    /// <summary>What a result pays in full, before the best already paid is taken off: the completion's worth at a perfect result.</summary>
    public static int ResultWorth(ExtraResult? result, int completedGems, int multiplier) =>
        result == null ? 0 : (int)Math.Round((long)completedGems * multiplier * result.Share, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The pay of a success with <paramref name="completedGems"/> completion gems and <paramref name="pickedGems"/>
    /// paid by its pickups this run (only what went beyond their best, see <see cref="PickupAllowance"/>), at
    /// <paramref name="multiplier"/>, with <paramref name="result"/>, given what the extra paid before. A result is a
    /// new best when it beats the best kept and is above 0: a first finish that got nothing is not one.
    /// </summary>
    public static ExtraPay Of(int completedGems, int pickedGems, int multiplier, ExtraResult? result, ExtraBest? before)
    {
        multiplier = Math.Max(0, multiplier);
        var was = before ?? ExtraBest.None;
        bool first = !was.Completed;
        int completion = first ? completedGems * multiplier : 0;
        int worth = ResultWorth(result, completedGems, multiplier);
        int resultGems = Math.Max(0, worth - was.ResultGems);
        // The first result kept sets the mark to beat, even at 0; it is a new best only above 0.
        bool beats = result != null && (was.OutOf == 0 || result.Share > (double)was.Score / was.OutOf);
        var best = was with { Completed = true, ResultGems = Math.Max(worth, was.ResultGems) };
        if (beats) best = best with { Score = result!.Score, OutOf = result.OutOf };
        return new ExtraPay(completion, pickedGems * multiplier, resultGems, result, best, first, beats && result!.Score > 0);
    }
}
