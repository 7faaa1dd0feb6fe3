namespace Curbside.Extras.Duel;

/// <summary>What the duel says, kept once; the round prompts are made once when the class is first used.</summary>
public static class DuelTexts
{
    public const string FirstPrompt = "Pick rock, paper or scissors";
    public const string Throw = "Rock... paper... scissors!";
    public const string Draw = "Draw! Pick again";
    public const string RoundWon = "You win! Stop the needle in the green";
    public const string StopHint = "STOP IN THE GREEN";
    public const string Haircut = "Scissors cut paper! Haircut!";
    public const string TimeUp = "Time's up! A sign is picked for you";
    public const string DuelWon = "You win the duel!";
    public const string DuelLost = "Your rival wins the duel";
    public const string StrongHit = "Strong hit! -50";
    public const string WeakHit = "Hit! -40";
    public const string Versus = "vs";

    /// <summary>"Round N: pick ..." for N = 2..<see cref="MaxRounds"/>, then the deciding round's prompt.</summary>
    public const int MaxRounds = 9;
    public const string DecidingRound = "Deciding round: pick your sign";
    private static readonly string[] RoundPrompts = MakeRoundPrompts();

    private static string[] MakeRoundPrompts()
    {
        var a = new string[MaxRounds + 1];
        a[0] = a[1] = FirstPrompt;
        for (int i = 2; i <= MaxRounds; i++) a[i] = $"Round {i}: pick rock, paper or scissors";
        return a;
    }

    /// <summary>The prompt of round <paramref name="round"/> (1-based) of a duel of <paramref name="rounds"/>.</summary>
    public static string Prompt(int round, int rounds) => round > rounds || round > MaxRounds ? DecidingRound : RoundPrompts[Math.Max(round, 0)];

    /// <summary>What beats what, said when the opponent's sign wins and strikes: by the opponent's sign.</summary>
    public static string Strike(int theirs) => theirs switch
    {
        DuelTable.Paper => "Paper covers rock! Your rival strikes",
        DuelTable.Rock => "Rock crushes scissors! Your rival strikes",
        _ => "Your rival strikes",
    };

    public static string Hit(int hitSpeed) => hitSpeed >= 50 ? StrongHit : WeakHit;
}
