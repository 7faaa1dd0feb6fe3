using Curbside.Engine;

namespace Curbside.Template.Zombies;

/// <summary>A heavy weapon a zombie carries until an event script takes it away.</summary>
public sealed class HeavyWeapon : Component
{
    public bool equipped = true;
}
