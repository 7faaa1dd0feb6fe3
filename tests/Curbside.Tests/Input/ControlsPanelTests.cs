using Curbside.Engine;
using Curbside.Shell;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>The controls panel played as a player: pick an action's key, press the new one, a clash refused by name, reset.</summary>
public class ControlsPanelTests
{
    [Fact]
    public void A_new_key_is_taken_a_clash_is_refused_naming_the_action_Escape_keeps_the_key_and_reset_brings_the_defaults()
    {
        using var w = new ShellWorld().BootToLevel();
        KeySettings.Apply(w.Runtime);
        w.Press(Key.P);
        w.Press(Key.M);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);
        w.Press(Key.S);
        w.Press(Key.K);
        var panel = w.Find<ControlsPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(KeySettings.Actions.Select(a => KeyBindings.Name(a.Default)), panel.rows.Select(r => r.Label.Text));

        w.Click(panel.rows[1].Key); // ISSUE TICKET
        Assert.Equal(1, panel.Waiting);
        w.Press(Key.G);
        Assert.Equal("G", panel.rows[1].Label.Text);
        Assert.Equal("ISSUE TICKET is now G", panel.message!.Text);

        w.Click(panel.rows[0].Key); // LOOKS FINE
        w.Press(Key.G);
        Assert.Equal("G is already the key of ISSUE TICKET", panel.message.Text);
        Assert.Equal("F", panel.rows[0].Label.Text);
        // B is the panel's BACK: while waiting it is the key for the action, not the panel's.
        w.Click(panel.rows[0].Key);
        w.Press(Key.B);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("B", panel.rows[0].Label.Text);
        w.Click(panel.rows[4].Key); // PAUSE
        w.Press(Key.Escape);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("P", panel.rows[4].Label.Text);
        Assert.Equal("F:B,T:G", w.Store.GetString(KeySettings.StoreKey));

        w.Press(Key.D0);
        Assert.Equal(KeySettings.Actions.Select(a => KeyBindings.Name(a.Default)), panel.rows.Select(r => r.Label.Text));
        Assert.Equal("", w.Store.GetString(KeySettings.StoreKey));
        w.Press(Key.B);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Empty(w.Log.Errors);
    }
}
