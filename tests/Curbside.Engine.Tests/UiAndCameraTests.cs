/*
 * Drives buttons, canvas groups, cameras, a path follower and tweens through a test runtime,
 * feeding in input or changing objects and then checking what a user would see. The button tests
 * share MakeButton and dispose of the runtime it returns; the others build their own small scene.
 * Changes take effect as frames run, so the order of input, Frame and assertion is part of each
 * test. Where something must happen at once, no frame is run between the change and the check.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class UiAndCameraTests
{
    /// <summary>
    /// Builds a canvas with one 200 by 100 button in its middle, so a tap at (640, 360) lands on it
    /// and one at (10, 10) does not. The caller owns the returned runtime and has to dispose of it.
    /// </summary>
    private static (Runtime, Button) MakeButton()
    {
        var rt = TestRuntime.Create(out _);
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var go = rt.CreateObject("btn", canvas.Transform);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        go.AddComponent<UIImage>();
        var b = go.AddComponent<Button>();
        b.Shortcut = Key.T;
        return (rt, b);
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_it_and_a_release_elsewhere_does_not()
    {
        var (rt, b) = MakeButton();
        using var _ = rt;
        int clicks = 0;
        b.AddListener(() => clicks++);
        // Each pointer event gets its own frame, so the press is handled before the release
        // arrives.
        rt.Input.PointerPress(new Vector2(640, 360)); rt.Frame(TestRuntime.Dt);
        // The release is 10 across and 5 down from the press but still on the button: the click
        // depends on the same button, not the same point.
        rt.Input.PointerRelease(new Vector2(650, 365)); rt.Frame(TestRuntime.Dt);
        Assert.Equal(1, clicks);
        rt.Input.PointerPress(new Vector2(640, 360)); rt.Frame(TestRuntime.Dt);
        rt.Input.PointerRelease(new Vector2(10, 10)); rt.Frame(TestRuntime.Dt);
        Assert.Equal(1, clicks);
        Assert.True(rt.GetSystem<UIInputSystem>()!.IsFingerOnUI(0)); // the release still belongs to the tap this frame
        rt.Frame(TestRuntime.Dt);
        Assert.False(rt.GetSystem<UIInputSystem>()!.IsFingerOnUI(0));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]  // hidden
    [InlineData(true, false, 0)]  // shown but unresponsive
    public void The_shortcut_key_clicks_only_a_shown_and_responsive_button(bool shown, bool responsive, int expected)
    {
        var (rt, b) = MakeButton();
        using var _ = rt;
        int clicks = 0;
        b.AddListener(() => clicks++);
        b.GameObject.SetActive(shown);
        b.Enabled = responsive;
        rt.Input.TapKey(Key.T);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(expected, clicks);
        // Calls Click() directly in each case; only the shown and responsive button has to return
        // true and bring the count from 1 to 2.
        Assert.Equal(expected == 1, b.Click() && clicks == 2);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("not blocking")]
    [InlineData("group switched on")]
    [InlineData("group moved above")]
    public void A_group_that_closes_after_the_button_was_used_stops_taps_and_keys_at_once_and_opens_again(string how)
    {
        var (rt, b) = MakeButton();
        using var _ = rt;
        int clicks = 0;
        b.AddListener(() => clicks++);
        var holder = rt.CreateObject("holder");
        // The group goes on the canvas above the button, except in the last case, where it starts
        // on an unrelated object that becomes an ancestor later.
        var group = (how == "group moved above" ? holder : b.GameObject.Transform.Parent!.GameObject).AddComponent<CanvasGroup>();
        // This group is closed from the start but disabled, so it must have no effect until it is
        // enabled.
        if (how == "group switched on") { group.Interactable = false; group.Enabled = false; }
        // One call gives two chances to click, by pointer and by shortcut key, so an open group
        // adds 2 and a closed one adds 0.
        void Tap()
        {
            rt.Input.PointerPress(new Vector2(640, 360)); rt.Frame(TestRuntime.Dt);
            rt.Input.PointerRelease(new Vector2(640, 360)); rt.Frame(TestRuntime.Dt);
            rt.Input.TapKey(Key.T); rt.Frame(TestRuntime.Dt);
        }
        Tap();
        // The button has to be used while open first: an answer remembered from this tap would let
        // the later ones through and fail the test.
        Assert.Equal(2, clicks);
        Assert.Equal(ButtonVisualState.Hover, b.VisualState); // the pointer rests on it

        switch (how)
        {
            case "not interactable": group.Interactable = false; break;
            case "not blocking": group.BlocksRaycasts = false; break;
            case "group switched on": group.Enabled = true; break;
            case "group moved above":
                group.Interactable = false;
                // Moves the whole canvas, so the button gains a closed group two levels up while
                // its own parent stays the same.
                b.GameObject.Transform.Parent!.SetParent(holder.Transform);
                break;
        }
        Tap();
        Assert.Equal(2, clicks);
        Assert.Equal(ButtonVisualState.Unresponsive, b.VisualState);

        // The moved canvas stays under the holder; opening the holder's group is enough to bring
        // the button back.
        if (how == "group switched on") group.Enabled = false; else { group.Interactable = true; group.BlocksRaycasts = true; }
        Tap();
        Assert.Equal(4, clicks);
        Assert.Equal(ButtonVisualState.Hover, b.VisualState); // the pointer rests on it
    }

    [Fact]
    public void The_brain_shows_the_camera_switched_on_last_and_blends_to_it()
    {
        using var rt = TestRuntime.Create(out _);
        rt.CreateObject("brain").AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        var a = rt.CreateObject("gameCam"); a.Transform.Position = new Vector3(0, 0, 0); a.AddComponent<VirtualCamera>();
        var b = rt.CreateObject("closeCam"); b.Transform.Position = new Vector3(10, 0, 0); b.AddComponent<VirtualCamera>();
        // Switched off before the first frame, so the brain starts on the first camera with
        // nothing to blend from.
        b.SetActive(false);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(0f, rt.Camera.Position.X, 3);
        a.SetActive(false);
        b.SetActive(true);
        rt.Run(0.5f);
        // Half of a linear 1 s blend from 0 to 10 is about 5; the range leaves room for frame
        // rounding.
        Assert.InRange(rt.Camera.Position.X, 4f, 6f);
        rt.Run(0.6f);
        Assert.Equal(10f, rt.Camera.Position.X, 3);
    }

    [Fact]
    public void A_follower_walks_the_path_at_its_speed_and_reports_the_end_once()
    {
        using var rt = TestRuntime.Create(out _);
        var path = rt.CreateObject("path").AddComponent<SplinePath>();
        path.Points.AddRange(new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(0, 0, 20) });
        var f = rt.CreateObject("officer").AddComponent<SplineFollower>();
        f.Spline = path;
        int ends = 0;
        f.EndReached += () => ends++;
        f.FollowSpeed = 4.8f; f.Follow = true;
        rt.Run(1f);
        Assert.Equal(4.8f, f.Transform.Position.Z, 1);
        // Zero speed holds the follower in place while Follow stays on, so a new speed is enough
        // to set it off again.
        f.FollowSpeed = 0f;
        rt.Run(1f);
        Assert.Equal(4.8f, f.Transform.Position.Z, 1);
        f.FollowSpeed = 10f;
        // From 4.8 the end at 20 is 15.2 away, reached after about 1.5 s at speed 10. The
        // remaining time checks that the end is not reported again and Percent stays at exactly 1.
        rt.Run(3f);
        Assert.Equal(1, ends);
        Assert.Equal(1f, f.Percent);
    }

    [Fact]
    public void A_tween_eases_to_its_end_calls_back_and_stops_with_a_hidden_owner()
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("x");
        var r = go.AddComponent<ShapeRenderer>();
        bool done = false;
        r.DOMove(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        rt.Run(0.5f);
        Assert.InRange(go.Transform.Position.Z, 4.8f, 5.2f);
        rt.Run(0.6f);
        Assert.True(done);
        Assert.Equal(10f, go.Transform.Position.Z);
        r.DOMove(Vector3.Zero, 1f);
        // Hidden before the new tween has had a frame, so the object must stay at 10 and the tween
        // must be dropped.
        go.SetActive(false);
        rt.Run(1f);
        Assert.Equal(10f, go.Transform.Position.Z);
        Assert.Equal(0, rt.GetSystem<TweenRunner>()!.Count);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("killed")]
    public void A_tween_whose_owner_is_gone_or_that_was_killed_leaves_the_count_at_once(string how)
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("x");
        var r = go.AddComponent<ShapeRenderer>();
        // An endless tween never finishes by itself, so only the action under test can lower the
        // count.
        r.DOMove(new Vector3(0, 0, 10), 1f).SetLoops(-1, LoopType.Yoyo);
        var runner = rt.GetSystem<TweenRunner>()!;
        Assert.Equal(1, runner.Count);
        switch (how)
        {
            case "destroyed": rt.Destroy(go); break;
            case "hidden": go.SetActive(false); break;
            default: runner.Kill(r); break;
        }
        // No frame has run since the action, so the count cannot depend on a clean-up during the
        // next update.
        Assert.Equal(0, runner.Count);
    }
}
