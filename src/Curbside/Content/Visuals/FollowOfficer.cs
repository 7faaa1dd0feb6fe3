using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>Gives a virtual camera the officer as its follow and look-at target once the officer exists (once: level events may take it away).</summary>
public sealed class FollowOfficer : Component
{
    public bool LookAt { get; set; } = true;

    protected override void Start()
    {
        var cam = GetComponent<VirtualCamera>();
        var officer = FindObjectOfType<OfficerController>();
        if (cam == null || officer == null) return;
        cam.Follow = officer.Transform;
        if (LookAt) cam.LookAt = officer.Transform;
    }
}
