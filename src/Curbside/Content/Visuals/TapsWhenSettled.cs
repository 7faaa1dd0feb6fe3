using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Lets a panel's buttons answer keys and taps as soon as they are shown, while its state machine still plays the
/// opening: a click first runs the opening on to its settled state, so whatever it awards on the way (the success
/// panel's stars and their bar) is in before the button acts, and a quick way on loses nothing.
/// </summary>
public sealed class TapsWhenSettled : Component
{
    /// <summary>The step, in seconds of the state machine's clock, by which an opening is run on at a click.</summary>
    public const float SkipStep = 0.05f;
    /// <summary>The most an opening is run on at one click: far more than any panel's opening takes.</summary>
    public const float MaxSkipSeconds = 10f;

    public Animator? Animator;
    /// <summary>States in which the opening is over.</summary>
    public string[] SettledStates = [AnimStates.Open];

    private bool _hooked;

    /// <summary>True once the state machine is in one of <see cref="SettledStates"/>.</summary>
    public bool Settled
    {
        get
        {
            if (Animator == null) return true;
            foreach (var s in SettledStates)
                if (Animator.IsInState(s)) return true;
            return false;
        }
    }

    // Once shown the first time, when every button of the panel has been built.
    protected override void Start()
    {
        if (_hooked) return;
        _hooked = true;
        var buttons = new List<Button>();
        GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons) b.AddFirstListener(Settle);
    }

    /// <summary>Runs the opening on to its settled state at once, firing what it fires on the way.</summary>
    public void Settle()
    {
        var anim = Animator;
        if (anim == null) return;
        for (float run = 0f; run < MaxSkipSeconds && !Settled; run += SkipStep) anim.Advance(SkipStep);
    }
}
