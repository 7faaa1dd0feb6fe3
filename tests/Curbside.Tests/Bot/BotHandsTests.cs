/*
 * Checks the bot's simulated keys and mouse on a bare runtime that holds only a canvas and a few
 * buttons. The nested Screen builds that runtime, and each test adds its buttons and passes one to
 * BotHands.Tap. Runtime frames then alternate with BotHands.Step until the hands are no longer
 * busy, and Take gives the outcome. Click counters and the log show which button the tap really
 * reached.
 */
using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Tests.Bot;

/// <summary>The bot's keys and mouse: a tap reaches a button only through the input layer, and a tap that lands wrong is reported.</summary>
public class BotHandsTests
{
    private sealed class Screen : IDisposable
    {
        public readonly Runtime Rt;
        public readonly MemoryLogSink Log;
        public readonly Transform Canvas;

        public Screen()
        {
            Rt = TestRuntime.Create(out Log);
            var canvas = Rt.CreateObject("Hud");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIRect>().Stretch();
            Canvas = canvas.Transform;
        }

        public Button Add(string name, Vector2 at, Key key = Key.None)
        {
            var go = Rt.CreateObject(name, Canvas);
            go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), at, new Vector2(200, 80));
            var b = go.AddComponent<Button>();
            // Key.None, the default, leaves the button without a key, which the keys case of the
            // last test depends on.
            b.Shortcut = key;
            return b;
        }

        /// <summary>Taps and runs frames until the gesture has ended.</summary>
        public BotHands.Outcome Tap(BotHands hands, Button b)
        {
            // Gives newly added buttons one frame in the runtime before the tap is aimed at them.
            Rt.Frame(TestRuntime.Dt);
            hands.Tap(b);
            // The limit of 60 frames keeps a gesture that does not end from hanging the test.
            for (int i = 0; i < 60 && hands.Busy; i++)
            {
                Rt.Frame(TestRuntime.Dt);
                hands.Step();
            }
            return hands.Take();
        }

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void A_tap_clicks_its_button_through_the_input_layer_after_a_human_hold(BotInput mode)
    {
        using var s = new Screen();
        var b = s.Add("Go", new Vector2(0, 100), Key.G);
        var hands = new BotHands(s.Rt, mode);
        // Starts at -1 because 0 is a real result: it is the frame expected for a key tap.
        int clickedAtFrame = -1, frame = 0;
        b.AddListener(() => clickedAtFrame = frame);
        s.Rt.Frame(TestRuntime.Dt);
        hands.Tap(b);
        // Tap comes before the loop, so the first frame, number 0, already sees the key go down.
        // The listener runs inside Frame and therefore stores the number of the frame that
        // delivered the click.
        for (; frame < 60 && hands.Busy; frame++)
        {
            s.Rt.Frame(TestRuntime.Dt);
            hands.Step();
        }
        Assert.Equal(BotHands.Outcome.Clicked, hands.Take());
        Assert.Equal(1, b.ClickCount);
        Assert.Equal(1, s.Rt.GetSystem<UIInputSystem>()!.Clicks);
        // By mouse the click comes with the release, after the glide and the hold; by keys with the key going down.
        Assert.Equal(mode == BotInput.Mouse ? BotHands.GlideFrames + BotHands.HoldFrames : 0, clickedAtFrame);
        Assert.Empty(s.Log.Errors);
    }

    [Fact]
    public void A_click_that_lands_on_a_button_drawn_over_the_one_meant_is_an_error()
    {
        using var s = new Screen();
        var meant = s.Add("Meant", new Vector2(0, 100));
        // Buttons are 200 wide, so Meant spans -100 to 100 and Cover -60 to 140. The middle of
        // Meant, at 0, lies under Cover, which was added later.
        var cover = s.Add("Cover", new Vector2(40, 100));
        Assert.Equal(BotHands.Outcome.Missed, s.Tap(new BotHands(s.Rt, BotInput.Mouse), meant));
        Assert.Equal((0, 1), (meant.ClickCount, cover.ClickCount));
        Assert.Contains(s.Log.Errors, e => e.Contains("Meant") && e.Contains("Cover"));
    }

    [Theory]
    [InlineData(BotInput.Keys, "no key")]
    [InlineData(BotInput.Mouse, "off the")]
    public void A_button_without_a_key_or_off_the_screen_is_an_error(BotInput mode, string said)
    {
        using var s = new Screen();
        // One button serves both cases: it has no shortcut for the keys, and the mouse case relies
        // on 330 from the centre being off the screen.
        var b = s.Add("Lost", new Vector2(0, 330));
        s.Tap(new BotHands(s.Rt, mode), b);
        Assert.Contains(s.Log.Errors, e => e.Contains("Lost") && e.Contains(said));
    }
}
