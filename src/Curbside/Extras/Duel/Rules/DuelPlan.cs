namespace Curbside.Content.Levels;

/// <summary>The duel extra as it is built: every field of its file with the defaults filled in.</summary>
public sealed record DuelPlan(int Rounds, int Audience, float CountDown)
{
    public const int DefaultRounds = 3, MaxRounds = 9, DefaultAudience = 2, MaxAudience = 3;
    public const float DefaultCountDown = 10f, MaxCountDown = 30f;
}
