using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Zombies;

/// <summary>How well the night went: the shots that hit a zombie, out of the shots fired.</summary>
public static class ZombiesScore
{
    public const string Caption = "SHOTS ON TARGET";

    public static ExtraResult? Of(Runtime rt) =>
        rt.FindObjectOfType<ZombieArena>(includeInactive: true) is { } arena ? ExtraResult.Of(Caption, arena.shotsHit, arena.shotsFired) : null;
}
