using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Content;

/// <summary>The state machines of the level-end panels and the menu's panels.</summary>
public static class LevelEndControllers
{
    /// <summary>The stars and the rank bar after the pop-in.</summary>
    public const string Stars = "Stars", VideoBonus = "VideoBonus";

    /// <summary>
    /// The success panel: pops in (its lines are filled as it starts), then steps the star bar with the events of
    /// stars 1, 2 and 3, then waits open; "VB" plays the video bonus once it is open.
    /// </summary>
    public static readonly AnimatorController LevelCompleted = MakeLevelCompleted();

    private static AnimatorController MakeLevelCompleted()
    {
        var c = new AnimatorController("LevelCompleted", AnimStates.Closed);
        c.AddState(AnimStates.Closed, 1f, loop: true);
        c.AddState(AnimStates.Opening, 0.35f).At(0f, LevelEndTexts.FillLinesEvent).Then(Stars);
        c.AddState(Stars, 1.8f)
            .At(0.1f, LevelEndTexts.StarEvent1).At(0.4f, LevelEndTexts.StarEvent2).At(0.7f, LevelEndTexts.StarEvent3)
            .Then(AnimStates.Open);
        c.AddState(AnimStates.Open, 1f, loop: true);
        c.AddState(VideoBonus, 0.5f).Then(AnimStates.Open);
        c.OnTrigger(Level.AnimParams.Open, AnimStates.Opening, 0f);
        c.AddTransition(new AnimatorTransition { From = AnimStates.Open, To = VideoBonus, Trigger = LevelEndTexts.VideoBonusTrigger });
        return c;
    }
}
