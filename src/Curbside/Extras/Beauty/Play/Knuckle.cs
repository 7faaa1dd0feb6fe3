using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>A knuckle: the rings it can wear, all hidden until one is placed.</summary>
public sealed class Knuckle
{
    public GameObject[] ringsGood = Array.Empty<GameObject>();
    public GameObject[] ringsBad = Array.Empty<GameObject>();
}
