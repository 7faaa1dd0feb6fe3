using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>A police figure of the runner track; the track knocks it over through its ragdoll.</summary>
public sealed class PoliceMan : Component
{
    public RagdollController? ragdollController;
}
