using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

// Keeping the pins on the figure and on the screen, every frame before the goals are taken from them.
public sealed partial class PinTargets
{
    /// <summary>
    /// How far a pin that is not held may lag behind its joint (or past its limb's reach) before it is drawn after it
    /// (world units): a figure breathing in its idle pose leaves its pins still, one leaning or reaching carries them.
    /// </summary>
    public const float FollowSlack = 0.03f;
    /// <summary>Pixels a pin keeps from the screen's edges, beyond its own radius.</summary>
    public const float ScreenMargin = 6f;

    private float _pinRadius, _headHeight;
    // Which pins were held last frame (one let go goes onto its joint at once), and which by a finger.
    private readonly bool[] _wasHeld = new bool[DragPin.PinCount], _wasCarried = new bool[DragPin.PinCount];
    // The lowest a foot's pin goes: where it stood, on the floor.
    private float _footFloorL, _footFloorR;

    private void MeasureReach()
    {
        if (pins == null) return;
        if (pins.Pin(PinId.LeftHand) is { } hand) _pinRadius = hand.LossyScale.X / 2f * DragPin.HeldScale;
        if (pins.Pin(PinId.Head) is { } head && joints[(int)PinId.Head] is { } headJoint) _headHeight = Flat(head.Position - headJoint.Position).Length();
        _footFloorL = pins.Pin(PinId.LeftFoot)?.Position.Y ?? float.NegativeInfinity;
        _footFloorR = pins.Pin(PinId.RightFoot)?.Position.Y ?? float.NegativeInfinity;
    }

    private void KeepOnTheFigure()
    {
        if (ik == null || pins == null) return;
        Reach(PinId.LeftHand, ik.LeftHand, 1f);
        Reach(PinId.RightHand, ik.RightHand, -1f);
        Reach(PinId.LeftFoot, ik.LeftFoot, 0f);
        Reach(PinId.RightFoot, ik.RightFoot, 0f);
        Bend(PinId.LeftElbow, ik.LeftHand);
        Bend(PinId.RightElbow, ik.RightHand);
        Bend(PinId.LeftKnee, ik.LeftFoot);
        Bend(PinId.RightKnee, ik.RightFoot);
        Spine();
        Head();
        for (int i = 0; i < DragPin.PinCount; i++)
        {
            _wasHeld[i] = Held((PinId)i);
            _wasCarried[i] = Carried((PinId)i);
        }
    }

    /// <summary>Held by a finger or in place.</summary>
    private bool Held(PinId pin) => pins!.CurrentDragIndex(pin) != -1;

    /// <summary>
    /// Held by a finger now, or let go by one this frame (it then went to the finger once more): kept to the reach
    /// exactly. Pins that stand still are allowed <see cref="FollowSlack"/> past it, so breathing does not move them.
    /// </summary>
    private bool Carried(PinId pin) => pins!.CurrentDragIndex(pin) >= 0;

    private float Slack(PinId pin) => Carried(pin) || _wasCarried[(int)pin] ? 0f : FollowSlack;

    /// <summary>A pin that is not held goes onto <paramref name="target"/> as it is let go, and later trails it by at most <see cref="FollowSlack"/>.</summary>
    private void Trail(PinId id, Transform t, Vector3 target)
    {
        var d = t.Position - target;
        if (_wasHeld[(int)id]) t.Position = target;
        else if (d.LengthSquared() > FollowSlack * FollowSlack) t.Position = target + Vector3.Normalize(d) * FollowSlack;
    }

    /// <summary>
    /// A hand's or foot's pin within its limb's reach from the shoulder or hip (and a foot's not under the floor): held,
    /// at most the whole limb's length; not held, drawn in once the body has leant away from it.
    /// </summary>
    private void Reach(PinId id, IKLimb limb, float handSide)
    {
        if (pins!.Pin(id) is not { } t || limb.Root == null || limb.Mid == null || limb.End == null) return;
        float length = Vector3.Distance(limb.Root.Position, limb.Mid.Position) + Vector3.Distance(limb.Mid.Position, limb.End.Position);
        var anchor = limb.Root.Position;
        var goal = t.Position - _offset[(int)id];
        // A hand's goal comes forward across the body: what is left of its reach in the picture's plane is less.
        float depth = (handSide != 0f ? InFront(goal, handSide, HandReach, HandInFront).Z : goal.Z) - anchor.Z;
        float reach = MathF.Sqrt(MathF.Max(length * length - depth * depth, 1e-4f));
        var p = Within(t.Position, anchor, reach + Slack(id));
        if (id == PinId.LeftFoot) p.Y = MathF.Max(p.Y, _footFloorL);
        if (id == PinId.RightFoot) p.Y = MathF.Max(p.Y, _footFloorR);
        p = OnScreen(p);
        if (p != t.Position) t.Position = p;
    }

    /// <summary>An elbow's or knee's pin: held, no farther from the shoulder or hip than the joint can be; let go, on the joint.</summary>
    private void Bend(PinId id, IKLimb limb)
    {
        if (pins!.Pin(id) is not { } t || limb.Root == null || limb.Mid == null) return;
        if (!Held(id))
        {
            Trail(id, t, limb.Mid.Position + _offset[(int)id]);
            return;
        }
        var p = OnScreen(Within(t.Position, limb.Root.Position, Flat(limb.Mid.Position - limb.Root.Position).Length() + Slack(id)));
        if (p != t.Position) t.Position = p;
        _aim[(int)id] = t.Position;
    }

    /// <summary>The spine's pin: held, where the neck can lean to (its distance from the torso's joint, no more than the bone turns from upright); let go, on the neck.</summary>
    private void Spine()
    {
        var id = PinId.Spine;
        if (pins!.Pin(id) is not { } t || ik!.Spine.Bone is not { } torso || joints[(int)id] is not { } neck) return;
        if (!Held(id))
        {
            Trail(id, t, neck.Position + _offset[(int)id]);
            return;
        }
        float length = Flat(neck.Position - torso.Position).Length();
        // Held in place, it stays where it was put on the arc.
        if (Slack(id) == 0f)
            t.Position = OnScreen(OnArc(t.Position, torso.Position, length, Vector2.UnitY, ik.Spine.MaxDegrees));
        _aim[(int)id] = t.Position;
    }

    /// <summary>The head's pin: held, on the top of the head as far as it can tilt from the torso; let go, on the top of the head.</summary>
    private void Head()
    {
        var id = PinId.Head;
        if (pins!.Pin(id) is not { } t || joints[(int)id] is not { } head) return;
        if (!Held(id))
        {
            Trail(id, t, head.Position + Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, head.LocalToWorld)) * _headHeight + _offset[(int)id]);
            return;
        }
        var torsoUp = ik!.Spine.Bone is { } torso ? Flat(Vector3.TransformNormal(Vector3.UnitY, torso.LocalToWorld)) : Vector2.UnitY;
        // Held in place, it stays where it was put on the arc.
        if (Slack(id) == 0f)
            t.Position = OnScreen(OnArc(t.Position, head.Position, _headHeight, torsoUp, ik.Head.MaxDegrees));
        _aim[(int)id] = t.Position;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary><paramref name="p"/> pulled in, in the picture's plane, to at most <paramref name="reach"/> from <paramref name="anchor"/>; its depth kept.</summary>
    private static Vector3 Within(Vector3 p, Vector3 anchor, float reach)
    {
        var d = Flat(p - anchor);
        float l = d.Length();
        if (l > reach && l > 1e-6f) d *= reach / l;
        return new Vector3(anchor.X + d.X, anchor.Y + d.Y, p.Z);
    }

    /// <summary>
    /// <paramref name="p"/> put at <paramref name="radius"/> from <paramref name="anchor"/> in the picture's plane, in
    /// its own direction turned to within <paramref name="degrees"/> of <paramref name="reference"/>; its depth kept.
    /// </summary>
    private static Vector3 OnArc(Vector3 p, Vector3 anchor, float radius, Vector2 reference, float degrees)
    {
        var d = Flat(p - anchor);
        float want = d.LengthSquared() < 1e-10f ? MathF.Atan2(reference.X, reference.Y) : MathF.Atan2(d.X, d.Y);
        float from = MathF.Atan2(reference.X, reference.Y);
        float turn = MathF.IEEERemainder(want - from, 2f * MathF.PI);
        float most = degrees * MathF.PI / 180f;
        float a = from + Math.Clamp(turn, -most, most);
        return new Vector3(anchor.X + radius * MathF.Sin(a), anchor.Y + radius * MathF.Cos(a), p.Z);
    }

    /// <summary><paramref name="p"/> moved, at its depth from the camera, until the whole pin shows on the screen.</summary>
    private Vector3 OnScreen(Vector3 p)
    {
        var cam = Runtime.Camera;
        var size = Runtime.ScreenSize;
        if (size.X < 1f || size.Y < 1f) return p;
        var v = ViewportProjection.WorldToViewport(cam, size, p);
        if (v.Z <= 1e-3f) return p;
        float mx = MathF.Abs(ViewportProjection.WorldToViewport(cam, size, p + Vector3.UnitX * _pinRadius).X - v.X) + ScreenMargin / size.X;
        float my = MathF.Abs(ViewportProjection.WorldToViewport(cam, size, p + Vector3.UnitY * _pinRadius).Y - v.Y) + ScreenMargin / size.Y;
        if (mx >= 0.5f || my >= 0.5f) return p;
        var clamped = new Vector3(Math.Clamp(v.X, mx, 1f - mx), Math.Clamp(v.Y, my, 1f - my), v.Z);
        if (clamped == v) return p;
        var w = ViewportProjection.ViewportToWorld(cam, size, clamped);
        return new Vector3(w.X, w.Y, p.Z);
    }
}
