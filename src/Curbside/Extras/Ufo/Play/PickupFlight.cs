using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>The flight of a pickup to its keeper, shared by the pickups: ever faster, at the same pace at any frame rate.</summary>
public static class PickupFlight
{
    /// <summary>Growth of the flight's pace per second (0.1 a frame at 60 frames per second).</summary>
    public const float AccelerationPerSecond = 6f;
    /// <summary>The pace the flight starts from.</summary>
    public const float BasePace = 2.5f;
    /// <summary>Tags of the officer's volumes that pick up what they touch.</summary>
    public const string CollectorLeftTag = "PlayerCollectorColliderLeft", CollectorRightTag = "PlayerCollectorColliderRight";
    /// <summary>Tag of the volume at each keeper that credits what reaches it.</summary>
    public const string DollarCollectorTag = "DollarCollector";

    public static bool IsPlayer(string tag) => tag is Tags.Player or CollectorLeftTag or CollectorRightTag;

    /// <summary>One frame of flight toward <paramref name="target"/>; returns the grown acceleration.</summary>
    public static float Step(Transform moving, Transform target, float acceleration, float dt)
    {
        acceleration += AccelerationPerSecond * dt;
        float k = MathUtil.Clamp01(dt * (acceleration + BasePace));
        moving.Position = Vector3.Lerp(moving.Position, target.Position, k);
        return acceleration;
    }
}
