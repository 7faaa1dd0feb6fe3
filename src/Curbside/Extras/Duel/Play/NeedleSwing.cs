using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Duel;

/// <summary>
/// Swings the damage indicator's needle like a pendulum, turning its object about the vertical axis between
/// −<see cref="Amplitude"/> and +<see cref="Amplitude"/> degrees of straight ahead. Disabled, the needle stays where it is.
/// </summary>
public sealed class NeedleSwing : Component
{
    public const float Amplitude = 90f;
    /// <summary>Seconds of one swing there and back.</summary>
    public float period { get; private set; } = 1.6f;
    private float _t;

    /// <summary>The needle's angle from straight ahead in degrees, −90..90 (positive to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>The angle the needle will have <paramref name="seconds"/> of swinging from now.</summary>
    public float AngleAfter(float seconds) => AngleAt(_t + seconds);

    /// <summary>The needle swinging: true while enabled.</summary>
    public bool Swinging => Enabled;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Angle = AngleAt(_t);
        Transform.LocalEulerAngles = new Vector3(0f, Angle, 0f);
    }

    private float AngleAt(float t) => Amplitude * MathF.Sin(MathF.Tau * t / period);
}
