using System.Numerics;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Extras.Ufo;

/// <summary>Keeps the money wad rolling just ahead of the officer, so that it meets what lies on the walk before the officer does.</summary>
public sealed class WadFollow : Component
{
    /// <summary>The wad's place from the officer's feet, in metres (up, ahead along the walk).</summary>
    public Vector3 offset = new(0f, 0.6f, 1.2f);
    private OfficerController? _officer;

    protected override void Update()
    {
        _officer ??= FindObjectOfType<OfficerController>();
        if (_officer != null) Transform.Position = _officer.Transform.Position + offset;
    }
}
