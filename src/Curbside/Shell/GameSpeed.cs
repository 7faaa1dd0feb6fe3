using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The game speed of the extras that run against a clock (the duel's countdown, the runner, the zombies): 100, 75 or
/// 50 %, kept in the store beside the player record. A slower game runs the same fixed steps at a lower wall rate
/// (<see cref="StepPacer"/>), so every step, and what the level reports, is as at full speed.
/// </summary>
public static class GameSpeed
{
    public const string StoreKey = "GameSpeed";
    public static readonly int[] Choices = [100, 75, 50];

    /// <summary>The chosen speed in percent (a stored value that is none of the choices reads as 100).</summary>
    public static int Percent(Runtime rt)
    {
        int stored = rt.Store.GetInt(StoreKey, 100);
        return Array.IndexOf(Choices, stored) >= 0 ? stored : 100;
    }

    /// <summary>Stores the next choice after the current one (100, 75, 50, then 100 again) and returns it.</summary>
    public static int Next(Runtime rt)
    {
        int next = Choices[(Array.IndexOf(Choices, Percent(rt)) + 1) % Choices.Length];
        rt.Store.SetInt(StoreKey, next);
        return next;
    }

    /// <summary>The wall-time factor now: the chosen speed while an extra of <paramref name="extraKind"/> with a clock is played, else 1.</summary>
    public static float Factor(Runtime rt, string? extraKind) =>
        Extras.ExtraKinds.Find(extraKind) is { AgainstTheClock: true } ? Percent(rt) / 100f : 1f;
}
