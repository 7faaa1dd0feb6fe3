using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>On the splash's black overlay: the event at the end of its fade lets the level scene take over.</summary>
public sealed class SplashBlackOutEvent : Component
{
    /// <summary>Finds the scene's splash manager and releases the held-back load.</summary>
    public void ActivateScene() => FindObjectOfType<SplashManager>()?.ActivateScene();

    /// <summary>Connects the event of <paramref name="animator"/> to <see cref="ActivateScene"/>.</summary>
    public void Bind(Animator animator) => animator.AddEventHandler(nameof(ActivateScene), ActivateScene);
}
