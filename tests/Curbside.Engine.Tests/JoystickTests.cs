/*
 * Feeds simulated keys and pointer moves into a test runtime and checks the axes that its joystick
 * system reports. Each test builds its own runtime, changes rt.Input, runs a frame and then reads
 * the stick, so the assertions describe the state after that frame. Keys and the floating stick
 * drive the same two axes, which is why they are tested alone, added together, and with a button
 * or the Enabled switch keeping the stick idle.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class JoystickTests
{
    private static Joystick Stick(Runtime rt) => rt.GetSystem<Joystick>()!;

    /// <summary>
    /// Each row holds the keys pressed together, then the expected horizontal and vertical values;
    /// right and up are positive.
    /// </summary>
    public static TheoryData<Key[], float, float> KeyCases => new()
    {
        { new[] { Key.D }, 1f, 0f },
        { new[] { Key.Left }, -1f, 0f },
        { new[] { Key.W }, 0f, 1f },
        { new[] { Key.Down }, 0f, -1f },
        { new[] { Key.A, Key.Up }, -1f, 1f },
        // Opposite keys cancel; both keys of one side do not go past full deflection.
        { new[] { Key.A, Key.D }, 0f, 0f },
        { new[] { Key.D, Key.Right, Key.S, Key.Down }, 1f, -1f },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Held_keys_deflect_the_axes_fully_and_letting_go_centres_them(Key[] keys, float h, float v)
    {
        using var rt = TestRuntime.Create(out _);
        foreach (var k in keys) rt.Input.SetKey(k, true);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal((h, v), (Stick(rt).GetAxis("Horizontal"), Stick(rt).GetAxis("Vertical")));
        rt.Frame(TestRuntime.Dt); // still held a frame later
        Assert.Equal(h, Stick(rt).Horizontal);
        foreach (var k in keys) rt.Input.SetKey(k, false);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(Vector2.Zero, Stick(rt).Axes);
    }

    [Fact]
    public void Dragging_a_finger_moves_a_floating_stick_whose_knob_stays_within_its_radius()
    {
        using var rt = TestRuntime.Create(out _);
        var stick = Stick(rt);
        var start = new Vector2(400, 500);
        rt.Input.PointerPress(start);
        rt.Frame(TestRuntime.Dt);
        Assert.True(stick.StickHeld);
        Assert.Equal(start, stick.StickBase);
        Assert.Equal(Vector2.Zero, stick.Axes);

        // Half the radius to the right; screen up is the stick's up.
        rt.Input.PointerMove(start + new Vector2(45, 0));
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);
        // Pointer y grows downwards, so moving by minus 90, one full radius, gives plus 1 on the
        // vertical axis.
        rt.Input.PointerMove(start + new Vector2(0, -90));
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(1f, stick.Vertical, 4);

        // Far up and right: the deflection is clamped to length 1, the knob to the rim.
        rt.Input.PointerMove(start + new Vector2(300, -300));
        rt.Frame(TestRuntime.Dt);
        // The drag is about 424 long against a radius of 90, so it is cut to length 1 with its
        // direction kept, and each axis is left with about 0.707.
        Assert.Equal(1f, stick.StickVector.Length(), 4);
        Assert.Equal(MathF.Sqrt(0.5f), stick.Horizontal, 4);
        Assert.Equal(90f, Vector2.Distance(stick.StickBase, stick.StickKnob), 3);

        // A key on top of the stick adds, clamped.
        rt.Input.SetKey(Key.A, true);
        rt.Frame(TestRuntime.Dt);
        // The left key adds minus 1 to the stick's 0.707, which leaves about minus 0.293.
        Assert.Equal(MathF.Sqrt(0.5f) - 1f, stick.Horizontal, 4);
        rt.Input.SetKey(Key.A, false);

        rt.Input.PointerRelease(start + new Vector2(300, -300));
        rt.Frame(TestRuntime.Dt);
        Assert.False(stick.StickHeld);
        Assert.Equal(Vector2.Zero, stick.Axes);

        // The next press floats the base to where it lands.
        rt.Input.PointerPress(new Vector2(900, 200));
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new Vector2(900, 200), stick.StickBase);
    }

    [Fact]
    public void A_press_on_a_button_clicks_it_and_does_not_take_the_stick()
    {
        using var rt = TestRuntime.Create(out _);
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var go = rt.CreateObject("pause", canvas.Transform);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        go.AddComponent<UIImage>();
        int clicks = 0;
        go.AddComponent<Button>().AddListener(() => clicks++);

        var onButton = new Vector2(640, 360);
        rt.Input.PointerPress(onButton);
        rt.Frame(TestRuntime.Dt);
        // Still inside the button, whose half width is 100. Had the stick taken the press, it
        // would now read 60 / 90, about 0.67, so the zero below tells the two apart.
        rt.Input.PointerMove(onButton + new Vector2(60, 0));
        rt.Frame(TestRuntime.Dt);
        Assert.False(Stick(rt).StickHeld);
        Assert.Equal(0f, Stick(rt).Horizontal);
        rt.Input.PointerRelease(onButton);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(1, clicks);

        // The button covers x 540 to 740 and y 310 to 410, so this press misses it.
        rt.Input.PointerPress(new Vector2(100, 600));
        rt.Frame(TestRuntime.Dt);
        Assert.True(Stick(rt).StickHeld);
    }

    [Fact]
    public void A_switched_off_joystick_reads_zero_and_an_unknown_axis_is_refused()
    {
        using var rt = TestRuntime.Create(out _);
        var stick = Stick(rt);
        rt.Input.PointerPress(new Vector2(100, 100));
        rt.Input.SetKey(Key.D, true);
        rt.Frame(TestRuntime.Dt);
        rt.Input.PointerMove(new Vector2(190, 100));
        rt.Frame(TestRuntime.Dt);
        // The key and the full drag would add up to 2, but the sum is held to 1. Both stay pressed
        // when the joystick is switched off, so the zero that follows cannot come from a release.
        Assert.Equal(1f, stick.Horizontal);
        stick.Enabled = false;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.False(stick.StickHeld);
        // Axis names are matched by case: the lower-case spelling throws instead of reading zero.
        Assert.Throws<ArgumentException>(() => stick.GetAxis("horizontal"));
    }
}
