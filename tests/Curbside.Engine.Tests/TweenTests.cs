/*
 * Runs tweens on a fresh test runtime and reads the animated number back at chosen moments. The
 * three theories share one path: a data table names the cases, the test starts one tween on a
 * component, rt.Run advances the time, and the number is compared with a hand-worked value. Tween
 * settings are made before the first frame runs, so they hold from time zero. End values are read
 * about 0.05 s after the nominal end, so that frame rounding cannot leave a tween just short of
 * it.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TweenTests
{
    // Hand-worked values of each curve halfway through.
    public static TheoryData<Ease, float> Halfway => new()
    {
        { Ease.Linear, 0.5f }, { Ease.InQuad, 0.25f }, { Ease.OutQuad, 0.75f }, { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f }, { Ease.OutCubic, 0.875f }, { Ease.InOutCubic, 0.5f },
        { Ease.OutBack, 1.0876975f }, { Ease.InBack, -0.0876975f }, { Ease.OutElastic, 1.015625f },
        { Ease.OutBounce, 0.765625f }, { Ease.InOutSine, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Halfway))]
    public void Each_ease_shapes_the_way_and_ends_exactly_on_the_target(Ease ease, float half)
    {
        using var rt = TestRuntime.Create(out _);
        var owner = rt.CreateObject("x").AddComponent<ShapeRenderer>();
        // No curve in the table gives a value near -99, so a callback that never ran fails the
        // first assertion.
        float value = -99f;
        owner.TweenValue(0f, 10f, 1f, v => value = v).SetEase(ease);
        rt.Run(0.5f);
        // The table holds fractions of the way and the tween runs from 0 to 10, so OutBack is
        // expected at 10.876975 and InBack at -0.876975: a curve may leave the range between start
        // and target on its way.
        Assert.Equal(10f * half, value, 2);
        rt.Run(0.55f);
        // Compared without a tolerance: the last step has to deliver the target itself, not a
        // curve result that is merely close to it.
        Assert.Equal(10f, value);
    }

    public static TheoryData<string, float[], float[], bool> Timelines => new()
    {
        // case, seconds after the start (cumulative), the value at each, complete at the end
        { "plain", new[] { 0.5f, 1.05f }, new[] { 0.5f, 1f }, true },
        { "delayed 0.5 s", new[] { 0.4f, 1f, 1.55f }, new[] { 0f, 0.5f, 1f }, true },
        { "restarts once", new[] { 1.25f, 2.05f }, new[] { 0.25f, 1f }, true },
        { "yoyos once", new[] { 1.25f, 2.05f }, new[] { 0.75f, 0f }, true },
        { "loops forever", new[] { 10.25f }, new[] { 0.25f }, false },
        { "paused game, scaled time", new[] { 2f }, new[] { 0f }, false },
        { "paused game, real time", new[] { 0.5f, 1.05f }, new[] { 0.5f, 1f }, true },
        { "owner hidden halfway", new[] { 0.5f, 2f }, new[] { 0.5f, 0.5f }, false },
        { "owner destroyed halfway", new[] { 0.5f, 2f }, new[] { 0.5f, 0.5f }, false },
        { "killed halfway", new[] { 0.5f, 2f }, new[] { 0.5f, 0.5f }, false },
        { "killed halfway to its end", new[] { 0.5f, 2f }, new[] { 0.5f, 1f }, true },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void A_tween_follows_its_delay_loops_clock_and_owner(string name, float[] at, float[] expected, bool complete)
    {
        using var rt = TestRuntime.Create(out var log);
        var go = rt.CreateObject("x");
        var owner = go.AddComponent<ShapeRenderer>();
        float value = 0f;
        int completions = 0;
        var tween = owner.TweenValue(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Cases not listed here need no setup: "plain" runs as it is, and the "halfway" cases step
        // in after the first sample.
        switch (name)
        {
            case "delayed 0.5 s": tween.SetDelay(0.5f); break;
            // The count is the number of repeats after the first pass, so 1 makes two passes and 2
            // s in all. At 1.25 s a restart is at 0.25 going up, while a yoyo is at 0.75 on its
            // way back to 0.
            case "restarts once": tween.SetLoops(1); break;
            case "yoyos once": tween.SetLoops(1, LoopType.Yoyo); break;
            case "loops forever": tween.SetLoops(-1); break;
            case "paused game, scaled time": rt.Clock.TimeScale = 0f; break;
            // With a time scale of 0 the scaled clock stands still; SetUpdate(true) puts the tween
            // on real time, so it still ends after 1 s.
            case "paused game, real time": rt.Clock.TimeScale = 0f; tween.SetUpdate(true); break;
        }

        float now = 0f;
        for (int i = 0; i < at.Length; i++)
        {
            // The table's times count from the start, so only the difference is run: 0.4, 1 and
            // 1.55 become steps of 0.4, 0.6 and 0.55 s.
            rt.Run(at[i] - now);
            now = at[i];
            // The linear value changes by 1 per second, so 0.02 allows for about 20 ms of frame
            // rounding.
            Assert.True(Math.Abs(expected[i] - value) < 0.02f, $"{name}: {value} at {now} s, expected {expected[i]}");
            // The tween is disturbed once, after the first sample at 0.5 s; the later sample shows
            // what that did.
            if (i > 0) continue;
            switch (name)
            {
                case "owner hidden halfway": go.SetActive(false); break;
                case "owner destroyed halfway": rt.Destroy(go); break;
                case "killed halfway": owner.DOKill(); break;
                // A plain kill leaves the value at 0.5 and calls nothing back; with complete: true
                // it jumps to 1 and OnComplete runs once.
                case "killed halfway to its end": owner.DOKill(complete: true); break;
            }
        }
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, completions);
        // A tween held by a zero time scale still counts as live. In the other cases it has ended,
        // been killed or lost its owner, and the runner must have let it go.
        bool stillLive = name is "loops forever" or "paused game, scaled time";
        Assert.Equal(stillLive ? 1 : 0, rt.GetSystem<TweenRunner>()!.Count);
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string> EntryPoints => new()
    {
        "move", "local move", "local rotation", "scale", "interface scale", "image colour", "shape colour",
        "group fade", "label fade",
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Each_entry_point_moves_its_own_property_from_where_it_is_to_the_target(string entry)
    {
        using var rt = TestRuntime.Create(out _);
        var parent = rt.CreateObject("parent");
        // The parent's offset makes world and local positions differ, so a mix-up of the two
        // spaces shows in X.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var go = rt.CreateObject("x", parent.Transform);
        // Starting at 2 rather than 0 proves that a move begins from the present value: halfway to
        // 10 is then 6, not 5.
        go.Transform.LocalPosition = new Vector3(0, 0, 2);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Color = new Color(0f, 0f, 0f);
        var rect = go.AddComponent<UIRect>();
        var image = go.AddComponent<UIImage>();
        image.Color = new Color(0f, 0f, 0f);
        var group = go.AddComponent<CanvasGroup>();
        var label = go.AddComponent<TextLabel>();

        // Each reads back one number that goes from 2 to 10 (or 0 to 1 for colours and fades) under the tween.
        Func<float> read;
        Tween tween;
        float from, to;
        switch (entry)
        {
            case "move": tween = shape.DOMove(new Vector3(100, 0, 10), 1f); read = () => go.Transform.Position.Z; (from, to) = (2f, 10f); break;
            case "local move": tween = shape.DOLocalMove(new Vector3(0, 0, 10), 1f); read = () => go.Transform.LocalPosition.Z; (from, to) = (2f, 10f); break;
            case "local rotation": tween = shape.DOLocalRotate(new Vector3(0, 90, 0), 1f); read = () => go.Transform.LocalEulerAngles.Y; (from, to) = (0f, 90f); break;
            case "scale": tween = shape.DOScale(new Vector3(10f), 1f); read = () => go.Transform.LocalScale.X; (from, to) = (1f, 10f); break;
            case "interface scale": tween = rect.DOScale(new Vector2(10f), 1f); read = () => rect.Scale.Y; (from, to) = (1f, 10f); break;
            case "image colour": tween = image.DOColor(new Color(1f, 1f, 1f), 1f); read = () => image.Color.G; (from, to) = (0f, 1f); break;
            case "shape colour": tween = shape.DOColor(new Color(1f, 1f, 1f), 1f); read = () => shape.Color.B; (from, to) = (0f, 1f); break;
            case "group fade": tween = group.DOFade(0f, 1f); read = () => group.Alpha; (from, to) = (1f, 0f); break;
            default: tween = label.DOFade(0f, 1f); read = () => label.Color.A; (from, to) = (1f, 0f); break;
        }
        tween.SetEase(Ease.Linear);
        // Read before any frame has run: creating the tween must not change the property yet.
        Assert.Equal(from, read(), 3);
        rt.Run(0.5f);
        Assert.Equal((from + to) / 2f, read(), 1);
        rt.Run(0.55f);
        Assert.Equal(to, read(), 3);
        // Only that property moved: the world position of a local move keeps the parent's offset.
        if (entry == "local move") Assert.Equal(100f, go.Transform.Position.X, 3);
    }
}
