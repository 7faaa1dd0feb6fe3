using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>
/// The body pivot's lean: while the runner walks and the pointer is held, the body turns up to 25° toward the way the
/// pointer moves, and eases back upright when it is let go (or stops moving for a moment). Rates are per second, so a
/// slow window leans as a fast one does.
/// </summary>
public sealed class PlayerRotation : Component
{
    public const float MaxLean = 25f;
    /// <summary>The share of the way to the lean closed each 1/60 s while held, and the release's rate per second.</summary>
    public const float HoldFactor = 0.11f, ReleaseRate = 8f;
    /// <summary>Seconds without sideways pointer movement after which the lean goes back to upright.</summary>
    public const float StillSeconds = 10f / 60f;

    public PlayerManager? _playerManager;
    public float _mouse_last_pos { get; private set; }
    public int rotateCar { get; private set; }
    public float stillFor { get; private set; }
    public bool mouseUp { get; private set; } = true;
    public float yaw { get; private set; }

    protected override void Start() => _playerManager ??= GetComponentInParent<PlayerManager>();

    protected override void Update()
    {
        var pm = _playerManager;
        if (pm == null || !pm.walking || pm.jumping || pm.ramping || pm.Ended) return;
        var input = Runtime.Input;
        float dt = Time.DeltaTime;
        if (input.PointerPressedThisFrame) { _mouse_last_pos = input.PointerPosition.X; mouseUp = false; stillFor = 0f; }
        int keys = (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1 : 0) - (input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1 : 0);
        if (keys != 0)
        {
            // The steering keys lean the body the way it slides.
            yaw = MathUtil.Lerp(yaw, keys * MaxLean, 1f - MathF.Pow(1f - HoldFactor, dt * 60f));
            mouseUp = true;
        }
        else if (input.PointerDown && !mouseUp)
        {
            float x = input.PointerPosition.X;
            if (x < _mouse_last_pos) { rotateCar = -1; stillFor = 0f; }
            else if (x > _mouse_last_pos) { rotateCar = 1; stillFor = 0f; }
            else if ((stillFor += dt) > StillSeconds) rotateCar = 0;
            _mouse_last_pos = x;
            yaw = MathUtil.Lerp(yaw, rotateCar * MaxLean, 1f - MathF.Pow(1f - HoldFactor, dt * 60f));
        }
        else
        {
            mouseUp = true;
            yaw = MathUtil.Lerp(yaw, 0f, Math.Clamp(ReleaseRate * dt, 0f, 1f));
        }
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
    }

}
