/*
 * Turns each frame's change in position and rotation into an amplitude that builds up, drains at a
 * steady rate and goes to the material.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>A wobble amplitude that grows with the object's motion and decays at rest, written to "_Amp".</summary>
public sealed class MotionDetect : Component
{
    public SceneMaterial? targetMat;
    public float sensitivity = 1f, decayRate = 0.2f, maxAmplitude = 10f;
    public Vector3 lastPos, speedVec;
    public Quaternion lastRot;
    public Vector4 rotVec;
    public float amp, movementDelta;

    protected override void Start()
    {
        lastPos = Transform.Position;
        lastRot = Transform.Rotation;
        amp = 0f;
    }

    protected override void Update()
    {
        var rot = Transform.Rotation;
        rotVec = new Vector4(lastRot.X - rot.X, lastRot.Y - rot.Y, lastRot.Z - rot.Z, lastRot.W - rot.W);
        speedVec = lastPos - Transform.Position;
        // Turning counts as raw quaternion component differences, not degrees, at a quarter
        // weight; W is left out.
        movementDelta = speedVec.Length() + (MathF.Abs(rotVec.X) + MathF.Abs(rotVec.Y) + MathF.Abs(rotVec.Z)) * 0.25f;
        float dt = Time.DeltaTime;
        amp += sensitivity * dt * movementDelta;
        // The rate is squared: the default 0.2 drains 0.04 per second, so a full 10 takes 250
        // seconds at rest.
        amp -= decayRate * decayRate * dt;
        amp = Math.Clamp(amp, 0f, maxAmplitude);
        targetMat?.SetFloat("_Amp", amp);
        lastPos = Transform.Position;
        lastRot = rot;
    }
}
