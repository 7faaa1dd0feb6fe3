using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>One nail shape of a finger: the long (painted) and the short nail.</summary>
public sealed class NailTypes
{
    public GameObject? nailLong, nailShort;
}
