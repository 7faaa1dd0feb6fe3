/*
 * Checks that ended tweens are used again, both for what that saves and for what it could spoil.
 * The first test starts many moves of one kind, lets them end, and then counts the bytes of an
 * equal round. The second follows a single tween object through two uses and checks that no delay,
 * loop, id, setter or callback of the first use reaches the second. Both rely on running past the
 * end of the first moves, since only an ended tween can be handed out again.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TweenReuseTests
{
    private sealed class Mover : Component
    {
        public float Value;
        public int Landed;
        public readonly Action Land;

        /// <summary>
        /// The delegate is made once per component, so passing Land to OnComplete does not allocate
        /// in the measured round.
        /// </summary>
        public Mover() => Land = () => Landed++;
    }

    /// <summary>
    /// The names must match the arms in Start. One that matches none falls through to the label
    /// fade and would test that a second time.
    /// </summary>
    public static TheoryData<string> Moves => new()
    {
        "move", "local move", "scale", "local rotation", "world rotation", "jump", "local jump", "shake",
        "value to the owner", "interface scale", "image colour", "shape colour", "group fade", "label fade",
    };

    private static Tween Start(string move, Mover m, GameObject go)
    {
        var to = new Vector3(1f, 2f, 3f);
        return move switch
        {
            "move" => m.DOMove(to, 0.1f),
            "local move" => m.DOLocalMove(to, 0.1f),
            "scale" => m.DOScale(to, 0.1f),
            "local rotation" => m.DOLocalRotate(new Vector3(0f, 90f, 0f), 0.1f),
            "world rotation" => m.DORotate(new Vector3(0f, 90f, 0f), 0.1f),
            "jump" => m.DOJump(to, 1f, 2, 0.1f),
            "local jump" => m.DOLocalJump(to, 1f, 1, 0.1f),
            "shake" => m.DOShakeRotation(0.1f, new Vector3(10f)),
            "value to the owner" => m.TweenValue(0f, 1f, 0.1f, static (o, v) => o.Value = v),
            "interface scale" => go.GetComponent<UIRect>()!.DOScale(new Vector2(2f), 0.1f),
            "image colour" => go.GetComponent<UIImage>()!.DOColor(Color.Red, 0.1f),
            "shape colour" => go.GetComponent<ShapeRenderer>()!.DOColor(Color.Red, 0.1f),
            "group fade" => go.GetComponent<CanvasGroup>()!.DOFade(0f, 0.1f),
            _ => go.GetComponent<TextLabel>()!.DOFade(0f, 0.1f),
        };
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_started_in_play_allocate_nothing_once_ended_tweens_are_handed_out_again(string move)
    {
        using var rt = TestRuntime.Create(out var log);
        var go = rt.CreateObject("x");
        var m = go.AddComponent<Mover>();
        go.AddComponent<ShapeRenderer>();
        go.AddComponent<UIRect>();
        go.AddComponent<UIImage>();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<TextLabel>();
        // More at once than the runner makes ready, so the warm-up also grows what it keeps.
        for (int round = 0; round < 2; round++)
        {
            // Each move takes 0.1 s and the run 0.3 s, so the whole round has ended before the
            // next begins and can draw on it.
            for (int i = 0; i < 40; i++) Start(move, m, go).SetEase(Ease.OutBack).OnComplete(m.Land);
            rt.Run(0.3f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) Start(move, m, go).SetEase(Ease.OutBack).OnComplete(m.Land);
        rt.Run(0.3f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three rounds of 40, so each start was completed once, even on objects used before.
        Assert.Equal(120, m.Landed);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_tween_handed_out_again_starts_clean_and_forgets_the_ended_ones_callback_and_settings()
    {
        using var rt = TestRuntime.Create(out _);
        var m = rt.CreateObject("x").AddComponent<Mover>();
        // Sets whatever could leak into a later use. The delay of 0.2 s and two passes of 0.1 s,
        // there and back, end after 0.4 s, inside the run of 0.6 s, with the value back at 0.
        var first = m.TweenValue(0f, 10f, 0.1f, static (o, v) => o.Value = v)
            .SetDelay(0.2f).SetLoops(1, LoopType.Yoyo).SetEase(Ease.Linear).SetId("first").OnComplete(m.Land);
        rt.Run(0.6f);
        Assert.True(first.IsComplete);
        Assert.Equal(1, m.Landed);
        Assert.Equal(0f, m.Value);

        // The runner hands out its ended tweens again, the last one ended first.
        var second = m.DOLocalMove(new Vector3(0f, 0f, 4f), 0.5f);
        Assert.Same(first, second);
        Assert.True(second.IsActive);
        Assert.False(second.IsComplete);
        Assert.Null(second.Id);
        // The settings of an untouched tween; the ended one had 0.2 s, one loop and Linear.
        Assert.Equal((0f, 0, Ease.OutQuad), (second.Delay, second.Loops, second.Ease));
        rt.Run(0.25f);
        // Half way, OutQuad gives 1 - 0.5 · 0.5 = 0.75, so z is near 3. Linear easing would give
        // about 2, and a leftover delay would give less still.
        Assert.InRange(m.Transform.LocalPosition.Z, 2.5f, 3.5f);
        Assert.Equal(0f, m.Value);
        rt.Run(0.3f);
        Assert.Equal(4f, m.Transform.LocalPosition.Z, 4);
        // Still one after the second use has ended, so the first callback was not called again.
        Assert.Equal(1, m.Landed);
    }
}
