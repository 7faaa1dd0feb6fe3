using Curbside.UI;

namespace Curbside.Level;

public sealed partial class UIAnimationEvent
{
    /// <summary>Links the relay to the level's manager.</summary>
    public void SetupV(GameManager gm) => _gameManager = gm;

    /// <summary>An animation event of the level-end progress bar: star <paramref name="starId"/> is reached.</summary>
    public void CallUIEvent(int starId)
    {
        _gameManager ??= FindLevel();
        var ui = _gameManager?._gameUIManager ?? FindObjectOfType<UIManager>(includeInactive: true);
        ui?.PlayProgressBarScale(starId);
    }
}
