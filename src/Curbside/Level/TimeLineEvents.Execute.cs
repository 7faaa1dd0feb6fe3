namespace Curbside.Level;

public sealed partial class TimeLineEvents
{
    /// <summary>One entry per direct child, in child order: that child's event script, or none.</summary>
    protected override void Awake()
    {
        eventingScripts.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) eventingScripts.Add(children[i].GameObject.GetComponent<EventingScript>());
    }

    /// <summary>A timeline signal: fires the next entry (a child without a script fires nothing) and moves on; past the last, nothing.</summary>
    public void ExecuteNextEvent()
    {
        if (currentEventInd < 0 || currentEventInd >= eventingScripts.Count) return;
        eventingScripts[currentEventInd]?.ExecuteEvents();
        currentEventInd++;
    }
}
