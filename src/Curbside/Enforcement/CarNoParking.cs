using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>Marks a no-parking spot in a level.</summary>
public sealed class CarNoParking : Component
{
}
