using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// Drives the alpha of a full-screen black image from its animator: rising through a fade-in state, falling
/// through a fade-out state, zero in the clear state and opaque otherwise. Put it on the image's object.
/// </summary>
public sealed class FadeOverlay : Component
{
    public Animator? animator;
    public UIImage? image;
    /// <summary>State in which the overlay goes from clear to black.</summary>
    public string fadeInState = Black.InTrigger;
    /// <summary>State in which the overlay goes from black to clear.</summary>
    public string fadeOutState = Black.OutTrigger;
    public string clearState = FaderAnimations.ClearState;
    /// <summary>Switch the overlay off once it is clear, so that it never covers buttons it cannot be seen on.</summary>
    public bool hideWhenClear;

    /// <summary>The alpha shown now, 0..1.</summary>
    public float Alpha { get; private set; } = 1f;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (animator == null || image == null) return;
        string state = animator.CurrentStateName;
        float t = MathUtil.Clamp01(animator.NormalizedTime);
        Alpha = state == fadeInState ? MathUtil.SmoothStep(t)
            : state == fadeOutState ? 1f - MathUtil.SmoothStep(t)
            : state == clearState ? 0f
            : 1f;
        image.Color = image.Color.WithAlpha(Alpha);
        if (hideWhenClear && state == clearState) GameObject.SetActive(false);
    }
}
