using System.Numerics;

namespace Curbside.Engine;

internal sealed partial class BodySolver
{
    private void Add(Vector3 point, Vector3 normal, float depth)
    {
        if (_count == MaxContacts) return;
        _contacts[_count++] = new BodyContact { Point = point, Normal = normal, Depth = depth };
    }

    /// <summary>The corners of a box shape below (or within the margin above) the ground, and the lowest points of round shapes.</summary>
    private void GroundContacts(List<Collider> volumes, float ground)
    {
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!Rigidbody.IsSolid(volumes[i])) continue;
            var s = volumes[i].PlacedShape();
            switch (s.Kind)
            {
                case WorldShapeKind.Box:
                    for (int k = 0; k < 8; k++)
                    {
                        var p = Corner(s, k);
                        if (p.Y < ground + Margin) Add(p, Vector3.UnitY, ground - p.Y);
                    }
                    break;
                case WorldShapeKind.Sphere:
                    GroundBall(s.Center, s.Radius, ground);
                    break;
                case WorldShapeKind.Capsule:
                    GroundBall(s.A, s.Radius, ground);
                    GroundBall(s.B, s.Radius, ground);
                    break;
            }
        }
    }

    private void GroundBall(Vector3 centre, float radius, float ground)
    {
        float lowest = centre.Y - radius;
        if (lowest < ground + Margin) Add(centre - Vector3.UnitY * radius, Vector3.UnitY, ground - lowest);
    }

    /// <summary>
    /// Contacts of each solid shape with one static box. Round shapes touch at their nearest point; a box shape is
    /// pushed out along the static box's axis of least overlap and touches at its corners on that face.
    /// </summary>
    private void BoxContacts(List<Collider> volumes, in WorldShape box)
    {
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!Rigidbody.IsSolid(volumes[i])) continue;
            var s = volumes[i].PlacedShape();
            switch (s.Kind)
            {
                case WorldShapeKind.Box:
                    BoxOnBox(s, box);
                    break;
                case WorldShapeKind.Sphere:
                    BallOnBox(s.Center, s.Radius, box);
                    break;
                case WorldShapeKind.Capsule:
                    BallOnBox(s.A, s.Radius, box);
                    BallOnBox(s.B, s.Radius, box);
                    // A capsule lying across an edge touches between its ends.
                    var mid = Overlap.ClosestOnSegment(s.A, s.B, box.ClosestOnBox(Overlap.ClosestOnSegment(s.A, s.B, box.Center)));
                    if (Vector3.DistanceSquared(mid, s.A) > s.Radius * s.Radius && Vector3.DistanceSquared(mid, s.B) > s.Radius * s.Radius)
                        BallOnBox(mid, s.Radius, box);
                    break;
            }
        }
    }

    private void BallOnBox(Vector3 centre, float radius, in WorldShape box)
    {
        var q = box.ClosestOnBox(centre);
        var d = centre - q;
        float dist = d.Length();
        if (dist > 1e-5f)
        {
            if (dist < radius + Margin) Add(centre - d / dist * radius, d / dist, radius - dist);
            return;
        }
        // The centre is inside: out through the nearest face.
        LeastOverlap(box, centre, out var n, out float depth);
        Add(centre - n * radius, n, depth + radius);
    }

    private void BoxOnBox(in WorldShape s, in WorldShape box)
    {
        // The static box's axis along which the shape is least deep, and the face on that side.
        float best = float.PositiveInfinity;
        int axis = 0;
        float sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(box, i);
            float h = Half(box, i), r = Reach(s, a), o = Vector3.Dot(s.Center - box.Center, a);
            float fromTop = h - (o - r), fromBottom = (o + r) + h;
            float overlap = MathF.Min(fromTop, fromBottom);
            if (overlap < -Margin) return;
            if (overlap < best) { best = overlap; axis = i; sign = fromTop <= fromBottom ? 1f : -1f; }
        }
        var n = Axis(box, axis) * sign;
        float face = Half(box, axis);
        int added = 0;
        for (int k = 0; k < 8; k++)
        {
            var p = Corner(s, k);
            var local = p - box.Center;
            float gap = Vector3.Dot(local, n) - face;
            if (gap >= Margin || !WithinFace(box, local, axis)) continue;
            Add(p, n, -gap);
            added++;
        }
        if (added > 0) return;
        // Edge on edge: no corner lies over the face. Touch at the deepest corner, brought over the face.
        var deepest = Corner(s, 0);
        for (int k = 1; k < 8; k++)
        {
            var p = Corner(s, k);
            if (Vector3.Dot(p, n) < Vector3.Dot(deepest, n)) deepest = p;
        }
        var along = deepest - box.Center;
        for (int j = 0; j < 3; j++)
        {
            if (j == axis) continue;
            var a = Axis(box, j);
            float o = Vector3.Dot(along, a), h = Half(box, j);
            deepest -= a * (o - Math.Clamp(o, -h, h));
        }
        Add(deepest, n, best);
    }

    private static bool WithinFace(in WorldShape box, Vector3 local, int axis)
    {
        for (int j = 0; j < 3; j++)
            if (j != axis && MathF.Abs(Vector3.Dot(local, Axis(box, j))) > Half(box, j) + Margin) return false;
        return true;
    }

    /// <summary>The face of a box nearest to a point inside it, as an outward normal and the point's depth below it.</summary>
    private static void LeastOverlap(in WorldShape box, Vector3 point, out Vector3 normal, out float depth)
    {
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(box, i);
            float h = Half(box, i), o = Vector3.Dot(point - box.Center, a);
            if (h - o < depth) { depth = h - o; normal = a; }
            if (h + o < depth) { depth = h + o; normal = -a; }
        }
    }

    /// <summary>
    /// The body's move for this step: <paramref name="move"/>, unless it would enter the ground or a static box it
    /// is not already touching (within the contact margin); then it goes up to that surface and only slides along it
    /// for the rest of the step.
    /// Each static box is tested grown by the body's reach along its axes, so thin walls stop fast bodies too.
    /// </summary>
    private Vector3 Sweep(List<Collider> volumes, Vector3 com, Vector3 shift, Vector3 move, float? ground)
    {
        if (move.LengthSquared() < 1e-14f) return move;
        float first = 1f;
        var blocked = Vector3.Zero;
        var start = com + shift;
        if (ground is float g && move.Y < 0f)
        {
            float lowest = start.Y + Extent(volumes, com, Vector3.UnitY, out _);
            // Within the margin the contacts already hold the body; the sweep is for what comes from further off.
            if (lowest >= g + Margin && lowest + move.Y < g) { first = (lowest - g) / -move.Y; blocked = Vector3.UnitY; }
        }
        for (int b = 0; b < _near.Count; b++)
        {
            var box = _near[b].PlacedShape();
            float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
            int enterAxis = -1;
            bool inside = true, miss = false;
            for (int i = 0; i < 3 && !miss; i++)
            {
                var a = Axis(box, i);
                float h = Half(box, i);
                float lo = Extent(volumes, com, a, out float hi);
                float o = Vector3.Dot(start - box.Center, a), dv = Vector3.Dot(move, a);
                float min = -h - hi, max = h - lo;
                if (o <= min - Margin || o >= max + Margin) inside = false;
                if (MathF.Abs(dv) < 1e-9f) { miss = o < min || o > max; continue; }
                float t1 = (min - o) / dv, t2 = (max - o) / dv;
                if (t1 > t2) (t1, t2) = (t2, t1);
                if (t1 > enter) { enter = t1; enterAxis = i; }
                exit = MathF.Min(exit, t2);
            }
            if (inside || miss || enterAxis < 0 || enter > exit || enter < 0f || enter >= first) continue;
            first = enter;
            blocked = Axis(box, enterAxis);
        }
        if (blocked == Vector3.Zero) return move;
        var rest = move - blocked * Vector3.Dot(move, blocked);
        return move * first + rest * (1f - first);
    }

    /// <summary>How far the body's solid shapes reach from the centre of mass against (returned) and along (<paramref name="high"/>) an axis.</summary>
    private static float Extent(List<Collider> volumes, Vector3 com, Vector3 axis, out float high)
    {
        float low = float.PositiveInfinity;
        high = float.NegativeInfinity;
        for (int i = 0; i < volumes.Count; i++)
        {
            if (!Rigidbody.IsSolid(volumes[i])) continue;
            var s = volumes[i].PlacedShape();
            float o = Vector3.Dot(s.Center - com, axis);
            float lo, hi;
            if (s.Kind == WorldShapeKind.Capsule)
            {
                float a = Vector3.Dot(s.A - com, axis), b = Vector3.Dot(s.B - com, axis);
                lo = MathF.Min(a, b) - s.Radius;
                hi = MathF.Max(a, b) + s.Radius;
            }
            else
            {
                float r = Reach(s, axis);
                lo = o - r;
                hi = o + r;
            }
            low = MathF.Min(low, lo);
            high = MathF.Max(high, hi);
        }
        return low;
    }

    /// <summary>Half the width of a box or sphere shape along a unit axis.</summary>
    private static float Reach(in WorldShape s, Vector3 axis) => s.Kind == WorldShapeKind.Box
        ? s.Half.X * MathF.Abs(Vector3.Dot(s.AxisX, axis)) + s.Half.Y * MathF.Abs(Vector3.Dot(s.AxisY, axis)) + s.Half.Z * MathF.Abs(Vector3.Dot(s.AxisZ, axis))
        : s.Radius;

    private static Vector3 Corner(in WorldShape s, int k) =>
        s.Center + s.AxisX * ((k & 1) == 0 ? -s.Half.X : s.Half.X) + s.AxisY * ((k & 2) == 0 ? -s.Half.Y : s.Half.Y) + s.AxisZ * ((k & 4) == 0 ? -s.Half.Z : s.Half.Z);

    private static Vector3 Axis(in WorldShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;
    private static float Half(in WorldShape box, int i) => i == 0 ? box.Half.X : i == 1 ? box.Half.Y : box.Half.Z;
}
