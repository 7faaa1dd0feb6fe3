using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Passes the opening and closing of a panel's outer object on to the animated card inside it.</summary>
public sealed class PanelRelay : Component
{
    private Animator? _outer, _inner;
    private AnimatorState? _seen;

    public void Bind(Animator outer, Animator inner) { _outer = outer; _inner = inner; _seen = outer.CurrentState; }

    protected override void OnEnable()
    {
        // A panel shown again starts its card from closed.
        _inner?.Play(AnimStates.Closed);
    }

    protected override void Update()
    {
        if (_outer == null || _inner == null) return;
        var state = _outer.CurrentState;
        if (state == _seen) return;
        _seen = state;
        // Follow the outer state machine's moves rather than its trigger log, which is trimmed in long sessions.
        if (state?.Name == AnimStates.Opening) _inner.SetTrigger("Open");
        else if (state?.Name == AnimStates.Closing) _inner.SetTrigger("Close");
    }
}
