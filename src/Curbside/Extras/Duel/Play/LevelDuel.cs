using Curbside.Level;

namespace Curbside.Extras.Duel;

/// <summary>The duel's throws as the level's pieces reach them: <c>gm.Duel().ChooseOption(1)</c>.</summary>
public static class LevelDuel
{
    /// <summary>The level's throws (<see cref="DuelThrows.Of"/>).</summary>
    public static DuelThrows Duel(this GameManager gm) => DuelThrows.Of(gm);
}
