using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Extras.Pose;
using Curbside.Engine;

namespace Curbside.Tests.Extras.Pose;

/// <summary>The pose extra's studio built on its own (no game around it), at 1280×720 unless told, with a device for the two mouse buttons.</summary>
internal sealed class PoseStudioWorld : IDisposable
{
    public readonly Runtime Rt;
    public readonly SimulatedInput Device = new();
    public readonly DragPin Pins;
    public readonly MemoryLogSink Log;

    public PoseStudioWorld(float zPos = PosePlan.DefaultZPos, float limit = PosePlan.DefaultDragLimitLeftHandX, bool food = true, Vector2? screen = null)
    {
        Rt = TestRuntime.Create(out Log);
        Rt.ScreenSize = screen ?? new Vector2(1280, 720);
        Rt.AddInputDevice(Device);
        Rt.CreateObject("CameraBrain").AddComponent<CameraBrain>();
        var data = new LevelData { Kind = PoseRules.Kind, Extra = "pose-test", Title = "Test", Pose = new PosePlan(zPos, limit, food) };
        PoseLevelBuilder.Build(Rt, Rt.CreateObject("LevelBase").Transform, data);
        Pins = Rt.FindObjectOfType<DragPin>()!;
        Frames(2);
    }

    public void Frames(int n) => Rt.Frames(n);

    public Transform Pin(PinId pin) => Pins.Pin(pin)!;

    /// <summary>Where a world point shows on the screen (pixels, origin top left).</summary>
    public Vector2 Screen(Vector3 world)
    {
        var v = ViewportProjection.WorldToViewport(Rt.Camera, Rt.ScreenSize, world);
        // Viewport y grows upwards and pixel y downwards, hence the flip: a viewport point (0.5,
        // 0.25) lands on pixel (640, 540) at 1280×720.
        return new Vector2(v.X * Rt.ScreenSize.X, (1f - v.Y) * Rt.ScreenSize.Y);
    }

    public Vector2 OnScreen(PinId pin) => Screen(Pin(pin).Position);

    public void Press(Vector2 at, int finger = 0) { Device.Press(at, finger); Frames(1); }
    public void Move(Vector2 at, int finger = 0) { Device.MoveHeld(at, finger); Frames(1); }
    public void Release(Vector2 at, int finger = 0) { Device.Release(at, finger); Frames(1); }

    /// <summary>Fails unless <paramref name="have"/> is within <paramref name="within"/> of <paramref name="want"/>.</summary>
    public static void AssertAt(Vector3 want, Vector3 have, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(want, have) < within, $"expected {want}, found {have}");

    public void Dispose() => Rt.Dispose();
}
