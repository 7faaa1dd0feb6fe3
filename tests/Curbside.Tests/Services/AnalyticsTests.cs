/*
 * Checks analytics from the calls that raise events down to the JSON lines written to disk.
 * `World` builds a runtime with an in-memory sink and a fixed clock, and tests read the events
 * back from that sink. The file sink is tested apart from the runtime, by writing prepared events
 * and comparing the exact text. The level-start test uses the level fixture instead, with its own
 * sink put in while the scene is built.
 */
using System.Text.Json;
using Curbside.Engine;
using Curbside.Services;
using Curbside.Tests.Level.Fixtures;

namespace Curbside.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Its kind is unspecified, which lets `DateTimeOffset` pair it with any offset; a UTC value
    /// would throw for the +1 and -5 hour rows below.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 14, 9, 41, 10);

    /// <summary>
    /// The sink and clock are registered before a component is added, since `GameAnalytics` reports
    /// as soon as it is attached. The caller owns the runtime.
    /// </summary>
    private static (Runtime Rt, MemoryAnalyticsSink Sink) World(IKeyValueStore store, ILogSink log)
    {
        var rt = new Runtime(log, store, 1);
        var sink = new MemoryAnalyticsSink();
        rt.SetService<IAnalyticsSink>(sink);
        rt.SetService<TimeProvider>(new FakeWallClock(Now));
        return (rt, sink);
    }

    [Fact]
    public void Two_runs_start_the_analytics_and_report_the_same_user_id()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("curbside-analytics").FullName, "store.json");
        var log = new MemoryLogSink();
        var ids = new List<string?>();
        for (int run = 0; run < 2; run++)
        {
            // The runtime is disposed at the end of each pass, before the next store opens the
            // same file. Nothing here flushes, so the id must reach the disk through the code
            // under test.
            using var rt = World(new KeyValueStore(path, log), log).Rt;
            rt.CreateObject("Analytics").AddComponent<GameAnalytics>();
            var events = ((MemoryAnalyticsSink)rt.GetService<IAnalyticsSink>()!).Events;
            Assert.Equal(new[] { AnalyticsEvent.Init, AnalyticsEvent.SetUserId }, events.Select(e => e.Event));
            ids.Add(events[1].UserId);
        }
        Assert.Matches("^[0-9a-f]{32}$", ids[0]);
        Assert.Equal(ids[0], ids[1]);
    }

    /// <summary>
    /// Members left unset are omitted from the line, while `Completed = false` is still written:
    /// absence means null, not false. The time keeps the event's own offset, and a score of 50f is
    /// written as 50.
    /// </summary>
    public static TheoryData<AnalyticsEvent, string> Lines => new()
    {
        { new AnalyticsEvent(AnalyticsEvent.Init, new DateTimeOffset(Now, TimeSpan.FromHours(1))),
            """{"event":"init","time":"2025-03-14T09:41:10+01:00"}""" },
        { new AnalyticsEvent(AnalyticsEvent.Init, new DateTimeOffset(Now, TimeSpan.Zero)) { Version = "0.9.0 (commit 2cae2cadf3)" },
            """{"event":"init","time":"2025-03-14T09:41:10+00:00","version":"0.9.0 (commit 2cae2cadf3)"}""" },
        { new AnalyticsEvent(AnalyticsEvent.SetUserId, new DateTimeOffset(Now, TimeSpan.Zero)) { UserId = "0123456789abcdef0123456789abcdef" },
            """{"event":"setUserId","time":"2025-03-14T09:41:10+00:00","userId":"0123456789abcdef0123456789abcdef"}""" },
        { new AnalyticsEvent(AnalyticsEvent.GameStarted, new DateTimeOffset(Now, TimeSpan.Zero)) { Level = "12" },
            """{"event":"gameStarted","time":"2025-03-14T09:41:10+00:00","level":"12"}""" },
        { new AnalyticsEvent(AnalyticsEvent.GameFinished, new DateTimeOffset(Now, TimeSpan.FromHours(-5))) { Completed = false, Score = 50f },
            """{"event":"gameFinished","time":"2025-03-14T09:41:10-05:00","completed":false,"score":50}""" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_call_is_one_json_line_appended_to_a_user_only_file(AnalyticsEvent e, string expected)
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("curbside-analytics").FullName, "analytics.jsonl");
        var sink = new JsonLinesAnalyticsSink(path, new MemoryLogSink());

        sink.Write(e);
        // The second write shows that the sink appends; reading right afterwards needs each line
        // to be on disk when `Write` returns.
        sink.Write(e);

        Assert.Equal(new[] { expected, expected }, File.ReadAllLines(path));
        using var doc = JsonDocument.Parse(File.ReadAllLines(path)[0]);
        Assert.Equal(e.Event, doc.RootElement.GetProperty("event").GetString());
        // `GetUnixFileMode` throws on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(path));
    }

    [Theory]
    // test mode, events of the level start
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_level_start_reports_the_level_number_as_decimal_text_outside_test_mode(bool test, int started)
    {
        var sink = new MemoryAnalyticsSink();
        // The sink goes in through `BuildScene`, because registering it after `Start` returned
        // would miss an event sent during the start.
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = 12, OrderedLevels = 20, Test = test, BuildScene = rt => rt.SetService<IAnalyticsSink>(sink) });

        var events = sink.Events.Where(e => e.Event == AnalyticsEvent.GameStarted).ToArray();
        Assert.Equal(started, events.Length);
        if (started == 1) Assert.Equal("12", events[0].Level);
    }

    [Fact]
    public void The_level_end_calls_carry_the_outcome_and_the_score()
    {
        var log = new MemoryLogSink();
        var (rt, sink) = World(new KeyValueStore(null, log), log);

        GameAnalytics.GameFinished(rt, true, GameAnalytics.SuccessScore);

        var e = Assert.Single(sink.Events);
        // The casts give both tuples the same nullable types; the level must stay null for an end
        // event.
        Assert.Equal((AnalyticsEvent.GameFinished, (bool?)true, (float?)100f, (string?)null), (e.Event, e.Completed, e.Score, e.Level));
        Assert.Equal(Now, e.Time.DateTime);
    }
}
