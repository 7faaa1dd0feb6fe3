using Curbside.Engine;

namespace Curbside.Extras.Duel;

/// <summary>The swinging needle of the duel extra; stopping it decides how hard the hit is.</summary>
public sealed class DamageIndicator : Component
{
    public GameObject? backgroundBar;
    public GameObject? indicator;
    public Component? indicatorAnimator;

    protected override void Start() => HideDamageIndicator();

    public void HideDamageIndicator() { backgroundBar?.SetActive(false); indicator?.SetActive(false); }
    public void ActivateDamageIndicator() { backgroundBar?.SetActive(true); indicator?.SetActive(true); }
    public void StopPlaying() { if (indicatorAnimator != null) indicatorAnimator.Enabled = false; }
    public void StartPlaying() { if (indicatorAnimator != null) indicatorAnimator.Enabled = true; }
}
