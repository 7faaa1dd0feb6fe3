using Curbside.Engine;

namespace Curbside.Level;

/// <summary>An animation trigger an event script fires.</summary>
public sealed class PlayAnimator
{
    public Animator? animator;
    public string animTrigger = "";
}
