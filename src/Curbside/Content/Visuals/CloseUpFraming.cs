using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>On a parked car: how far the close-up cameras stand back from it (1 for a car, more for a truck or a jet).</summary>
public sealed class CloseUpFraming : Component
{
    public float Scale { get; set; } = 1f;
}
