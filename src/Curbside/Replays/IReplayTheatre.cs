namespace Curbside.Replays;

/// <summary>
/// Shows recorded runs over the game, where the host can (the window): the level just played, and a level's last run
/// kept in the data directory. The game asks; the host plays the replay on a runtime of its own and comes back to the
/// game as it was. Absent headless, where nothing can be watched.
/// </summary>
public interface IReplayTheatre
{
    /// <summary>True when the run is recorded and a level of it has begun, so the last one can be watched.</summary>
    bool CanWatchLast { get; }

    /// <summary>Plays the last level begun in this run from its start, after the current frame.</summary>
    void WatchLast();

    /// <summary>True when a kept replay holds a run of career level <paramref name="level"/>.</summary>
    bool HasRunOf(int level);

    /// <summary>Plays the newest kept run of career level <paramref name="level"/>, after the current frame.</summary>
    void WatchRunOf(int level);
}
