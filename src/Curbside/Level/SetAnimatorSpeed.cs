using Curbside.Engine;

namespace Curbside.Level;

/// <summary>An animation speed an event script sets.</summary>
public sealed class SetAnimatorSpeed
{
    public Animator? animator;
    public float speed;
}
