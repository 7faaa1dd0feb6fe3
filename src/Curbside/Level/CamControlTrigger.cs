using Curbside.Engine;

namespace Curbside.Level;

/// <summary>On a camera zone (a trigger tagged "Cam"): the settings the follow camera takes inside it.</summary>
public sealed class CamControlTrigger : Component
{
    public CamSetup camSetup { get; private set; } = new();
}
