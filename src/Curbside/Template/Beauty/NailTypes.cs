using Curbside.Engine;

namespace Curbside.Template.Beauty;

/// <summary>One nail shape of a finger: the long (painted) and the short nail.</summary>
public sealed class NailTypes
{
    public GameObject? nailLong, nailShort;
}
