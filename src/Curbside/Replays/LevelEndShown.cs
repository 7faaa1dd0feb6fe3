using Curbside.Content;
using Curbside.UI;

namespace Curbside.Replays;

/// <summary>
/// Whether the level being played has ended and its level-end panel stands open: where watching one level of a run
/// stops, before the player's next tap takes the game elsewhere.
/// </summary>
public static class LevelEndShown
{
    public static bool In(UIManager ui)
    {
        var panel = ui.LevelOutcome switch
        {
            LevelOutcome.Success => ui.levelCompletedAnimator,
            LevelOutcome.Failure => ui.gameOverAnimator,
            _ => null,
        };
        return panel is { GameObject.ActiveInHierarchy: true }
            && (panel.IsInState(AnimStates.Open) || panel.IsInState(LevelEndControllers.VideoBonus));
    }
}
