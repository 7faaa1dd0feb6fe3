using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// An editor of a figure's IK goals: the four limb goals and four bend hints are objects in the scene (any missing
/// one is made as a small sphere before the first frame, where its joint is). With <see cref="enabledIK"/> the objects
/// drive the figure's solver (goals with their rotations, hints), weighted by the twelve weights; without it the
/// objects follow the pose, showing where its hands, feet, elbows and knees are.
/// </summary>
public sealed class EditorIK : Component
{
    /// <summary>The names and size of the spheres made for missing goals and hints.</summary>
    public const string LeftFootGoal = "LeftFootGoal", RightFootGoal = "RightFootGoal", LeftHandGoal = "LeftHandGoal", RightHandGoal = "RightHandGoal";
    public const string LeftKneeHint = "LeftKneeIKHint", RightKneeHint = "RightKneeIKHint", LeftElbowHint = "LeftElbowIKHint", RightElbowHint = "RightElbowIKHint";
    public const float SphereScale = 0.2f;

    public Animator? animator;
    public FullBodyIK? ik;
    public bool enabledIK { get; private set; }
    public Transform? leftFootIKGoal, rightFootIKGoal, leftHandIKGoal, rightHandIKGoal;
    public Transform? leftKneeIKHint, rightKneeIKHint, leftElbowIKHint, rightElbowIKHint;
    public float leftFootPositionWeight = 1f, leftFootRotationWeight, rightFootPositionWeight = 1f, rightFootRotationWeight;
    public float leftHandPositionWeight = 1f, leftHandRotationWeight, rightHandPositionWeight = 1f, rightHandRotationWeight;
    public float leftKneeHintWeight = 1f, rightKneeHintWeight = 1f, leftElbowHintWeight = 1f, rightElbowHintWeight = 1f;
    /// <summary>The colour of the spheres it makes.</summary>
    public Color sphereColor = new(1f, 1f, 1f);

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        ik ??= GetComponent<FullBodyIK>();
    }

    protected override void Start()
    {
        if (ik == null) return;
        leftFootIKGoal ??= Sphere(LeftFootGoal, ik.LeftFoot.End);
        rightFootIKGoal ??= Sphere(RightFootGoal, ik.RightFoot.End);
        leftHandIKGoal ??= Sphere(LeftHandGoal, ik.LeftHand.End);
        rightHandIKGoal ??= Sphere(RightHandGoal, ik.RightHand.End);
        leftKneeIKHint ??= Sphere(LeftKneeHint, ik.LeftFoot.Mid);
        rightKneeIKHint ??= Sphere(RightKneeHint, ik.RightFoot.Mid);
        leftElbowIKHint ??= Sphere(LeftElbowHint, ik.LeftHand.Mid);
        rightElbowIKHint ??= Sphere(RightElbowHint, ik.RightHand.Mid);
    }

    private Transform Sphere(string name, Transform? at)
    {
        var go = Runtime.CreateObject(name, Transform.Parent);
        go.Transform.LocalScale = new Vector3(SphereScale);
        if (at != null) go.Transform.Position = at.Position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = ShapeKind.Sphere;
        r.Color = sphereColor;
        r.Segments = 8;
        return go.Transform;
    }

    // After the figure's solver (added after it): the objects show the pose as solved, and drive the next frame's.
    protected override void LateUpdate()
    {
        // The state machine stepped by no time, so its pose stands for this frame's IK pass.
        animator?.Advance(0f);
        if (ik == null) return;
        ik.PositionWeight = enabledIK ? 1f : 0f;
        Apply(ik.LeftFoot, leftFootIKGoal, leftKneeIKHint, leftFootPositionWeight, leftFootRotationWeight, leftKneeHintWeight);
        Apply(ik.RightFoot, rightFootIKGoal, rightKneeIKHint, rightFootPositionWeight, rightFootRotationWeight, rightKneeHintWeight);
        Apply(ik.LeftHand, leftHandIKGoal, leftElbowIKHint, leftHandPositionWeight, leftHandRotationWeight, leftElbowHintWeight);
        Apply(ik.RightHand, rightHandIKGoal, rightElbowIKHint, rightHandPositionWeight, rightHandRotationWeight, rightElbowHintWeight);
    }

    private void Apply(IKLimb limb, Transform? goal, Transform? hint, float position, float rotation, float hintWeight)
    {
        limb.PositionWeight = position;
        limb.RotationWeight = rotation;
        limb.HintWeight = hintWeight;
        if (enabledIK)
        {
            if (goal != null) { limb.Goal = goal.Position; limb.GoalRotation = goal.Rotation; }
            limb.UseHint = hint != null;
            if (hint != null) limb.Hint = hint.Position;
            return;
        }
        if (goal != null && limb.End != null) goal.Position = limb.End.Position;
        if (hint != null && limb.Mid != null) hint.Position = limb.Mid.Position;
    }
}
