namespace Curbside.Engine;

/// <summary>Logs kept for tests and diagnostics that must not grow during play: a full log drops its older half.</summary>
public static class RecentLog
{
    /// <summary>Adds <paramref name="item"/>; a log holding twice <paramref name="keep"/> items first drops the oldest <paramref name="keep"/>.</summary>
    public static void Add<T>(List<T> log, T item, int keep)
    {
        if (log.Count >= 2 * keep) log.RemoveRange(0, log.Count - keep);
        log.Add(item);
    }
}
