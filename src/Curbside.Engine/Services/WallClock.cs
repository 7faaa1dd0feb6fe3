namespace Curbside.Engine;

/// <summary>
/// The local date and time of day. Hosts may register a <see cref="TimeProvider"/> service (tests register a
/// fixed one); without one the system clock answers.
/// </summary>
public static class WallClock
{
    /// <summary>The current local time with its offset from UTC.</summary>
    public static DateTimeOffset LocalNow(Runtime runtime) =>
        (runtime.GetService<TimeProvider>() ?? TimeProvider.System).GetLocalNow();
}
