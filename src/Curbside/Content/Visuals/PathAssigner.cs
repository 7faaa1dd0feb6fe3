using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>Puts the officer at the start of this level's path and hands the path to its follower.</summary>
public sealed class PathAssigner : Component
{
    public SplinePath? Path { get; set; }

    protected override void Start()
    {
        var officer = FindObjectOfType<OfficerController>();
        if (officer == null || Path == null) return;
        officer.splineFollower.Spline = Path;
        officer.splineFollower.Distance = 0f;
        officer.splineFollower.Apply();
    }
}
