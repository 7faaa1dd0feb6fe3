namespace Curbside.Rewards;

/// <summary>What one extra has paid so far, kept between runs so that a replay pays only what it adds.</summary>
/// <param name="Completed">The completion reward has been paid (it is paid once per extra).</param>
/// <param name="ResultGems">Gems paid for the result so far: the pay of the best result reached.</param>
/// <param name="Score">The best result's score.</param>
/// <param name="OutOf">The best result's "out of".</param>
/// <param name="Claimed">A failure's consolation has been claimed (it is offered once per extra).</param>
/// <param name="PickupCoins">Coins its pickups have paid at best: a run's pickups pay only the coins beyond it.</param>
/// <param name="PickupGems">Gems its pickups have paid at best (before the multiplier): a run's pay only the gems beyond it.</param>
public sealed record ExtraBest(bool Completed, int ResultGems, int Score, int OutOf, bool Claimed = false, int PickupCoins = 0, int PickupGems = 0)
{
    /// <summary>An extra that has paid nothing yet.</summary>
    public static readonly ExtraBest None = new(false, 0, 0, 0);
}
