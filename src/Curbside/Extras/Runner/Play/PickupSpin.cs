using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>Turns a pickup about the vertical, so it catches the eye.</summary>
public sealed class PickupSpin : Component
{
    public float degreesPerSecond { get; private set; } = 120f;
    private float _yaw;

    protected override void Update()
    {
        _yaw = (_yaw + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(0f, _yaw, 0f));
    }
}
