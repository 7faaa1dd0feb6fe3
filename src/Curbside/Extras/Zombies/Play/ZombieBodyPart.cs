using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>On a zombie's hit volume: which body part a shot that meets it hits, and whose.</summary>
public sealed class ZombieBodyPart : Component
{
    public TargetBodyPart part;
    public ZombieController? zombie;
}
