namespace Curbside.Extras.Duel;

/// <summary>The rules of rock, paper and scissors (0 rock, 1 paper, 2 scissors) as the duel plays them.</summary>
public static class DuelTable
{
    public const int Rock = 0, Paper = 1, Scissors = 2;
    public const int PlayerWins = 0, OpponentWins = 1, Draw = 2;

    /// <summary>The names of the results as the report writes them, by <see cref="DuelResult"/>.</summary>
    public static readonly string[] ResultNames = { "nothing", "indicator", "strike", "haircut" };
    /// <summary>The signs' names as the interface shows them.</summary>
    public static readonly string[] SignNames = { "ROCK", "PAPER", "SCISSORS" };

    // Rows: ours; columns: the opponent's.
    private static readonly DuelResult[,] Results =
    {
        { DuelResult.Nothing, DuelResult.Strike, DuelResult.Indicator },
        { DuelResult.Indicator, DuelResult.Nothing, DuelResult.Haircut },
        { DuelResult.Strike, DuelResult.Indicator, DuelResult.Nothing },
    };

    public static bool IsSign(int choice) => choice is >= Rock and <= Scissors;

    /// <summary>The result of our <paramref name="ours"/> against <paramref name="theirs"/>; a choice out of range counts as rock.</summary>
    public static DuelResult ResultOf(int ours, int theirs) => Results[IsSign(ours) ? ours : Rock, IsSign(theirs) ? theirs : Rock];

    /// <summary>0 when our sign beats theirs, 1 when it loses, 2 on a draw.</summary>
    public static int WinSideOf(int ours, int theirs)
    {
        if (!IsSign(ours)) ours = Rock;
        if (!IsSign(theirs)) theirs = Rock;
        if (ours == theirs) return Draw;
        // Each sign beats the one before it: paper beats rock, scissors paper, rock scissors.
        return ours == (theirs + 1) % 3 ? PlayerWins : OpponentWins;
    }
}
