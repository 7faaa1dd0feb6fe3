/*
 * Checks that the success panel's button accepts its key while the stars are still coming in, yet
 * acts only after every star event has fired. Star handlers and the button's listener write to one
 * shared log, so its order proves which came first.
 */
using Curbside.Content;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class TapsWhenSettledTests
{
    [Theory]
    [InlineData(0.02f)] // the first frames of the pop-in
    [InlineData(0.6f)]  // the first stars are being awarded
    [InlineData(2.0f)]  // the last star's bar still steps
    [InlineData(2.4f)]  // open: every star is in
    public void The_success_panel_takes_its_key_as_soon_as_shown_and_its_stars_are_all_in_before_the_button_acts(float seconds)
    {
        // `Run` rounds to whole frames: 0.02 s is a single frame, 2.4 s is 144.
        using var rt = TestRuntime.Create(out _);
        var panel = rt.CreateObject("Panel");
        panel.AddComponent<Canvas>();
        var anim = panel.AddComponent<Animator>();
        anim.Controller = LevelEndControllers.LevelCompleted;
        var settle = panel.AddComponent<TapsWhenSettled>();
        settle.Animator = anim;
        settle.SettledStates = [AnimStates.Open, LevelEndControllers.VideoBonus];
        var log = new List<string>();
        foreach (var ev in new[] { LevelEndTexts.StarEvent1, LevelEndTexts.StarEvent2, LevelEndTexts.StarEvent3 })
            anim.AddEventHandler(ev, () => log.Add(ev));
        var button = rt.CreateObject("Next", panel.Transform).AddComponent<Button>();
        button.Shortcut = Key.Enter;
        button.AddListener(() => log.Add("next"));
        // Built hidden; the level end shows it and opens it.
        panel.SetActive(false);
        panel.SetActive(true);
        anim.SetTrigger(Curbside.Level.AnimParams.Open);
        rt.Run(seconds);
        Assert.True(button.IsClickable);

        // One frame with the key down must deliver whatever star events are still outstanding,
        // then the click.
        rt.Input.SetKey(Key.Enter, true);
        rt.Frame(TestRuntime.Dt);
        rt.Input.SetKey(Key.Enter, false);
        Assert.Equal(new[] { LevelEndTexts.StarEvent1, LevelEndTexts.StarEvent2, LevelEndTexts.StarEvent3, "next" }, log);
        Assert.True(settle.Settled);
        // Three more seconds must add nothing, so star events already delivered early do not fire
        // again.
        rt.Run(3f);
        Assert.Equal(4, log.Count);
    }
}
