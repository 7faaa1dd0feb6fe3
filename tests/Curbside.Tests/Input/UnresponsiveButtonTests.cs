using Curbside.Engine;

namespace Curbside.Tests.Input;

/// <summary>
/// A button that does not answer does not light up under the pointer: beneath the leave panel, the success panel's
/// NEXT LEVEL neither grows nor brightens where the mouse rests on it, and a click there does nothing; once the
/// leave panel is closed, the same pointer lights it and a click takes the player on.
/// </summary>
public class UnresponsiveButtonTests
{
    [Fact]
    public void Next_level_lights_under_the_pointer_only_while_it_answers()
    {
        using var w = new PlayWorld(level: 1);
        var success = w.Hud.levelCompletedAnimator!.GameObject;
        w.Press(Key.Space);
        while (!success.ActiveSelf)
        {
            w.RunUntil(() => success.ActiveSelf || (w.Officer.stopCharacter && w.Hud.looksFineButton.IsClickable), 60f, "neither a car panel nor the success panel");
            if (!success.ActiveSelf) w.Press(Key.F);
        }
        var next = w.Hud.nextLevelButton!;
        var image = next.GetComponent<UIImage>()!;
        var rect = next.GetComponent<UIRect>()!;
        // Its keys answer from the first frame it shows.
        Assert.True(next.IsClickable);
        w.Run(3f);
        w.Press(Key.Escape);
        Assert.True(w.LeavePanel.ActiveSelf);
        w.Rt.Input.Hover(w.PlaceOf(next));
        w.Run(0.5f);
        Assert.False(next.IsClickable);
        Assert.NotEqual(ButtonVisualState.Hover, next.VisualState);
        Assert.True(rect.FeedbackScale <= 1f, $"grown to {rect.FeedbackScale} while it does not answer");
        Assert.True(image.Tint <= 1f, $"brightened to {image.Tint} while it does not answer");
        int clicks = next.ClickCount;
        w.Press(Key.Enter);
        Assert.Equal(clicks, next.ClickCount);

        w.Press(Key.Escape);
        Assert.False(w.LeavePanel.ActiveSelf);
        w.Rt.Input.Hover(w.PlaceOf(next));
        w.Run(0.3f);
        Assert.Equal(ButtonVisualState.Hover, next.VisualState);
        Assert.True(rect.FeedbackScale > 1f && image.Tint > 1f);
        w.Click(next);
        Assert.Equal(clicks + 1, next.ClickCount);
    }
}
