using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Moves the dynamic bodies one physics step, one body after another in creation order: gravity and drags, then the
/// contacts of its solid volumes with the ground and static solid boxes (pushed out, bounced, slid with friction),
/// then the move, stopped where it would first enter a surface so that nothing passes through at speed. Sleeping
/// bodies wait until pushed or until the hierarchy changes (a box under them may have gone).
/// Nothing is allocated per step once the lists have grown.
/// </summary>
internal sealed partial class BodySolver
{
    /// <summary>Contacts kept per body and step; a body touching more keeps the first ones.</summary>
    public const int MaxContacts = 64;
    private const int Iterations = 8;
    private const int PositionIterations = 4;
    /// <summary>Overlap left in place, so a resting body keeps touching and its contacts stay put.</summary>
    private const float Slop = 0.005f;
    /// <summary>Contacts are gathered this far before touching, so a body coming to rest meets its surface steadily.</summary>
    private const float Margin = 0.02f;
    /// <summary>Slower touches (u/s) do not bounce, so resting bodies do not jitter.</summary>
    private const float BounceSpeed = 1f;

    private readonly BodyContact[] _contacts = new BodyContact[MaxContacts];
    private int _count;
    private readonly List<BoxCollider> _statics = new(64);
    private readonly List<BoxCollider> _near = new(16);
    private int _hierarchyVersion = -1;

    internal void Step(Runtime runtime, List<Rigidbody> bodies, List<Collider> colliders, float? ground, float dt)
    {
        bool changed = runtime.HierarchyVersion != _hierarchyVersion;
        _hierarchyVersion = runtime.HierarchyVersion;
        // Most frames of the parking streets move no dynamic body at all: then the static boxes need no look.
        if (!AnyToStep(bodies, changed)) return;
        _statics.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] is BoxCollider box && Rigidbody.IsSolid(box) && box.PlacedBody() == null) _statics.Add(box);

        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.Enabled || body.IsKinematic) continue;
            if (body.IsSleeping)
            {
                if (!changed) continue;
                body.WakeUp();
            }
            StepBody(body, ground, dt);
        }
    }

    private static bool AnyToStep(List<Rigidbody> bodies, bool changed)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Enabled && !b.IsKinematic && (!b.IsSleeping || changed)) return true;
        }
        return false;
    }

    private void StepBody(Rigidbody body, float? ground, float dt)
    {
        var tr = body.Transform;
        body.RefreshMass();
        var rotation = tr.DrawnRotation;
        var com = tr.Position + Vector3.Transform(body.LocalCentre, rotation);
        var v = body.Velocity;
        var w = body.AngularVelocity;
        if (body.UseGravity) v += Rigidbody.Gravity * dt;
        v /= 1f + MathF.Max(0f, body.Drag) * dt;
        w = body.FreeSpin(w, rotation, dt) / (1f + MathF.Max(0f, body.AngularDrag) * dt);
        v = Limit(body.ConstrainVelocity(v), body.MaxSpeed);
        w = Limit(body.ConstrainSpin(w), body.MaxAngularSpeed);

        _count = 0;
        var shift = Vector3.Zero;
        var turn = Vector3.Zero;
        var move = v * dt;
        var volumes = body.Volumes;
        if (HasSolid(volumes))
        {
            float reach = BodyReach(volumes, com) + v.Length() * dt + Margin;
            FindNear(com, reach);
            if (ground is float g) GroundContacts(volumes, g);
            for (int i = 0; i < _near.Count; i++) BoxContacts(volumes, _near[i].PlacedShape());
            if (_count > 0)
            {
                Prepare(body, com, rotation, v, w, dt);
                SolveVelocities(body, ref v, ref w);
                w /= 1f + MathF.Max(0f, body.RollingDrag) * dt;
                v = Limit(body.ConstrainVelocity(v), body.MaxSpeed);
                w = Limit(body.ConstrainSpin(w), body.MaxAngularSpeed);
                SolvePositions(body, out shift, out turn);
                shift = body.ConstrainVelocity(shift);
                turn = body.ConstrainSpin(turn);
            }
            move = Sweep(volumes, com, shift, v * dt, ground);
        }

        com += shift + move;
        var step = turn + w * dt;
        float angle = step.Length();
        if (angle > 1e-9f)
        {
            // A turn about world axes after the body's own: a * b turns by b first.
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(step / angle, angle) * rotation);
            tr.DrawnRotation = rotation;
        }
        tr.Position = com - Vector3.Transform(body.LocalCentre, rotation);
        body.SetMotion(v, w);
        body.NoteStill(_count > 0 && v.Length() < Rigidbody.SleepSpeed && w.Length() < Rigidbody.SleepSpeed, dt);
    }

    /// <summary>Works out, per contact, the lever from the centre of mass, the sliding directions, the response to a unit impulse, and the wanted speed apart.</summary>
    private void Prepare(Rigidbody body, Vector3 com, Quaternion rotation, Vector3 v, Vector3 w, float dt)
    {
        float invMass = 1f / body.Mass;
        float bounce = Math.Clamp(body.Bounciness, 0f, 1f);
        for (int k = 0; k < _count; k++)
        {
            ref var c = ref _contacts[k];
            c.Lever = c.Point - com;
            var n = c.Normal;
            c.Tangent1 = Perpendicular(n);
            c.Tangent2 = Vector3.Cross(n, c.Tangent1);
            c.SpinN = body.ApplyInverseInertia(Vector3.Cross(c.Lever, n), rotation);
            c.SpinT1 = body.ApplyInverseInertia(Vector3.Cross(c.Lever, c.Tangent1), rotation);
            c.SpinT2 = body.ApplyInverseInertia(Vector3.Cross(c.Lever, c.Tangent2), rotation);
            c.MassN = EffectiveMass(invMass, c.Lever, n, c.SpinN);
            c.MassT1 = EffectiveMass(invMass, c.Lever, c.Tangent1, c.SpinT1);
            c.MassT2 = EffectiveMass(invMass, c.Lever, c.Tangent2, c.SpinT2);
            float approach = Vector3.Dot(v + Vector3.Cross(w, c.Lever), n);
            // A gap may close within this step but no more; a fast touch bounces; a slow one stops.
            c.Target = c.Depth < 0f ? c.Depth / dt : approach < -BounceSpeed ? -bounce * approach : 0f;
            c.ImpulseN = c.ImpulseT1 = c.ImpulseT2 = c.Push = 0f;
        }
    }

    /// <summary>Impulses at the contacts, repeated so that they settle together: no speed into a surface, a bounce off a fast touch, friction along it.</summary>
    private void SolveVelocities(Rigidbody body, ref Vector3 v, ref Vector3 w)
    {
        float invMass = 1f / body.Mass;
        float friction = MathF.Max(0f, body.Friction);
        for (int it = 0; it < Iterations; it++)
        {
            for (int k = 0; k < _count; k++)
            {
                ref var c = ref _contacts[k];
                float vn = Vector3.Dot(v + Vector3.Cross(w, c.Lever), c.Normal);
                float total = MathF.Max(c.ImpulseN + c.MassN * (c.Target - vn), 0f);
                float dn = total - c.ImpulseN;
                c.ImpulseN = total;
                v += c.Normal * (dn * invMass);
                w += c.SpinN * dn;

                float limit = friction * c.ImpulseN;
                Slide(ref c.ImpulseT1, c.MassT1, c.Tangent1, c.SpinT1, c.Lever, limit, invMass, ref v, ref w);
                Slide(ref c.ImpulseT2, c.MassT2, c.Tangent2, c.SpinT2, c.Lever, limit, invMass, ref v, ref w);
            }
        }
    }

    /// <summary>
    /// Moves and turns the body out of its overlaps (beyond the slop) by pushes at the contacts, without touching its
    /// velocity. Pushing where the body overlaps, rather than lifting it whole, turns back a spin that dipped a corner
    /// into the ground instead of lifting the body for free, which would feed energy into anything rolling.
    /// </summary>
    private void SolvePositions(Rigidbody body, out Vector3 shift, out Vector3 turn)
    {
        float invMass = 1f / body.Mass;
        shift = turn = Vector3.Zero;
        for (int it = 0; it < PositionIterations; it++)
        {
            for (int k = 0; k < _count; k++)
            {
                ref var c = ref _contacts[k];
                float left = c.Depth - Vector3.Dot(shift + Vector3.Cross(turn, c.Lever), c.Normal) - Slop;
                float total = MathF.Max(c.Push + c.MassN * left, 0f);
                float d = total - c.Push;
                c.Push = total;
                shift += c.Normal * (d * invMass);
                turn += c.SpinN * d;
            }
        }
    }

    private static void Slide(ref float impulse, float mass, Vector3 dir, Vector3 spin, Vector3 lever, float limit, float invMass, ref Vector3 v, ref Vector3 w)
    {
        float vt = Vector3.Dot(v + Vector3.Cross(w, lever), dir);
        float total = Math.Clamp(impulse - mass * vt, -limit, limit);
        float d = total - impulse;
        impulse = total;
        v += dir * (d * invMass);
        w += spin * d;
    }

    private static float EffectiveMass(float invMass, Vector3 lever, Vector3 dir, Vector3 spin)
    {
        float k = invMass + Vector3.Dot(Vector3.Cross(spin, lever), dir);
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 Perpendicular(Vector3 n)
    {
        var t = MathF.Abs(n.X) < 0.9f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY);
        return Vector3.Normalize(t);
    }

    private static Vector3 Limit(Vector3 v, float max)
    {
        float len2 = v.LengthSquared();
        if (!float.IsFinite(len2)) return Vector3.Zero;
        return max >= 0f && len2 > max * max ? v * (max / MathF.Sqrt(len2)) : v;
    }

    private static bool HasSolid(List<Collider> volumes)
    {
        for (int i = 0; i < volumes.Count; i++)
            if (Rigidbody.IsSolid(volumes[i])) return true;
        return false;
    }

    /// <summary>How far the body's solid volumes reach from its centre of mass.</summary>
    private static float BodyReach(List<Collider> volumes, Vector3 com)
    {
        float reach = 0f;
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!Rigidbody.IsSolid(volumes[i])) continue;
            var centre = volumes[i].PlacedBounds(out float radius);
            reach = MathF.Max(reach, Vector3.Distance(centre, com) + radius);
        }
        return reach;
    }

    /// <summary>The static boxes whose bounding spheres come within reach of the centre of mass.</summary>
    private void FindNear(Vector3 com, float reach)
    {
        _near.Clear();
        for (int i = 0; i < _statics.Count; i++)
        {
            var centre = _statics[i].PlacedBounds(out float radius);
            float r = reach + radius;
            if (Vector3.DistanceSquared(centre, com) <= r * r) _near.Add(_statics[i]);
        }
    }
}
