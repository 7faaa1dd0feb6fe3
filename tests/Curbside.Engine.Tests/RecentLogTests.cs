/*
 * Checks that a bounded log sheds its older entries in one go when full, first on a plain list and
 * then through an Animator, whose total count goes on rising.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class RecentLogTests
{
    [Fact]
    public void A_full_log_drops_its_older_half_and_never_grows_its_storage()
    {
        var log = new List<int>(8);
        for (int i = 0; i < 8; i++) RecentLog.Add(log, i, keep: 4);
        Assert.Equal(Enumerable.Range(0, 8), log);
        // With 8 entries the list is full, so 0 to 3 go before 8 is added.
        RecentLog.Add(log, 8, keep: 4);
        Assert.Equal(new[] { 4, 5, 6, 7, 8 }, log);
        for (int i = 9; i < 100; i++) RecentLog.Add(log, i, keep: 4);
        Assert.Equal(8, log.Capacity);
        Assert.Equal(99, log[^1]);
    }

    [Fact]
    public void An_animator_counts_every_trigger_while_its_log_keeps_only_the_latest()
    {
        using var rt = TestRuntime.Create(out _);
        var animator = rt.CreateObject("panel").AddComponent<Animator>();
        for (int i = 0; i < 3 * Animator.TriggerLogKeeps; i++) animator.SetTrigger(i % 2 == 0 ? "Open" : "Close");
        Assert.Equal(3 * Animator.TriggerLogKeeps, animator.TriggerCount);
        Assert.InRange(animator.TriggerLog.Count, Animator.TriggerLogKeeps, 2 * Animator.TriggerLogKeeps);
        // The last index is 3 × TriggerLogKeeps − 1, which is odd, and so "Close", only while that
        // constant is even.
        Assert.Equal("Close", animator.TriggerLog[^1]);
    }
}
