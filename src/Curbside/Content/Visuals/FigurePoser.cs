using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Poses a figure made of shapes (pelvis, torso, head, arms, legs) from its animator's state: walk cycles,
/// jumps, spins, talking gestures, falls. Joints ease towards each new pose, so state changes blend. A jointed figure
/// (upper and lower arms, thighs and shins) also bends its elbows and knees, and a ragdoll with muscles lays the posed
/// joints down by its <see cref="RagdollController.AnimationWeight"/> (dead, and getting up again).
/// </summary>
public sealed class FigurePoser : Component
{
    private FigureJoints? _joints;
    // Set when the ragdoll moved the joints: next frame every joint is posed again, settled or not.
    private bool _laidDown;
    private FigurePose _current;

    public Animator? Animator { get; set; }
    public RagdollController? Ragdoll { get; set; }

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        Ragdoll ??= GetComponent<RagdollController>();
        _joints = new FigureJoints(Transform);
    }

    protected override void LateUpdate()
    {
        if (_joints is not { HasPelvis: true } || Animator?.CurrentState == null) return;
        var state = Animator.CurrentState;
        float time = Animator.StateTime;
        float phase = state.Length > 0 ? time / state.Length : 0f;
        bool muscles = Ragdoll is { HasMuscles: true };
        var target = !muscles && Ragdoll is { IsLimp: true } ? FallPose(Ragdoll.LimpSeconds)
            : PoseFor(state.Name, phase, time, (int)Animator.GetFloat(Officer.OfficerAnim.HandSignTypeId));
        float k = 1f - MathF.Exp(-Time.DeltaTime * 16f);
        if (Time.DeltaTime <= 0f) k = 0f;
        _current = FigureJoints.Blend(_current, target, k);
        // Spins keep turning rather than easing back through the angles.
        bool lay = muscles && Ragdoll!.AnimationWeight < 1f;
        _joints.Apply(_current, state.Name is AnimStates.SpinInPlace or AnimStates.Spin ? target.Yaw : _current.Yaw, lay || _laidDown);
        _laidDown = lay;
        if (lay) Ragdoll!.PoseJoints();
    }

    /// <summary>
    /// The pose of a state at <paramref name="phase"/> (0..1 per loop) and <paramref name="time"/> seconds in;
    /// <paramref name="sign"/> is the kind of hand sign held up while walking (0 stop, 1 this way, 2 a wave).
    /// </summary>
    public static FigurePose PoseFor(string state, float phase, float time, int sign = 0)
    {
        float s = MathF.Sin(phase * MathF.PI * 2f);
        float c = MathF.Cos(phase * MathF.PI * 2f);
        // Elbows and knees never lock straight; the cases bend them further where the clip swings or lifts them.
        var p = new FigurePose { ArmOutL = 8, ArmOutR = 8, ElbowL = 12, ElbowR = 12, KneeL = 4, KneeR = 4 };
        switch (state)
        {
            case AnimStates.Run:
            case AnimStates.RunInPlace:
            case AnimStates.SignOpen:
                p.LegL = 32 * s; p.LegR = -32 * s; p.ArmL = -28 * s; p.ArmR = 28 * s;
                p.Lift = 0.05f * MathF.Abs(c); p.Lean = 4; Stride(ref p, c, 60); p.ElbowL = 55; p.ElbowR = 55; break;
            case AnimStates.SignClose:
                p.LegL = 32 * s; p.LegR = -32 * s; p.ArmL = -28 * s;
                p.Lift = 0.05f * MathF.Abs(c); p.Lean = 3; Stride(ref p, c, 60); p.ElbowL = 55;
                // Shapes that read from behind, where the walking camera is: a hand held high, an arm pointing
                // out to the side, a wave.
                switch (sign)
                {
                    case 1: p.ArmR = 15; p.ArmOutR = 85; p.HeadTurn = 20; p.ElbowR = 5; break;
                    case 2: p.ArmR = 165; p.ArmOutR = 20 + 18 * MathF.Sin(time * 9f); p.ElbowR = 25 + 20 * MathF.Sin(time * 9f); break;
                    default: p.ArmR = 165; p.ArmOutR = 8; p.ElbowR = 5; break;
                }
                break;
            case AnimStates.Moonwalk:
                // A long backward glide on alternating feet, leaning back, one hand up: it reads from across the street.
                p.LegL = 30 * s; p.LegR = -30 * s; p.Lean = -14; p.Glide = -0.6f * s; p.ArmL = 25 - 15 * s; p.ArmR = 150; p.ArmOutR = 25;
                p.Yaw = 18 * c; p.Lift = 0.07f * MathF.Abs(s); Stride(ref p, c, 35); p.ElbowL = 40; break;
            case AnimStates.Upset:
                p.ArmL = 150; p.ArmR = 150; p.ArmOutL = 25; p.ArmOutR = 25; p.HeadTurn = 25 * s; p.Head = 10; break;
            case AnimStates.BeHappy:
                p.Lift = 0.38f * MathF.Abs(s); p.ArmL = 160; p.ArmR = 160; p.ArmOutL = 20; p.ArmOutR = 20; p.LegL = 10 * MathF.Abs(s); p.LegR = 10 * MathF.Abs(s);
                p.KneeL = p.KneeR = 8 + 40 * MathF.Abs(s); p.ElbowL = p.ElbowR = 20 + 25 * MathF.Abs(s); break;
            // The customer's arms swing up at her sides (an arm's negative "out" is away from the body), never past
            // her face, and stay wide of her head.
            case AnimStates.Delight:
                p.Lift = 0.3f * MathF.Abs(s); p.ArmL = p.ArmR = 20; p.ArmOutL = p.ArmOutR = -125; p.ElbowL = p.ElbowR = 10 + 12 * MathF.Abs(s);
                p.KneeL = p.KneeR = 8 + 40 * MathF.Abs(s); break;
            case AnimStates.Dismay:
                // A shrug with the palms up and a shake of the head.
                p.ArmL = p.ArmR = 35; p.ArmOutL = p.ArmOutR = -55; p.ElbowL = p.ElbowR = 70; p.HeadTurn = 25 * s; p.Head = 10; p.Lean = -4; break;
            case AnimStates.Cheer:
                p.ArmL = p.ArmR = 20; p.ArmOutL = -130 - 12 * s; p.ArmOutR = -130 + 12 * s; p.ElbowL = p.ElbowR = 12;
                p.Sway = 0.06f * s; p.Yaw = 12 * s; p.Lift = 0.06f * MathF.Abs(c);
                p.KneeL = 6 + 25 * MathF.Max(0, s); p.KneeR = 6 + 25 * MathF.Max(0, -s); break;
            case AnimStates.SpinInPlace:
                p.Yaw = 360f * phase; p.ArmOutL = 70; p.ArmOutR = 70; p.Lift = 0.08f * MathF.Abs(s); break;
            case AnimStates.Spin:
                p.Yaw = 720f * MathF.Min(phase, 1f); p.Lift = 0.5f * MathF.Sin(MathF.Min(phase, 1f) * MathF.PI); p.ArmL = 170; p.ArmR = 170; break;
            case AnimStates.Angry:
                p.ArmL = 75 + 15 * s; p.ArmR = 75 - 15 * s; p.Sway = 0.03f * s; p.Lean = 8; p.Head = -5; p.ElbowL = 70 - 20 * s; p.ElbowR = 70 + 20 * s; break;
            case AnimStates.Flattery:
                p.ArmL = 60 + 10 * s; p.ArmR = 60 + 10 * s; p.ArmOutL = -20; p.ArmOutR = -20; p.Lean = 10; p.Head = 8 * s; p.ElbowL = p.ElbowR = 60; break;
            case AnimStates.Bribe:
                p.ArmR = 85; p.ArmL = 15 + 10 * s; p.Lean = 6; p.HeadTurn = 10 * s; p.ElbowR = 30; break;
            case AnimStates.Threat:
                p.ArmR = 150 + 20 * s; p.ArmOutR = 15; p.ArmL = 10; p.Lean = 10; p.Sway = 0.02f * s; p.ElbowR = 45 + 35 * s; break;
            case AnimStates.Karen:
                p.ArmL = 20; p.ArmOutL = 55; p.ArmR = 100 + 25 * s; p.Head = -8; p.HeadTurn = 15 * c; p.ElbowL = 95; p.ElbowR = 40 + 30 * s; break;
            case AnimStates.Arrested:
                p.ArmL = -35; p.ArmR = -35; p.ArmOutL = -10; p.ArmOutR = -10; p.Head = 25; p.Lean = 6; p.ElbowL = p.ElbowR = 25; break;
            case AnimStates.Dance:
                p.ArmL = 150 + 20 * s; p.ArmR = 150 - 20 * s; p.ArmOutL = 30; p.ArmOutR = 30; p.Sway = 0.12f * s; p.Yaw = 25 * s;
                p.LegL = 15 * MathF.Max(0, s); p.LegR = 15 * MathF.Max(0, -s); p.Lift = 0.08f * MathF.Abs(c);
                p.KneeL = 6 + 35 * MathF.Max(0, s); p.KneeR = 6 + 35 * MathF.Max(0, -s); p.ElbowL = 40 - 25 * s; p.ElbowR = 40 + 25 * s; break;
            case AnimStates.Injured:
                p.Lean = -18 * MathF.Sin(MathF.Min(phase, 1f) * MathF.PI); p.ArmOutL = 50; p.ArmOutR = 50; p.Head = -15; p.ElbowL = p.ElbowR = 35; break;
            case AnimStates.Fall:
                return FallPose(time);
            case AnimStates.JumpPose:
                p.Lift = 0.4f * MathF.Sin(MathF.Min(phase, 1f) * MathF.PI); p.ArmL = 170; p.ArmR = 170; p.LegL = 30; p.LegR = -20; p.KneeL = 70; p.KneeR = 35; p.ElbowL = p.ElbowR = 8; break;
            case AnimStates.Sit:
                // Crouched low, thighs forward, arms out for balance, swaying a little as the rail bends.
                p.Lift = -0.32f; p.Lean = 12; p.LegL = p.LegR = 62; p.KneeL = p.KneeR = 95; p.ArmOutL = p.ArmOutR = 55;
                p.ArmL = p.ArmR = 20; p.ElbowL = p.ElbowR = 30; p.Sway = 0.03f * s; break;
            case AnimStates.Skate:
                // Knees bent on the board, arms loose and out, riding the deck's bob.
                p.Lift = -0.1f + 0.02f * s; p.Lean = 8; p.LegL = p.LegR = 18; p.KneeL = p.KneeR = 38; p.ArmOutL = 35; p.ArmOutR = 28;
                p.ArmL = 10 + 6 * s; p.ArmR = -10 - 6 * s; p.ElbowL = p.ElbowR = 25; p.HeadTurn = 6 * c; break;
            case AnimStates.Throw:
                p.ArmR = 170 - 200 * MathF.Min(phase, 1f); p.Lean = 10; p.ElbowR = 70 * (1f - MathF.Min(phase, 1f)); break;
            default: // Idle and anything unknown: breathe, glance around.
                p.Lift = 0.015f * s; p.ArmOutL = 6 + 2 * s; p.ArmOutR = 6 + 2 * s; p.HeadTurn = 12 * MathF.Sin(time * 0.7f); break;
        }
        return p;
    }

    private static FigurePose FallPose(float seconds)
    {
        float t = Math.Clamp(seconds / 0.5f, 0f, 1f);
        return new FigurePose
        {
            Lean = 88 * EaseFunctions.Evaluate(Ease.OutBounce, t), Lift = -0.62f * t, ArmL = 150, ArmR = 140, ArmOutL = 40, ArmOutR = 40, LegL = 10, LegR = -5,
            ElbowL = 20, ElbowR = 35, KneeL = 15, KneeR = 25,
        };
    }

    /// <summary>
    /// Knees of a stride: the leg swinging forward (its swing's cosine <paramref name="c"/> above 0 for the left)
    /// folds up to <paramref name="most"/> degrees as it passes under the body; the standing leg stays nearly straight.
    /// </summary>
    private static void Stride(ref FigurePose p, float c, float most)
    {
        p.KneeL = 6 + most * MathF.Max(0f, c);
        p.KneeR = 6 + most * MathF.Max(0f, -c);
    }
}
