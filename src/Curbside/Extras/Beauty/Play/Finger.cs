using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>A finger: its knuckles (filled with rings in order), its nails in each shape, the broken nail and bruise pieces, its effects.</summary>
public sealed class Finger
{
    public Knuckle[] knuckles = Array.Empty<Knuckle>();
    public NailTypes[] nailTypes = Array.Empty<NailTypes>();
    /// <summary>The bare or broken nail.</summary>
    public GameObject? nailPurple;
    /// <summary>The finger's skin piece whose colour marks a bruise.</summary>
    public ShapeRenderer? bruise;
    public GameObject? nailParticleFX, hitBreakParticleFX;
}
