using System.Globalization;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Services;

/// <summary>
/// The game's analytics calls, all to the <see cref="IAnalyticsSink"/> service (none registered: nothing is
/// recorded). When created it starts the analytics and tags them with the player's anonymous identifier; the
/// level start and the level end report through <see cref="GameStarted"/> and <see cref="GameFinished"/>.
/// </summary>
public sealed class AnalyticsSDKVexo : Component
{
    public const float SuccessScore = 100f;
    public const float FailureScore = 50f;

    protected override void Awake()
    {
        Send(Runtime, AnalyticsEvent.Init, static e => e);
        string userId = VexoGamesUtility.GetUserId();
        Send(Runtime, AnalyticsEvent.SetUserId, e => e with { UserId = userId });
    }

    /// <summary>A level started: its number, sent as decimal text. The caller leaves it out in test mode.</summary>
    public static void GameStarted(Runtime runtime, int levelNumber) =>
        Send(runtime, AnalyticsEvent.GameStarted, e => e with { Level = levelNumber.ToString(CultureInfo.InvariantCulture) });

    /// <summary>A level ended: won (<see cref="SuccessScore"/>) or lost (<see cref="FailureScore"/>), no extra properties.</summary>
    public static void GameFinished(Runtime runtime, bool completed, float score) =>
        Send(runtime, AnalyticsEvent.GameFinished, e => e with { Completed = completed, Score = score });

    private static void Send(Runtime runtime, string name, Func<AnalyticsEvent, AnalyticsEvent> values)
    {
        var sink = runtime.GetService<IAnalyticsSink>();
        sink?.Write(values(new AnalyticsEvent(name, WallClock.LocalNow(runtime))));
    }
}
