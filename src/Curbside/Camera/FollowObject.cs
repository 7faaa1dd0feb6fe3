using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Closes in on the point 32 units below an object by a fixed step per frame (not per second).</summary>
public sealed class FollowObject : Component
{
    /// <summary>How far below the followed object the goal lies.</summary>
    public const float Depth = 32f;

    public GameObject? following;
    /// <summary>World units per frame.</summary>
    public float interested { get; private set; } = 0.5f;

    protected override void LateUpdate()
    {
        if (following == null) return;
        var goal = following.Transform.Position - new Vector3(0, Depth, 0);
        Transform.Position = MathUtil.MoveTowards(Transform.Position, goal, interested);
    }
}
