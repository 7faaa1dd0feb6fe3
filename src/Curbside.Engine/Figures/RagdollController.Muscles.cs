using System.Numerics;

namespace Curbside.Engine;

public sealed partial class RagdollController
{
    // Beside the eleven muscles the body has four inner points, at the joints that carry the elbows and knees (the
    // shoulders and hips), so that the limbs swing from where the figure's limbs do.
    private const int ShoulderL = MuscleCount, ShoulderR = MuscleCount + 1, HipL = MuscleCount + 2, HipR = MuscleCount + 3;
    private const int PointCount = MuscleCount + 4;
    private const int P = (int)RagdollMuscle.Pelvis, C = (int)RagdollMuscle.Chest;
    private static readonly int[] Torso = { P, C, ShoulderL, ShoulderR, HipL, HipR };

    /// <summary>
    /// Sticks between points: every pair of the torso's six (so it keeps its shape), then the limbs and the head,
    /// each holding a muscle to the point it hangs from (parent first), then a stiff neck and knees kept apart.
    /// </summary>
    private static readonly (int A, int B)[] Sticks = MakeSticks();
    /// <summary>Where the hanging sticks begin and end in <see cref="Sticks"/>.</summary>
    private static readonly int FirstHang = Torso.Length * (Torso.Length - 1) / 2, EndHang = FirstHang + 9;

    private static (int, int)[] MakeSticks()
    {
        var list = new List<(int, int)>();
        for (int i = 0; i < Torso.Length; i++)
            for (int j = i + 1; j < Torso.Length; j++) list.Add((Torso[i], Torso[j]));
        list.Add((C, (int)RagdollMuscle.Head));
        list.Add((ShoulderL, (int)RagdollMuscle.ElbowL)); list.Add(((int)RagdollMuscle.ElbowL, (int)RagdollMuscle.HandL));
        list.Add((ShoulderR, (int)RagdollMuscle.ElbowR)); list.Add(((int)RagdollMuscle.ElbowR, (int)RagdollMuscle.HandR));
        list.Add((HipL, (int)RagdollMuscle.KneeL)); list.Add(((int)RagdollMuscle.KneeL, (int)RagdollMuscle.FootL));
        list.Add((HipR, (int)RagdollMuscle.KneeR)); list.Add(((int)RagdollMuscle.KneeR, (int)RagdollMuscle.FootR));
        list.Add((P, (int)RagdollMuscle.Head));
        list.Add(((int)RagdollMuscle.KneeL, (int)RagdollMuscle.KneeR));
        return list.ToArray();
    }

    private const int Iterations = 8;
    /// <summary>Radius of a muscle point on the ground (world units).</summary>
    public const float PointRadius = 0.08f;

    private readonly Transform?[] _joints = new Transform?[PointCount];
    private readonly Vector3[] _at = new Vector3[PointCount];
    private readonly Vector3[] _was = new Vector3[PointCount];
    private readonly Vector3[] _pose = new Vector3[PointCount];
    private readonly float[] _rest = new float[Sticks.Length];
    private readonly bool[] _cut = new bool[Sticks.Length];
    private readonly bool[] _detached = new bool[MuscleCount];
    private bool _bound, _tracked;
    private float _relax, _relaxElapsed;

    /// <summary>Share of the muscles' speed lost per second (air and joint friction).</summary>
    public float Damping { get; set; } = 0.2f;
    /// <summary>Share of the sliding speed lost per step on the ground.</summary>
    public float GroundFriction { get; set; } = 0.3f;
    /// <summary>Forward speed (u/s) the knees take when the ragdoll dies, so the legs fold.</summary>
    public float KneesGiveWay { get; set; } = 0.5f;
    /// <summary>A guard on a muscle's speed (u/s).</summary>
    public float MaxSpeed { get; set; } = 50f;
    /// <summary>The ground the muscles land on; null uses the physics ground height, and none lets them fall.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>True once every muscle has a joint.</summary>
    public bool HasMuscles => _bound;

    /// <summary>
    /// Ties a muscle to the joint it stands for (a hand or foot: the tip). When all eleven are tied, the ragdoll
    /// measures its sticks from the joints' places and starts following them.
    /// </summary>
    public void Bind(RagdollMuscle muscle, Transform joint)
    {
        _joints[(int)muscle] = joint;
        for (int i = 0; i < MuscleCount; i++) if (_joints[i] == null) return;
        // The inner points are the joints the elbows and knees hang from.
        _joints[ShoulderL] = _joints[(int)RagdollMuscle.ElbowL]!.Parent ?? _joints[C];
        _joints[ShoulderR] = _joints[(int)RagdollMuscle.ElbowR]!.Parent ?? _joints[C];
        _joints[HipL] = _joints[(int)RagdollMuscle.KneeL]!.Parent ?? _joints[P];
        _joints[HipR] = _joints[(int)RagdollMuscle.KneeR]!.Parent ?? _joints[P];
        _bound = true;
        Track(0f);
        for (int s = 0; s < Sticks.Length; s++) _rest[s] = Vector3.Distance(_at[Sticks[s].A], _at[Sticks[s].B]);
    }

    /// <summary>The joint a muscle stands for, if bound.</summary>
    public Transform? JointOf(RagdollMuscle muscle) => _joints[(int)muscle];

    /// <summary>Where a muscle point is (world units): the joint while alive, the simulated point while dead.</summary>
    public Vector3 PointOf(RagdollMuscle muscle) => _at[(int)muscle];

    /// <summary>A muscle point's speed (u/s) over the last step.</summary>
    public Vector3 VelocityOf(RagdollMuscle muscle) => (_at[(int)muscle] - _was[(int)muscle]) / Clock.FixedDeltaTime;

    /// <summary>
    /// Pushes one muscle with a force (newtons) acting for one physics step: its speed changes by force × 0.02 / 10,
    /// within <see cref="MaxSpeed"/>. Only a dead ragdoll moves; pushes on a live one are ignored.
    /// </summary>
    public void Push(RagdollMuscle muscle, Vector3 force)
    {
        if (!_bound || _state != RagdollState.Dead || !Finite(force)) return;
        var dv = force * Clock.FixedDeltaTime / MuscleMass;
        int i = (int)muscle;
        Kick(i, dv);
        // The pelvis carries the hips and the chest the shoulders: they move as one body.
        if (i == P) { Kick(HipL, dv); Kick(HipR, dv); }
        if (i == C) { Kick(ShoulderL, dv); Kick(ShoulderR, dv); }
    }

    private void Kick(int i, Vector3 dv)
    {
        var v = (_at[i] - _was[i]) / Clock.FixedDeltaTime + dv;
        _was[i] = _at[i] - Clamp(v) * Clock.FixedDeltaTime;
    }

    /// <summary>
    /// Scales what holds a muscle to the body: at 0.01 or less the muscle comes off with what hangs from it (a head,
    /// an arm from its elbow), flying on its own; it is not joined again until the ragdoll is bound anew.
    /// </summary>
    public void SetMuscleScale(RagdollMuscle muscle, float scale)
    {
        if (scale <= 0.01f) Detach(muscle);
    }

    /// <summary>
    /// Cuts a muscle (and what hangs from it) off the body: a head, or a limb from its elbow, hand, knee or foot. The
    /// pelvis and chest hold the body together and cannot be cut off.
    /// </summary>
    public void Detach(RagdollMuscle muscle)
    {
        if (muscle is RagdollMuscle.Pelvis or RagdollMuscle.Chest) return;
        int m = (int)muscle;
        _detached[m] = true;
        for (int s = FirstHang; s < Sticks.Length; s++)
            if (Sticks[s].B == m || (s >= EndHang && Sticks[s].A == m)) _cut[s] = true;
    }

    /// <summary>True when the muscle was cut off.</summary>
    public bool IsDetached(RagdollMuscle muscle) => _detached[(int)muscle];

    private void BeginFall(float relax)
    {
        if (!_bound) return;
        // The points carry on from the joints as they were last seen moving.
        if (!_tracked) Track(0f);
        Array.Copy(_at, _pose, PointCount);
        // The knees give way, so a figure killed standing still folds instead of standing on as a statue.
        var give = Vector3.Transform(Vector3.UnitZ, Transform.DrawnRotation) * KneesGiveWay * Clock.FixedDeltaTime;
        _was[(int)RagdollMuscle.KneeL] -= give;
        _was[(int)RagdollMuscle.KneeR] -= give;
        _relax = relax;
        _relaxElapsed = 0f;
    }

    /// <summary>Alive: the points are the joints, and their last move is their speed.</summary>
    private void Track(float dt)
    {
        for (int i = 0; i < PointCount; i++)
        {
            var now = _joints[i]!.Position;
            _was[i] = _tracked && dt > 0f ? _at[i] : now;
            _at[i] = now;
        }
        _tracked = true;
    }

    private void Simulate(float dt)
    {
        float keep = MathF.Pow(1f - Math.Clamp(Damping, 0f, 1f), dt);
        var gravity = Rigidbody.Gravity * dt * dt;
        for (int i = 0; i < PointCount; i++)
        {
            var step = Clamp((_at[i] - _was[i]) / dt) * dt * keep;
            _was[i] = _at[i];
            _at[i] += step + gravity;
        }
        // While the muscles let go (the kill's duration), they still pull towards the pose they died in.
        float hold = _relax > 0f ? 1f - Math.Clamp(_relaxElapsed / _relax, 0f, 1f) : 0f;
        _relaxElapsed += dt;
        float? ground = GroundHeight ?? Runtime.GetSystem<PhysicsSystem>()?.GroundHeight;
        for (int k = 0; k < Iterations; k++)
        {
            for (int s = 0; s < Sticks.Length; s++) if (!_cut[s]) Keep(s);
            // A cut-off part is no longer held by the body's muscles.
            if (hold > 0f) for (int i = 0; i < PointCount; i++) if (i >= MuscleCount || !_detached[i]) _at[i] = Vector3.Lerp(_at[i], _pose[i], hold * 0.5f);
            if (ground is float g) for (int i = 0; i < PointCount; i++) Land(i, g + PointRadius);
        }
    }

    private void Keep(int s)
    {
        int a = Sticks[s].A, b = Sticks[s].B;
        var d = _at[b] - _at[a];
        float length = d.Length();
        if (length < 1e-6f) return;
        var fix = d * (0.5f * (length - _rest[s]) / length);
        _at[a] += fix;
        _at[b] -= fix;
    }

    private void Land(int i, float floor)
    {
        if (_at[i].Y >= floor) return;
        _at[i].Y = floor;
        // Friction: the sliding part of the step shrinks; the point keeps no speed into the ground (no bounce).
        var slide = _at[i] - _was[i];
        float keep = 1f - Math.Clamp(GroundFriction, 0f, 1f);
        _was[i] = new Vector3(_at[i].X - slide.X * keep, floor, _at[i].Z - slide.Z * keep);
    }

    private Vector3 Clamp(Vector3 v)
    {
        float most = MathF.Max(0f, MaxSpeed);
        float length = v.Length();
        return length > most ? v * (most / length) : v;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
