using System.Numerics;

namespace Curbside.Engine;

public sealed partial class RagdollController
{
    /// <summary>Sticks between muscles: the body's tree (parent first), then two that keep the spine and the legs apart.</summary>
    private static readonly (RagdollMuscle A, RagdollMuscle B)[] Sticks =
    {
        (RagdollMuscle.Pelvis, RagdollMuscle.Chest), (RagdollMuscle.Chest, RagdollMuscle.Head),
        (RagdollMuscle.Chest, RagdollMuscle.ElbowL), (RagdollMuscle.ElbowL, RagdollMuscle.HandL),
        (RagdollMuscle.Chest, RagdollMuscle.ElbowR), (RagdollMuscle.ElbowR, RagdollMuscle.HandR),
        (RagdollMuscle.Pelvis, RagdollMuscle.KneeL), (RagdollMuscle.KneeL, RagdollMuscle.FootL),
        (RagdollMuscle.Pelvis, RagdollMuscle.KneeR), (RagdollMuscle.KneeR, RagdollMuscle.FootR),
        (RagdollMuscle.Pelvis, RagdollMuscle.Head), (RagdollMuscle.KneeL, RagdollMuscle.KneeR),
    };
    /// <summary>The first <see cref="TreeSticks"/> sticks join each muscle but the pelvis to its parent.</summary>
    private const int TreeSticks = 10;
    private const int Iterations = 6;
    /// <summary>Radius of a muscle point on the ground (world units).</summary>
    public const float PointRadius = 0.08f;

    private readonly Transform?[] _joints = new Transform?[MuscleCount];
    private readonly Vector3[] _at = new Vector3[MuscleCount];
    private readonly Vector3[] _was = new Vector3[MuscleCount];
    private readonly Vector3[] _pose = new Vector3[MuscleCount];
    private readonly float[] _rest = new float[Sticks.Length];
    private readonly bool[] _cut = new bool[Sticks.Length];
    private readonly bool[] _detached = new bool[MuscleCount];
    private bool _bound, _tracked;
    private float _relax, _relaxElapsed;

    /// <summary>Share of the muscles' speed lost per second (air and joint friction).</summary>
    public float Damping { get; set; } = 0.2f;
    /// <summary>Share of the sliding speed lost per step on the ground.</summary>
    public float GroundFriction { get; set; } = 0.3f;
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
        _bound = true;
        Track(0f);
        for (int s = 0; s < Sticks.Length; s++) _rest[s] = Vector3.Distance(_at[(int)Sticks[s].A], _at[(int)Sticks[s].B]);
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
        int i = (int)muscle;
        var v = (_at[i] - _was[i]) / Clock.FixedDeltaTime + force * Clock.FixedDeltaTime / MuscleMass;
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

    /// <summary>Cuts a muscle (and what hangs from it) off the body.</summary>
    public void Detach(RagdollMuscle muscle)
    {
        _detached[(int)muscle] = true;
        for (int s = 0; s < Sticks.Length; s++)
            if (Sticks[s].B == muscle || (s >= TreeSticks && (Sticks[s].A == muscle || Sticks[s].B == muscle))) _cut[s] = true;
    }

    /// <summary>True when the muscle was cut off.</summary>
    public bool IsDetached(RagdollMuscle muscle) => _detached[(int)muscle];

    private void BeginFall(float relax)
    {
        if (!_bound) return;
        // The points carry on from the joints as they were last seen moving.
        if (!_tracked) Track(0f);
        Array.Copy(_at, _pose, MuscleCount);
        _relax = relax;
        _relaxElapsed = 0f;
    }

    /// <summary>Alive: the points are the joints, and their last move is their speed.</summary>
    private void Track(float dt)
    {
        for (int i = 0; i < MuscleCount; i++)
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
        for (int i = 0; i < MuscleCount; i++)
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
            if (hold > 0f) for (int i = 0; i < MuscleCount; i++) _at[i] = Vector3.Lerp(_at[i], _pose[i], hold * 0.5f);
            if (ground is float g) for (int i = 0; i < MuscleCount; i++) Land(i, g + PointRadius);
        }
    }

    private void Keep(int s)
    {
        int a = (int)Sticks[s].A, b = (int)Sticks[s].B;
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
