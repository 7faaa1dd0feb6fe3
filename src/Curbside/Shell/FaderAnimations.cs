using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The state machines of the two black overlays: the fader's "IN" and "OUT" fades and the splash's one fade
/// to black. Both run in real time so they also play while the game is paused.
/// </summary>
public static class FaderAnimations
{
    /// <summary>Length of one fade, seconds of real time.</summary>
    public const float FadeSeconds = 0.5f;
    /// <summary>Fully black, held (the fader starts here so a new root object hides the scene until "OUT").</summary>
    public const string BlackState = "Black";
    /// <summary>Fully transparent, held.</summary>
    public const string ClearState = "Clear";
    /// <summary>The splash's fade to black.</summary>
    public const string SplashFadeState = "SplashFade";
    /// <summary>Normalised time of "IN" at which the loading indicator appears.</summary>
    public const float LoadingIndicatorAt = 0.8f;

    /// <summary>
    /// The fader: trigger <see cref="Black.InTrigger"/> fades to black, shows the loading indicator and ends with
    /// the scene change; trigger <see cref="Black.OutTrigger"/> hides the indicator and fades back to clear.
    /// </summary>
    public static AnimatorController CreateFader()
    {
        var c = new AnimatorController("Black", BlackState);
        c.AddState(BlackState, 1f, loop: true);
        c.AddState(ClearState, 1f, loop: true);
        c.AddState(Black.InTrigger, FadeSeconds)
            .At(LoadingIndicatorAt, nameof(BlackAnimatorEvent.ActivateLoadingIndicator))
            .OnEnd(nameof(BlackAnimatorEvent.GoToScene))
            .Then(BlackState);
        c.AddState(Black.OutTrigger, FadeSeconds)
            .At(0f, nameof(BlackAnimatorEvent.DeActivateLoadingIndicator))
            .Then(ClearState);
        c.OnTrigger(Black.InTrigger, Black.InTrigger, duration: 0f);
        c.OnTrigger(Black.OutTrigger, Black.OutTrigger, duration: 0f);
        return c;
    }

    /// <summary>The splash's overlay: one fade to black that ends with the splash's scene activation.</summary>
    public static AnimatorController CreateSplashBlackOut()
    {
        var c = new AnimatorController("SplashBlackOut", SplashFadeState);
        c.AddState(SplashFadeState, FadeSeconds)
            .OnEnd(nameof(SplashBlackOutEvent.ActivateScene))
            .Then(BlackState);
        c.AddState(BlackState, 1f, loop: true);
        return c;
    }
}
