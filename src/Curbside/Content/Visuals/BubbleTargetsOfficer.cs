using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>Makes the distance-driven bubble and typewriter of its object measure from the officer, once the officer exists.</summary>
public sealed class BubbleTargetsOfficer : Component
{
    protected override void Start()
    {
        var officer = FindObjectOfType<OfficerController>()?.Transform;
        if (officer == null) return;
        var show = GetComponent<SpeechBubbleShowPerDistance>();
        if (show != null) show.target = officer;
        var writer = GetComponentInChildren<Enforcement.TextWriter>(includeInactive: true);
        if (writer != null) writer.target = officer;
    }
}
