namespace Curbside.Engine;

/// <summary>Keeps analytics calls in memory (headless runs and tests).</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Write(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);
}
