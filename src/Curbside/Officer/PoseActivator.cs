using Curbside.Engine;

namespace Curbside.Officer;

/// <summary>The pose template's mover (pose levels only).</summary>
public sealed partial class PoseActivator : Component
{
    public float speed = 1f, slowMotionSpeed = 1.25f, completedSnapSpeed = 2f;
    public GameObject[] poses = Array.Empty<GameObject>();
    public int levelId;
    public bool hasInterior = true;
    public float ForwardVelocity { get; private set; }

    public void Setup() => ForwardVelocity = 0f;
    public void StartMoving() => ForwardVelocity = -speed;
    public void SlowMotion() => ForwardVelocity = -slowMotionSpeed;
    public void SetCompletedSnappingSpeed() => ForwardVelocity = -completedSnapSpeed;
    public void StopMoving() => ForwardVelocity = 0f;
}
