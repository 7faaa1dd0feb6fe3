using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Keeps a panel's buttons locked until its state machine has settled open: on the success panel the stars are
/// awarded by the animation on the way, so a quick tap on a way on would otherwise leave without the level's star.
/// </summary>
public sealed class TapsWhenSettled : Component
{
    public Animator? Animator;
    public CanvasGroup? Group;
    /// <summary>States in which the buttons answer.</summary>
    public string[] SettledStates = [AnimStates.Open];

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Group == null) return;
        bool settled = false;
        if (Animator != null)
            foreach (var s in SettledStates) settled |= Animator.IsInState(s);
        Group.Interactable = settled;
    }
}
