namespace Curbside.Rewards;

/// <summary>
/// What an extra's pickups pay in one run: only the part that takes the run's pickups beyond what that extra's pickups
/// have paid at best, so a replay that picks up no more pays nothing, and one that picks up more pays the difference.
/// Each pickup's share is decided as it is touched, so what flies to a counter is what the counter gets.
/// </summary>
public sealed class PickupAllowance
{
    private readonly int _coinsBefore, _gemsBefore;
    private int _coins, _gems;

    /// <param name="before">What the extra has paid so far; null before anything.</param>
    public PickupAllowance(ExtraBest? before)
    {
        _coinsBefore = before?.PickupCoins ?? 0;
        _gemsBefore = before?.PickupGems ?? 0;
    }

    /// <summary>How many of <paramref name="amount"/> coins just picked up this run are paid.</summary>
    public int Coins(int amount) => Take(ref _coins, _coinsBefore, amount);

    /// <summary>How many of <paramref name="amount"/> gems just picked up this run are paid.</summary>
    public int Gems(int amount) => Take(ref _gems, _gemsBefore, amount);

    private static int Take(ref int picked, int before, int amount)
    {
        amount = Math.Max(0, amount);
        int pay = Math.Max(0, picked + amount - before) - Math.Max(0, picked - before);
        picked += amount;
        return pay;
    }
}
