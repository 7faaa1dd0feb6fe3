using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>The finish slide of the runner track (runner levels only).</summary>
public sealed class SliderManagerFinish : Component
{
    public bool isSliding;
    public GameObject? slidingParticleFX;

    public void StartSliding() { isSliding = true; ActivateSlidingParticleFX(true); }
    public void ActivateSlidingParticleFX(bool on) => slidingParticleFX?.SetActive(on);
}
