using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer;

/// <summary>
/// The pose template's mover: shows the level's pose and drives the constant-velocity mover on its object
/// backwards at the speed of the moment.
/// </summary>
public sealed class PoseActivator : Component
{
    public float speed = 1f, slowMotionSpeed = 1.25f, completedSnapSpeed = 2f;
    /// <summary>One pose per level.</summary>
    public GameObject[] poses = Array.Empty<GameObject>();
    /// <summary>The pose to use.</summary>
    public int levelId;
    /// <summary>False: the interior is hidden once detached.</summary>
    public bool hasInterior = true;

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

    public void StartMoving() => SetVelocity(-speed);
    public void SlowMotion() => SetVelocity(-slowMotionSpeed);
    public void SetCompletedSnappingSpeed() => SetVelocity(-completedSnapSpeed);
    public void StopMoving() => SetVelocity(0f);

    /// <summary>Detaches the pose's interior; hides it when the pose has none.</summary>
    public void UnParentInterior()
    {
        var inner = Pose?.GetComponent<PoseInteriorExteriorHolder>()?.innerHolder;
        if (inner == null) return;
        inner.Transform.SetParent(null, keepWorld: true);
        if (!hasInterior) inner.SetActive(false);
    }

    /// <summary>Detaches the pose's exterior.</summary>
    public void UnParentExterior() => Pose?.GetComponent<PoseInteriorExteriorHolder>()?.exteriorHolder?.Transform.SetParent(null, keepWorld: true);

    private void SetVelocity(float v)
    {
        ForwardVelocity = v;
        var mover = GetComponent<ConstantMotion>() ?? GameObject.AddComponent<ConstantMotion>();
        mover.translation = new Vector3(0, 0, v);
    }
}
