using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Passes the triggers fired on a panel's outer object to the animated card inside it.</summary>
public sealed class PanelRelay : Component
{
    private Animator? _outer, _inner;
    private int _seen;

    public void Bind(Animator outer, Animator inner) { _outer = outer; _inner = inner; _seen = outer.TriggerCount; }

    protected override void OnEnable()
    {
        // A panel shown again starts its card from closed.
        _inner?.Play(AnimStates.Closed);
    }

    protected override void Update()
    {
        if (_outer == null || _inner == null) return;
        var log = _outer.TriggerLog;
        // The log keeps only the latest triggers; relay what is still in it.
        int first = _outer.TriggerCount - log.Count;
        for (_seen = Math.Max(_seen, first); _seen < _outer.TriggerCount; _seen++) _inner.SetTrigger(log[_seen - first]);
    }
}
