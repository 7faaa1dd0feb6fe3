using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>
/// Turns its object like a target after all per-frame work (a speech bubble facing the officer); without a
/// target, like the main camera. With <see cref="invert"/> it faces the opposite way.
/// </summary>
public sealed class BillboardRotation : Component
{
    public Transform? TargetToLook;
    public bool invert { get; private set; }

    protected override void LateUpdate()
    {
        System.Numerics.Quaternion rotation;
        if (TargetToLook != null)
            rotation = invert ? MathUtil.LookRotation(-TargetToLook.Forward, TargetToLook.Up) : TargetToLook.Rotation;
        else
        {
            var cam = Runtime.Camera;
            var forward = cam.Target - cam.Position;
            if (forward.LengthSquared() < 1e-8f) return;
            rotation = FacingCamera(invert ? -forward : forward, cam.Up);
        }
        // Most frames the view turns not at all: leave the object (and its children's cached placement) alone.
        if (MathF.Abs(System.Numerics.Quaternion.Dot(Transform.Rotation, rotation)) > 1f - 1e-7f) return;
        Transform.Rotation = rotation;
    }

    // Every bubble that faces the camera turns the same way: the turn is worked out once per view, not per bubble.
    [ThreadStatic] private static LastTurn? t_last;

    private static System.Numerics.Quaternion FacingCamera(System.Numerics.Vector3 forward, System.Numerics.Vector3 up)
    {
        var last = t_last ??= new LastTurn();
        if (!last.Valid || forward != last.Forward || up != last.Up)
        {
            last.Forward = forward;
            last.Up = up;
            last.Rotation = MathUtil.LookRotation(forward, up);
            last.Valid = true;
        }
        return last.Rotation;
    }

    private sealed class LastTurn
    {
        public System.Numerics.Vector3 Forward, Up;
        public System.Numerics.Quaternion Rotation;
        public bool Valid;
    }
}
