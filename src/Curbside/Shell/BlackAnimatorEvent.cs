using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>On the fader's overlay: the animation events of "IN" and "OUT", forwarded to <see cref="black"/>.</summary>
public sealed class BlackAnimatorEvent : Component
{
    public Black? black;

    /// <summary>End of "IN": starts the load of the remembered scene.</summary>
    public void GoToScene()
    {
        if (black != null) black.StartCoroutine(black.LoadSceneIE());
    }

    public void ActivateLoadingIndicator() => black?.SetLoadingIndicator(true);

    public void DeActivateLoadingIndicator() => black?.SetLoadingIndicator(false);

    /// <summary>Connects the events of <paramref name="animator"/> to this component's operations.</summary>
    public void Bind(Animator animator)
    {
        animator.AddEventHandler(nameof(GoToScene), GoToScene);
        animator.AddEventHandler(nameof(ActivateLoadingIndicator), ActivateLoadingIndicator);
        animator.AddEventHandler(nameof(DeActivateLoadingIndicator), DeActivateLoadingIndicator);
    }
}
