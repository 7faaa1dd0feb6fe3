using System.Numerics;

namespace Curbside.Engine;

public sealed partial class Rigidbody
{
    /// <summary>
    /// A force in newtons acting for one physics step: the velocity changes by force × 0.02 s / mass at once.
    /// The game's forces are written for this (1500 on a 10 kg part lifts it at 3 u/s).
    /// </summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.FixedDeltaTime);

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        _velocity += impulse / _mass;
        WakeUp();
    }

    /// <summary>A force acting for one physics step at a world point: it pushes and, off the centre of mass, spins.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint) => AddImpulseAtPosition(force * Clock.FixedDeltaTime, worldPoint);

    /// <summary>An instant impulse at a world point: it changes the velocity and, off the centre of mass, the spin.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        RefreshMass();
        _velocity += impulse / _mass;
        _angularVelocity += ApplyInverseInertia(Vector3.Cross(worldPoint - WorldCenterOfMass, impulse));
        WakeUp();
    }

    /// <summary>A torque in newton metres (world axes) acting for one physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        RefreshMass();
        _angularVelocity += ApplyInverseInertia(torque * Clock.FixedDeltaTime);
        WakeUp();
    }

    /// <summary>Puts the body at a world position now (a kinematic body's way to move); it keeps its velocity.</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        WakeUp();
    }

    /// <summary>Turns the body to a world rotation now.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.DrawnRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }
}
