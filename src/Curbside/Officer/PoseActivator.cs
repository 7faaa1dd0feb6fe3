using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer;

/// <summary>
/// The pose extra's mover: shows the level's pose and drives the constant-velocity mover on its object
/// backwards at the speed of the moment.
/// </summary>
public sealed class PoseActivator : Component
{
    public float speed = 1f, slowMotionSpeed = 1.25f, completedSnapSpeed = 2f;
    /// <summary>One pose per level.</summary>
    public GameObject[] poses { get; private set; } = Array.Empty<GameObject>();
    /// <summary>The pose to use.</summary>
    public int levelId;

    /// <summary>The mover's forward velocity.</summary>
    public float ForwardVelocity { get; private set; }

    private GameObject? Pose => levelId >= 0 && levelId < poses.Length ? poses[levelId] : null;

    /// <summary>Stops, hides every pose and shows the level's.</summary>
    public void Setup()
    {
        SetVelocity(0f);
        foreach (var p in poses) p?.SetActive(false);
        Pose?.SetActive(true);
    }

    public void SlowMotion() => SetVelocity(-slowMotionSpeed);

    private void SetVelocity(float v)
    {
        ForwardVelocity = v;
        var mover = GetComponent<ConstantMotion>() ?? GameObject.AddComponent<ConstantMotion>();
        mover.translation = new Vector3(0, 0, v);
    }
}
