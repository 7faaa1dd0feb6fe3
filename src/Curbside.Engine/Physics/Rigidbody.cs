using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A physics body. Kinematic bodies are moved by code (<see cref="MovePosition"/>, tweens, followers); the others
/// fall with gravity (m/s²), keep their velocity and spin, slow by their drags, and land: their solid volumes
/// (<see cref="Collider.IsTrigger"/> false) bounce and slide on the level's ground height
/// (<see cref="PhysicsSystem.GroundHeight"/>) and on static solid boxes (solid box volumes without a body).
/// Bodies do not meet one another. A body at rest on something for <see cref="SleepSeconds"/> sleeps until pushed.
/// Trigger contacts are reported only for volumes that belong to a body, or that a body's volumes touch.
/// </summary>
public sealed partial class Rigidbody : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);
    /// <summary>Below this speed (u/s and rad/s) a body in contact counts as still.</summary>
    public const float SleepSpeed = 0.05f;
    /// <summary>Seconds a body must stay still in contact before it sleeps.</summary>
    public const float SleepSeconds = 0.5f;

    private bool _kinematic = true;
    private Vector3 _velocity, _angularVelocity;
    private float _mass = 1f;
    private float _stillSeconds;

    public bool IsKinematic
    {
        get => _kinematic;
        set { if (_kinematic && !value) WakeUp(); _kinematic = value; }
    }

    public bool UseGravity { get; set; }

    /// <summary>World units per second, of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; if (value != Vector3.Zero) WakeUp(); }
    }

    /// <summary>Spin in radians per second about world axes through the centre of mass (right-handed).</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; if (value != Vector3.Zero) WakeUp(); }
    }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Kilograms (any positive number; forces divide by it).</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
    }

    /// <summary>Linear drag per second: the velocity shrinks by 1/(1 + Drag·dt) each physics step.</summary>
    public float Drag { get; set; }
    /// <summary>Angular drag per second, like <see cref="Drag"/> for the spin.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>
    /// Spin drag per second while the body touches something, on top of <see cref="AngularDrag"/>: round things roll
    /// to a stop (a ball at 5 u/s within a few metres) instead of rolling away across the level.
    /// </summary>
    public float RollingDrag { get; set; } = 3f;
    /// <summary>A guard on the speed (u/s); 50 is one unit per physics step.</summary>
    public float MaxSpeed { get; set; } = 50f;
    /// <summary>A guard on the spin (rad/s).</summary>
    public float MaxAngularSpeed { get; set; } = 50f;
    /// <summary>Share of the speed into a surface kept as a bounce (0..1); slow touches do not bounce.</summary>
    public float Bounciness { get; set; } = 0.2f;
    /// <summary>Sliding friction on surfaces (0 slides freely).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>True while the body rests and the physics step skips it; a push or a velocity wakes it.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Stops the body and lets it sleep.</summary>
    public void Sleep()
    {
        _velocity = _angularVelocity = Vector3.Zero;
        IsSleeping = true;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        _stillSeconds = 0f;
    }

    /// <summary>The physics step's result, without waking.</summary>
    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    /// <summary>After a step: a body still while touching something for <see cref="SleepSeconds"/> goes to sleep.</summary>
    internal void NoteStill(bool still, float dt)
    {
        _stillSeconds = still ? _stillSeconds + dt : 0f;
        if (_stillSeconds >= SleepSeconds) Sleep();
    }
}
