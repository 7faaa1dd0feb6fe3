using Curbside.Engine;

namespace Curbside.Officer;

/// <summary>Names a pose's two parts for the pose extra.</summary>
public sealed class PoseInteriorExteriorHolder : Component
{
    public GameObject? innerHolder { get; private set; }
    public GameObject? exteriorHolder { get; private set; }
}
