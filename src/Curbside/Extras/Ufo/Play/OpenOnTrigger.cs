using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>Shows furniture opened once its animator is sent "Open": the closed look is hidden and the open one shown, for good.</summary>
public sealed class OpenOnTrigger : Component
{
    public Animator? animator;
    public GameObject? closed, opened;
    private int _seen;

    public bool IsOpen { get; private set; }

    protected override void Update()
    {
        if (IsOpen || animator == null || animator.TriggerCount == _seen) return;
        _seen = animator.TriggerCount;
        var log = animator.TriggerLog;
        for (int i = 0; i < log.Count; i++)
        {
            if (log[i] != PickupTexts.Open) continue;
            IsOpen = true;
            closed?.SetActive(false);
            opened?.SetActive(true);
            return;
        }
    }
}
