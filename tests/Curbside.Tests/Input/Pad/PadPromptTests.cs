using Curbside.Engine;

namespace Curbside.Tests.Input.Pad;

/// <summary>
/// The key caps of the real car panel and HUD follow the device used last: the keyboard's keys, or the pad family's
/// buttons drawn in the game's font or from shapes, switching on the first press of the other device.
/// </summary>
public class PadPromptTests
{
    private static KeyPrompt CapOf(Button b) => b.Transform.Find("KeyCap")!.GameObject.GetComponent<KeyPrompt>()!;
    private static string CapText(Button b) => b.Transform.Find("KeyCap")!.Find("Key")!.GameObject.GetComponent<TextLabel>()!.Text;
    private static float CapAlpha(Button b) => CapOf(b).Faded ? 0f : b.Transform.Find("KeyCap")!.GameObject.GetComponent<UIImage>()!.Color.A;

    private static Button PauseButton(PlayWorld w) =>
        w.Rt.Objects.First(o => o.Name == "PauseButton" && !o.IsDestroyed).GetComponent<Button>()!;

    private static void Tap(PlayWorld w, VirtualPad pad, PadButton b)
    {
        pad.Down(b);
        w.Frames(3);
        pad.Up(b);
        w.Frames(2);
    }

    public static TheoryData<PadFamily, string, string?, string> Families => new()
    {
        // family, South's text, South's shape, Start's text
        { PadFamily.Standard, "A", null, "=" },
        { PadFamily.PlayStation, "", SpriteNames.Cross, "=" },
        { PadFamily.Switch, "B", null, "+" },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void The_caps_show_the_pad_family_after_a_pad_press_and_the_keys_again_after_a_key(PadFamily family, string south, string? shape, string start)
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        var fine = w.Hud.looksFineButton;
        var ticket = w.Hud.issueATicketButton;
        var pause = PauseButton(w);
        Assert.Equal(("F", "T", "P"), (CapText(fine), CapText(ticket), CapText(pause)));

        var pad = new VirtualPad(family);
        w.Rt.AddInputDevice(pad);
        Tap(w, pad, PadButton.DpadLeft); // to the leftmost: LOOKS FINE
        var controls = w.Rt.GetSystem<PadControls>()!;
        Assert.Same(fine, controls.Focused);
        Assert.Equal(south, CapText(fine));
        Assert.Equal(shape, CapOf(fine).Shown!.Value.Sprite);
        if (shape != null) Assert.True(fine.Transform.Find("KeyCap")!.Find("PadGlyph")!.GameObject.ActiveInHierarchy);
        // Only the focused button is pressed by South: the other cap fades; pause shows Start.
        Assert.Equal((1f, 0f), (CapAlpha(fine), CapAlpha(ticket)));
        Assert.Equal(start, CapText(pause));

        Tap(w, pad, PadButton.DpadRight);
        Assert.Same(ticket, controls.Focused);
        Assert.Equal((0f, 1f), (CapAlpha(fine), CapAlpha(ticket)));

        // A key: back to the keys, at once; nothing was decided by the pad's moves.
        w.Rt.Input.SetKey(Key.LeftShift, true);
        w.Frames(1);
        Assert.Equal(("F", "T", "P"), (CapText(fine), CapText(ticket), CapText(pause)));
        Assert.Equal((1f, 1f), (CapAlpha(fine), CapAlpha(ticket)));
        Assert.False(fine.Transform.Find("KeyCap")!.Find("PadGlyph")?.GameObject.ActiveInHierarchy ?? false);
        Assert.True(w.Officer.awaitingDecision);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void A_fixed_prompt_device_holds_whatever_is_pressed()
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        var controls = w.Rt.GetSystem<PadControls>()!;
        var pad = new VirtualPad();
        w.Rt.AddInputDevice(pad);
        controls.Prompts = InputDeviceKind.Keyboard;
        Tap(w, pad, PadButton.DpadRight);
        Assert.Equal("F", CapText(w.Hud.looksFineButton));
        controls.Prompts = InputDeviceKind.Pad;
        w.Rt.Input.SetKey(Key.LeftShift, true);
        w.Frames(1);
        Assert.Equal(InputDeviceKind.Keyboard, controls.LastUsed);
        Assert.Equal(("=", "A"), (CapText(PauseButton(w)), CapText((Button)controls.Focused!)));
    }
}
