using Curbside.Engine;

namespace Curbside.Level;

/// <summary>A list of event scripts (its children, in order) fired one by one by timeline signals.</summary>
public sealed partial class TimeLineEvents : Component
{
    public List<EventingScript?> eventingScripts { get; private set; } = new();
    public int currentEventInd { get; private set; }
}
