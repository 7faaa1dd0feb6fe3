using System.Globalization;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Services;

/// <summary>
/// The game's analytics calls, all to the <see cref="IAnalyticsSink"/> service (none registered: nothing is
/// recorded). When created it starts the analytics and tags them with the player's anonymous identifier; the
/// level start and the level end report through <see cref="GameStarted"/> and <see cref="GameFinished"/>.
/// </summary>
public sealed class GameAnalytics : Component
{
    public const float SuccessScore = 100f;
    public const float FailureScore = 50f;

    protected override void Awake()
    {
        string version = Shell.BuildInfo.Of(Runtime).Label;
        Send(Runtime, AnalyticsEvent.Init, e => e with { Version = version });
        string userId = GameTables.GetUserId();
        Send(Runtime, AnalyticsEvent.SetUserId, e => e with { UserId = userId });
    }

    /// <summary>A level started: its number, sent as decimal text. The caller leaves it out in test mode.</summary>
    public static void GameStarted(Runtime runtime, int levelNumber) => GameStarted(runtime, levelNumber.ToString(CultureInfo.InvariantCulture));

    /// <summary>A level started, named as text: the number in the career, "extra:NAME" for an extra.</summary>
    public static void GameStarted(Runtime runtime, string level) =>
        Send(runtime, AnalyticsEvent.GameStarted, e => e with { Level = level });

    /// <summary>A level ended: won (<see cref="SuccessScore"/>) or lost (<see cref="FailureScore"/>), no extra properties.</summary>
    /// <param name="level">An extra's "extra:NAME"; a career level sends none.</param>
    public static void GameFinished(Runtime runtime, bool completed, float score, string? level = null) =>
        Send(runtime, AnalyticsEvent.GameFinished, e => e with { Completed = completed, Score = score, Level = level ?? e.Level });

    private static void Send(Runtime runtime, string name, Func<AnalyticsEvent, AnalyticsEvent> values)
    {
        var sink = runtime.GetService<IAnalyticsSink>();
        sink?.Write(values(new AnalyticsEvent(name, WallClock.LocalNow(runtime))));
    }
}
