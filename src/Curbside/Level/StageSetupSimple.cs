using Curbside.Engine;

namespace Curbside.Level;

/// <summary>On each stage object: its music, its content root and the script run when it ends.</summary>
public sealed class StageSetupSimple : Component
{
    public int musicType;
    public GameObject? stageObjects;
    public EventingScript? eventing;
}
