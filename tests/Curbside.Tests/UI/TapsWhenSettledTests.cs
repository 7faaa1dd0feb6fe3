using Curbside.Content;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Tests.UI;

public class TapsWhenSettledTests
{
    [Theory]
    [InlineData(0.2f, false)] // popping in
    [InlineData(0.6f, false)] // the first stars are being awarded
    [InlineData(2.0f, false)] // the last star's bar still steps
    [InlineData(2.4f, true)]  // open: every star is in
    public void The_success_panel_answers_taps_only_once_its_stars_are_in(float seconds, bool answers)
    {
        using var rt = TestRuntime.Create(out _);
        var panel = rt.CreateObject("Panel");
        var anim = panel.AddComponent<Animator>();
        anim.Controller = LevelEndControllers.LevelCompleted;
        var settle = panel.AddComponent<TapsWhenSettled>();
        settle.Animator = anim;
        settle.Group = panel.AddComponent<CanvasGroup>();
        settle.SettledStates = [AnimStates.Open, LevelEndControllers.VideoBonus];
        var button = rt.CreateObject("Next", panel.Transform).AddComponent<Button>();
        // Built hidden; the level end shows it and opens it.
        panel.SetActive(false);
        panel.SetActive(true);
        anim.SetTrigger(Curbside.Level.AnimParams.Open);
        Assert.False(button.IsClickable);
        rt.Run(seconds);
        Assert.Equal(answers, button.IsClickable);
    }
}
