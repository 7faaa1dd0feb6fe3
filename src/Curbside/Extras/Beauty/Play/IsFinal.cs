using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>Marker read by the beauty extra.</summary>
public sealed class IsFinal : Component
{
    public bool isFinal;
}
