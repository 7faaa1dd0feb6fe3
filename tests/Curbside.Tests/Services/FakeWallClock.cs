namespace Curbside.Tests.Services;

/// <summary>A wall clock that says what the test sets: <see cref="LocalNow"/> is the local time, in a zone at UTC.</summary>
internal sealed class FakeWallClock : TimeProvider
{
    public FakeWallClock(DateTime localNow) => LocalNow = localNow;

    public DateTime LocalNow { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Unspecified), TimeSpan.Zero);
}
