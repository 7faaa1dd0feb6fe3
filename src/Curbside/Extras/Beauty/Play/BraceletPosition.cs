using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>A place on the wrist and the bracelets it can wear, all hidden until one is placed.</summary>
public sealed class BraceletPosition
{
    public GameObject[] bracelets = Array.Empty<GameObject>();
}
