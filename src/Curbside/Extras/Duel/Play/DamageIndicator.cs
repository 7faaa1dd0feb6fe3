using Curbside.Engine;

namespace Curbside.Extras.Duel;

/// <summary>The swinging needle of the duel extra; stopping it decides how hard the hit is.</summary>
public sealed class DamageIndicator : Component
{
    /// <summary>Needle within this many degrees of straight ahead: the strong hit.</summary>
    private const float DamageIndicatorSweetSpot = 45f;
    private const float StrongHitSpeed = 50f, WeakHitSpeed = 40f;

    public GameObject? backgroundBar;
    public GameObject? indicator;
    public Component? indicatorAnimator;

    protected override void Start() => HideDamageIndicator();

    public void HideDamageIndicator() { backgroundBar?.SetActive(false); indicator?.SetActive(false); }
    public void ActivateDamageIndicator() { backgroundBar?.SetActive(true); indicator?.SetActive(true); }
    public void StopPlaying() { if (indicatorAnimator != null) indicatorAnimator.Enabled = false; }
    public void StartPlaying() { if (indicatorAnimator != null) indicatorAnimator.Enabled = true; }

    /// <summary>Hit speed for a needle turned <paramref name="yawDegrees"/> about the vertical axis (any range).</summary>
    public static float HitSpeedFor(float yawDegrees)
    {
        float y = yawDegrees % 360f;
        if (y < 0f) y += 360f;
        return y >= 360f - DamageIndicatorSweetSpot || y <= DamageIndicatorSweetSpot ? StrongHitSpeed : WeakHitSpeed;
    }
}
