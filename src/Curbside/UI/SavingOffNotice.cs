using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// Tells the player, once, near the bottom of the window, that this run saves nothing because the saved data could
/// not be read (a save would replace it). It hides itself after <see cref="ShownSeconds"/> of real time.
/// </summary>
public sealed class SavingOffNotice : Component
{
    public const string Message = "Your saved progress cannot be read, so this game is not saved (see curbside.log).";
    /// <summary>Real seconds the notice stays up, counted from its first frame.</summary>
    public const float ShownSeconds = 12f;

    private double? _hideAt;

    protected override void Update()
    {
        double now = Runtime.Clock.UnscaledTime;
        _hideAt ??= now + ShownSeconds;
        if (now >= _hideAt) GameObject.SetActive(false);
    }
}
