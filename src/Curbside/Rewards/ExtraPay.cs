namespace Curbside.Rewards;

/// <summary>
/// What an extra's success pays in gems, and why. A completion pays the level's completion gems the first time the
/// extra is finished; the gems picked up on the way are paid every time; and the result pays up to as much again as the
/// completion, in proportion to how well it was played, but only the part that beats the best result already paid. So
/// playing better is paid more, and replaying an extra in seconds pays nothing it has not earned. Every share is
/// multiplied by the level's gem multiplier.
/// </summary>
/// <param name="CompletionGems">The completion gems (0 after the extra's first completion).</param>
/// <param name="PickupGems">The gems picked up, times the multiplier.</param>
/// <param name="ResultGems">What the result pays beyond the best already paid.</param>
/// <param name="Result">How well it was played; null for a kind that counts nothing.</param>
/// <param name="Best">The extra's bests after this success.</param>
/// <param name="FirstCompletion">This was the extra's first completion.</param>
/// <param name="NewBest">The result beat the best paid before.</param>
public sealed record ExtraPay(int CompletionGems, int PickupGems, int ResultGems, ExtraResult? Result, ExtraBest Best, bool FirstCompletion, bool NewBest)
{
    /// <summary>Everything the success pays into the gem balance.</summary>
    public int Gems => CompletionGems + PickupGems + ResultGems;

    /// <summary>What a result pays in full, before the best already paid is taken off: the completion's worth at a perfect result.</summary>
    public static int ResultWorth(ExtraResult? result, int completedGems, int multiplier) =>
        result == null ? 0 : (int)Math.Round((long)completedGems * multiplier * result.Share, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The pay of a success with <paramref name="completedGems"/> completion gems and <paramref name="collectedGems"/>
    /// picked up, at <paramref name="multiplier"/>, with <paramref name="result"/>, given what the extra paid before.
    /// </summary>
    public static ExtraPay Of(int completedGems, int collectedGems, int multiplier, ExtraResult? result, ExtraBest? before)
    {
        multiplier = Math.Max(0, multiplier);
        bool first = before is not { Completed: true };
        int completion = first ? completedGems * multiplier : 0;
        int worth = ResultWorth(result, completedGems, multiplier);
        int paidBefore = before?.ResultGems ?? 0;
        int resultGems = Math.Max(0, worth - paidBefore);
        bool better = result != null && (before == null || before.OutOf == 0 || result.Share > (double)before.Score / before.OutOf);
        bool claimed = before?.Claimed ?? false;
        var best = better
            ? new ExtraBest(true, Math.Max(worth, paidBefore), result!.Score, result.OutOf, claimed)
            : new ExtraBest(true, Math.Max(worth, paidBefore), before?.Score ?? 0, before?.OutOf ?? 0, claimed);
        return new ExtraPay(completion, collectedGems * multiplier, resultGems, result, best, first, better);
    }
}
