using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// A chain of money rolls behind its owner: <see cref="beginSize"/> parts at the start, each following the one before
/// it. Parts come only from <see cref="AddBodyPart"/> (scene content), and never more than <see cref="MaxParts"/>.
/// </summary>
public sealed class SnakeFollow : Component
{
    /// <summary>Most parts a chain may hold.</summary>
    public const int MaxParts = 60;
    public const string DollarRollResource = "DollarRoll";
    private const float RollSpin = 180f, FollowRate = 6f;

    public readonly List<Transform> bodyParts = new();
    public float minDistance = 0.25f;
    public int beginSize;
    public float speed = 0.2f, rotationSpeed = 50f;
    public GameObject? bodyprefabs;
    public float dis;
    public Transform? curBodyPart, PrevBodyPart;
    public bool canMove;
    public GameObject? dollarHolder;
    public float targetDistance = 0.5f, smoothTime = 10f, distance = 1f;
    public Transform? temptarget;

    protected override void Start()
    {
        for (int i = 0; i < beginSize - 1; i++) AddBodyPart();
        canMove = true;
    }

    /// <summary>One more roll at the end of the chain, spinning, under <see cref="dollarHolder"/>; nothing past <see cref="MaxParts"/>.</summary>
    public void AddBodyPart()
    {
        if (bodyParts.Count >= MaxParts || !Runtime.Resources.Contains(DollarRollResource)) return;
        var part = Runtime.Resources.Instantiate(DollarRollResource);
        var motion = part.GetComponent<ConstantMotion>() ?? part.AddComponent<ConstantMotion>();
        motion.rotation.X = RollSpin;
        if (dollarHolder != null) part.Transform.SetParent(dollarHolder.Transform);
        var follower = part.GetComponent<SplineFollower>();
        if (bodyParts.Count == 0)
        {
            if (follower != null) follower.Distance = 0f;
            if (dollarHolder != null) part.Transform.Rotation = dollarHolder.Transform.Rotation;
        }
        else if (follower != null) follower.Distance = 0f;
        bodyParts.Add(part.Transform);
        part.SetActive(true);
    }

    /// <summary>Each part moves toward the part before it (the first toward the owner).</summary>
    public void Move()
    {
        float k = MathUtil.Clamp01(FollowRate * Time.DeltaTime);
        var lead = Transform.LocalPosition;
        for (int i = 0; i < bodyParts.Count; i++)
        {
            curBodyPart = bodyParts[i];
            PrevBodyPart = i == 0 ? Transform : bodyParts[i - 1];
            var p = curBodyPart.LocalPosition;
            curBodyPart.LocalPosition = Vector3.Lerp(p, lead, k);
            dis = Vector3.Distance(p, lead);
            lead = p;
        }
    }

    /// <summary>With more than one part, the second leaves the chain (its object stays).</summary>
    public void DetachBodyPart()
    {
        if (bodyParts.Count > 1) bodyParts.RemoveAt(1);
    }
}
