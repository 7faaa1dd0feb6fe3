using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Keeps the animated card inside a panel opened or closed as the panel's outer object is.</summary>
public sealed class PanelRelay : Component
{
    private Animator? _outer, _inner;

    public void Bind(Animator outer, Animator inner) { _outer = outer; _inner = inner; }

    protected override void OnEnable()
    {
        // A panel shown again starts its card from closed.
        _inner?.Play(AnimStates.Closed);
    }

    protected override void Update()
    {
        if (_outer == null || _inner == null) return;
        // Follows the outer machine's state, not its trigger log (which is trimmed in long sessions).
        bool outerOpen = _outer.CurrentStateName is AnimStates.Opening or AnimStates.Open;
        bool innerOpen = _inner.CurrentStateName is AnimStates.Opening or AnimStates.Open;
        if (outerOpen && !innerOpen) _inner.SetTrigger(EncounterAnim.Open);
        else if (!outerOpen && innerOpen) _inner.SetTrigger(EncounterAnim.Close);
    }
}
