namespace Curbside.Engine;

/// <summary>Where analytics calls go. Implementations keep them on this machine; a call never fails the game.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent analyticsEvent);
}
