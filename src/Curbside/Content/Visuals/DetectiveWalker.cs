using System.Numerics;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>
/// The detective: once called, walks up beside the car the officer is dealing with and looks it over; when the
/// officer walks on he turns away down the sidewalk, behind the officer, and is gone, so he never stands in the
/// close-up of a later car. A later call brings him again.
/// </summary>
public sealed class DetectiveWalker : Component
{
    /// <summary>Walking speed, world units per second.</summary>
    public const float Speed = 3.2f;
    /// <summary>Seconds of walking away before he is gone.</summary>
    public const float LeaveSeconds = 2.2f;

    private static readonly Vector3 BesideCar = new(StreetLayout.DriverX - StreetLayout.ParkX + 0.2f, StreetLayout.SidewalkHeight, -2.4f);
    // From up the sidewalk, so he walks into the close-up from its far side rather than past its camera.
    private static readonly Vector3 ArrivesFrom = new(1.2f, 0, 6f);
    // Back along the building fronts, away from the officer's way ahead.
    private static readonly Vector3 LeavesTo = new(StreetLayout.BuildingFrontX - 0.6f - StreetLayout.ParkX, StreetLayout.SidewalkHeight, -12f);

    private OfficerController? _officer;
    private GameObject? _car;
    private Animator? _anim;
    private bool _leaving;
    private float _leftFor;

    /// <summary>True from the officer walking on until the detective is gone.</summary>
    public bool Leaving => _leaving;

    protected override void OnEnable()
    {
        _officer ??= FindObjectOfType<OfficerController>();
        _anim ??= GetComponentInChildren<Animator>();
        _car = _officer?.zoomedCar;
        _leaving = false;
        _leftFor = 0f;
        if (_car != null) Transform.Position = _car.Transform.Position + BesideCar + ArrivesFrom;
    }

    protected override void Update()
    {
        var car = _car;
        if (car == null || car.IsDestroyed)
        {
            GameObject.SetActive(false);
            return;
        }
        // The officer has walked on from the car he was called to.
        if (!_leaving && (_officer == null || !_officer.stopCharacter || _officer.zoomedCar != car)) _leaving = true;
        if (_leaving)
        {
            _leftFor += Time.DeltaTime;
            if (_leftFor >= LeaveSeconds)
            {
                GameObject.SetActive(false);
                return;
            }
        }
        var goal = car.Transform.Position + (_leaving ? LeavesTo : BesideCar);
        var pos = Transform.Position;
        var step = MathUtil.MoveTowards(pos, goal, Time.DeltaTime * Speed);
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
