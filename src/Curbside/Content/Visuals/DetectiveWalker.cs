using System.Numerics;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>
/// The detective: once called, walks up beside the car the officer is dealing with and looks it over; after the
/// first call it tags along to each later car.
/// </summary>
public sealed class DetectiveWalker : Component
{
    private VexoPlayerController? _officer;
    private GameObject? _car;
    private Animator? _anim;

    protected override void OnEnable()
    {
        _officer ??= FindObjectOfType<VexoPlayerController>();
        _anim ??= GetComponentInChildren<Animator>();
        _car = null;
        Follow(snap: true);
    }

    protected override void Update() => Follow(snap: false);

    private void Follow(bool snap)
    {
        var car = _officer?.zoomedCar;
        if (car == null) return;
        var goal = car.Transform.Position + new Vector3(StreetLayout.DriverX - StreetLayout.ParkX + 0.2f, StreetLayout.SidewalkHeight, -2.4f);
        if (car != _car)
        {
            _car = car;
            if (snap) Transform.Position = goal + new Vector3(1.2f, 0, -6f);
        }
        var pos = Transform.Position;
        var step = MathUtil.MoveTowards(pos, goal, Time.DeltaTime * 3.2f);
        bool walking = Vector3.DistanceSquared(step, goal) > 0.01f;
        if (walking)
        {
            var dir = goal - pos;
            if (dir.LengthSquared() > 1e-4f) Transform.Rotation = MathUtil.LookRotation(new Vector3(dir.X, 0, dir.Z), Vector3.UnitY);
        }
        else Transform.LookAt(car.Transform.Position + new Vector3(0, StreetLayout.SidewalkHeight, 0));
        Transform.Position = step;
        if (_anim != null && _anim.IsInState(AnimStates.Run) != walking) _anim.SetTrigger(walking ? DriverAnim.Run : DriverAnim.Upset);
    }
}
