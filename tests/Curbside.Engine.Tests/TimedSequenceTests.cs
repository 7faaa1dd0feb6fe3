/*
 * Exercises timed sequences and delayed calls against a runtime that moves only when a test steps
 * it, so waits are measured in simulated frames and not by the wall clock. A test creates the
 * runtime, puts a probe component on an object, starts a sequence or timed call through it, then
 * advances with Frame for one step or Run for a span of seconds. The probes write marks as their
 * waits end, and the tests read those marks, the log or the count of live sequences. The
 * allocation tests first do the same work unmeasured, so that only steady running is counted.
 */
using System.Collections;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TimedSequenceTests
{
    /// <summary>
    /// The marks record the order in which waits ended. They are a list and not flags, so a wait
    /// that ended twice or in the wrong order also shows.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Marks = new();
        public IEnumerator Scaled(float s) { yield return WaitForSeconds.Of(s); Marks.Add("scaled"); }
        public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); Marks.Add("real"); }
        /// <summary>
        /// Covers three ways to go on: at once up to the first yield, one frame later after null,
        /// and after an inner sequence has ended. The expected marks are therefore a, b, c, d,
        /// where c comes from the inner sequence.
        /// </summary>
        public IEnumerator Steps()
        {
            Marks.Add("a");
            yield return null;
            Marks.Add("b");
            yield return Nested();
            Marks.Add("d");
        }
        private IEnumerator Nested() { yield return WaitForSeconds.Of(0.1f); Marks.Add("c"); }
    }

    /// <summary>
    /// A wait of 1 s at a time scale of 0.3 needs 1 / 0.3, about 3.33 s, of unscaled frame time,
    /// while the real wait still needs 1 s. Both fit under the 5 s limit of the loop.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(0.3f, 1.0f / 0.3f)]
    public void Scaled_waits_stretch_with_the_time_scale_while_real_waits_do_not(float scale, float expectedScaledSeconds)
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        rt.Clock.TimeScale = scale;
        p.StartCoroutine(p.Scaled(1f));
        p.StartCoroutine(p.Real(1f));
        float t = 0;
        // -1 means not seen yet. A wait that never ends leaves it there, and the range checks then
        // fail instead of the loop running on for good.
        float scaledAt = -1, realAt = -1;
        while (t < 5f && (scaledAt < 0 || realAt < 0))
        {
            // t adds up the unscaled step, so both waits are measured on the same real time line
            // whatever the time scale is.
            rt.Frame(TestRuntime.Dt); t += TestRuntime.Dt;
            if (scaledAt < 0 && p.Marks.Contains("scaled")) scaledAt = t;
            if (realAt < 0 && p.Marks.Contains("real")) realAt = t;
        }
        // The margins leave room for a wait being noticed only at the end of a whole frame.
        Assert.InRange(realAt, 1f - 0.02f, 1f + 0.02f);
        Assert.InRange(scaledAt, expectedScaledSeconds - 0.03f, expectedScaledSeconds + 0.03f);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_waits_and_physics_but_not_real_time()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        rt.Clock.TimeScale = 0f;
        p.StartCoroutine(p.Scaled(0.5f));
        p.StartCoroutine(p.Real(0.5f));
        // Six times the length of the waits: the real one has ended, and comparing the whole list
        // shows that the scaled one has not moved on.
        rt.Run(3f);
        Assert.Equal(new[] { "real" }, p.Marks);
        rt.Clock.TimeScale = 1f;
        // Slightly more than the full 0.5 s, since none of the scaled wait was used up while time
        // stood still.
        rt.Run(0.6f);
        Assert.Contains("scaled", p.Marks);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_nests()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        p.StartCoroutine(p.Steps());
        // No frame has run yet, so this mark can only come from within StartCoroutine itself.
        Assert.Equal(new[] { "a" }, p.Marks);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "a", "b" }, p.Marks);
        // Long enough for the inner wait of 0.1 s. The outer sequence goes on only once the inner
        // one has ended, which puts c before d.
        rt.Run(0.2f);
        Assert.Equal(new[] { "a", "b", "c", "d" }, p.Marks);
    }

    [Fact]
    public void Hiding_or_destroying_the_object_stops_its_sequences_for_good()
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("p");
        var p = go.AddComponent<Probe>();
        p.StartCoroutine(p.Scaled(0.2f));
        // Hidden before the 0.2 s are up. The run while hidden and the run after showing are each
        // longer than the wait, so a sequence that was merely paused would leave its mark in the
        // second one.
        go.SetActive(false);
        rt.Run(0.5f);
        go.SetActive(true);
        rt.Run(0.5f);
        Assert.Empty(p.Marks);

        var q = rt.CreateObject("q").AddComponent<Probe>();
        q.StartCoroutine(q.Scaled(0.2f));
        rt.Destroy(q.GameObject);
        rt.Run(0.5f);
        Assert.Empty(q.Marks);
        // Counts for the whole runtime, so neither the hidden object's sequence nor the destroyed
        // one's may still be held.
        Assert.Equal(0, rt.Coroutines.Count);
    }

    [Fact]
    public void A_stopped_sequence_leaves_the_count_at_once()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        var first = p.StartCoroutine(p.Scaled(0.2f));
        p.StartCoroutine(p.Scaled(0.2f));
        Assert.Equal(2, rt.Coroutines.Count);
        // The handle picks out one of two equal sequences. No frame runs between stopping and
        // counting, so removal may not be put off until the next step.
        p.StopCoroutine(first);
        Assert.Equal(1, rt.Coroutines.Count);
        p.StopAllCoroutines();
        Assert.Equal(0, rt.Coroutines.Count);
    }

    [Fact]
    public void Delayed_and_repeated_calls_follow_scaled_time_and_can_be_cancelled()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        int once = 0, repeated = 0;
        p.Invoke(() => once++, 0.5f);
        // The first call comes after 0.1 s and the next ones 0.25 s apart. A fifth would be due at
        // 1.1 s, clear of the end of the run, so rounding of frames cannot change the count.
        p.InvokeRepeating(() => repeated++, 0.1f, 0.25f);
        rt.Run(1.0f);
        Assert.Equal(1, once);
        Assert.Equal(4, repeated); // 0.1, 0.35, 0.6, 0.85
        p.CancelInvoke();
        // As long as the first run, in which a repetition left alive would have called several
        // times more.
        rt.Run(1.0f);
        Assert.Equal(4, repeated);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_without_stopping_the_frame()
    {
        using var rt = TestRuntime.Create(out var log);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        p.StartCoroutine(Boom());
        p.StartCoroutine(p.Scaled(0.1f));
        rt.Run(0.3f);
        Assert.Single(log.Errors);
        Assert.Contains("scaled", p.Marks);

        // Yields once before throwing, so the exception comes up while a frame runs and not inside
        // StartCoroutine, where it would reach the test directly.
        static IEnumerator Boom() { yield return null; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void A_value_that_is_no_wait_waits_one_frame_and_is_reported_once_per_kind()
    {
        using var rt = TestRuntime.Create(out var log);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        p.StartCoroutine(Mistaken());
        p.StartCoroutine(Mistaken());
        // Both sequences have run to their first yield, and the number they yielded has not
        // stopped them.
        Assert.Equal(new[] { "0", "0" }, p.Marks);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "0", "0", "1", "1" }, p.Marks);   // not 1.5 s later: one frame, as before
        rt.Frame(TestRuntime.Dt);
        // A boxed float has the type name Single and a string has String. The two sequences yield
        // 1.5 at the start, 2 in the first frame and "later" in the second: six wrong values of
        // two types, so two warnings. Any other warning is kept as its full text, which makes a
        // failure readable.
        var kinds = log.Warnings.Select(w => w.Contains("Single") ? "number" : w.Contains("String") ? "text" : w).ToArray();
        Assert.Equal(new[] { "number", "text" }, kinds);
        // The warning has to name the object, or its reader could not find the sequence at fault.
        Assert.All(log.Warnings, w => Assert.Contains("'p'", w));

        IEnumerator Mistaken()
        {
            p.Marks.Add("0");
            yield return 1.5f;
            p.Marks.Add("1");
            yield return 2f;
            yield return "later";
        }
    }

    private sealed class CallProbe : Component
    {
        public readonly List<string> Marks = new();
        public IEnumerator WaitThenMark(float s) { yield return WaitForSeconds.Of(s); Marks.Add("sequence"); }
    }

    /// <summary>
    /// A delay of zero, a very short one and two longer ones: CallAfter must agree with a yielded
    /// wait on the exact frame, so one can replace the other without shifting the timing of play.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    [InlineData(1.25f)]
    public void A_timed_call_lands_on_the_same_frame_as_a_sequence_that_waits_and_then_calls(float delay)
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<CallProbe>();
        // The callback captures the loop variable, so it notes the index of the frame that is
        // running when it is called.
        int frame = 0, sequenceAt = -1, callAt = -1;
        p.StartCoroutine(p.WaitThenMark(delay));
        p.CallAfter(() => callAt = frame, delay);
        for (; frame < 200 && (sequenceAt < 0 || callAt < 0); frame++)
        {
            rt.Frame(TestRuntime.Dt);
            // Read before the loop raises frame, so the sequence is noted under the same index the
            // callback saw during that step.
            if (sequenceAt < 0 && p.Marks.Contains("sequence")) sequenceAt = frame;
        }
        // Without this check, two things that never happened would both be -1 and pass as equal.
        Assert.True(callAt >= 0, "the call never came");
        Assert.Equal(sequenceAt, callAt);
    }

    public static TheoryData<string> Interruptions => new() { "hide", "destroy", "stop all" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_timed_call_is_dropped_with_its_owners_sequences(string how)
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("p");
        var p = go.AddComponent<CallProbe>();
        int calls = 0;
        p.CallAfter(() => calls++, 0.2f);
        // A waiting call counts as a live sequence, which lets the last count below show that it
        // was dropped.
        Assert.Equal(1, rt.Coroutines.Count);
        switch (how)
        {
            case "hide": go.SetActive(false); break;
            case "destroy": rt.Destroy(go); break;
            default: p.StopAllCoroutines(); break;
        }
        rt.Run(0.1f);
        // Shown again after 0.1 s, before the call's 0.2 s are over. A call that was only held
        // back would then come during the next run.
        if (how == "hide") go.SetActive(true);
        rt.Run(1f);
        Assert.Equal(0, calls);
        Assert.Equal(0, rt.Coroutines.Count);
        // A hidden object takes no calls at all.
        if (how == "hide")
        {
            go.SetActive(false);
            // Made while hidden and with no delay: it is dropped at once, not kept until the
            // object is shown.
            p.CallAfter(() => calls++, 0f);
            go.SetActive(true);
            rt.Run(0.2f);
            Assert.Equal(0, calls);
        }
    }

    [Fact]
    public void A_failing_call_is_logged_other_calls_still_come_and_one_made_while_calling_waits_a_frame()
    {
        using var rt = TestRuntime.Create(out var log);
        var p = rt.CreateObject("p").AddComponent<CallProbe>();
        var order = new List<string>();
        // The throwing call is queued ahead of the good one and is due in the same frame, so the
        // good one arriving shows that the failure did not end the round of calls.
        p.CallAfter(() => throw new InvalidOperationException("boom"), 0f);
        p.CallAfter(() =>
        {
            order.Add("first");
            // Due at once, yet it waits for the next frame. Otherwise a call that keeps making
            // calls could hold a single frame for ever.
            p.CallAfter(() => order.Add("made while calling"), 0f);
        }, 0f);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "first" }, order);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "first", "made while calling" }, order);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Timed_calls_of_steady_play_allocate_nothing()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<CallProbe>();
        int calls = 0;
        // The delegate is made once and passed again, so the test's own lambda adds nothing to the
        // measured bytes.
        Action call = () => calls++;
        // The same load as the measured one, so whatever is kept for reuse has grown to its full
        // size. The run after it lets the last calls land before counting starts.
        for (int i = 0; i < 40; i++) { p.CallAfter(call, 0.05f); rt.Frame(TestRuntime.Dt); }
        rt.Run(0.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) { p.CallAfter(call, 0.05f); rt.Frame(TestRuntime.Dt); }
        rt.Run(0.2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 40 calls from the warm-up and 40 from the measured round: none was lost by being reused.
        Assert.Equal(80, calls);
    }

    [Fact]
    public void A_repeated_call_at_a_rate_no_wait_was_made_for_allocates_nothing_once_started()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<CallProbe>();
        int calls = 0;
        Action call = () => calls++;
        // Once through first, so what the process makes on a first use is out of the way.
        var first = rt.CreateObject("first").AddComponent<CallProbe>();
        first.InvokeRepeating(call, 0.1f, 0.2f + Random.Shared.NextSingle() * 0.01f);
        rt.Run(0.5f);
        first.CancelInvoke();
        // Both objects share the one delegate, so the count from the warm-up has to be cleared.
        calls = 0;
        // A drawn rate, as a level draws one: no earlier wait has this duration.
        float rate = 0.25f + Random.Shared.NextSingle() * 0.01f;
        p.InvokeRepeating(call, 0.5f, rate);
        // Starting the repetition may allocate. This frame keeps that out of the measured span.
        rt.Frame(TestRuntime.Dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.Run(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Calls come at 0.5 s and then each 0.25 to 0.26 s. The sixth is due by 1.8 s, and the
        // seventh between 2.0 and 2.06 s, close to the end of the run, so it may or may not be
        // counted.
        Assert.InRange(calls, 6, 7);
    }

    [Fact]
    public void A_wait_of_its_own_takes_each_drawn_duration_as_it_is_yielded_without_allocating_and_a_shared_one_cannot_change()
    {
        using var rt = TestRuntime.Create(out _);
        var p = rt.CreateObject("p").AddComponent<Probe>();
        // Room for the six times noted below, so the list does not grow while bytes are counted.
        var at = new List<float>(8);
        var wait = WaitForSeconds.Own();
        IEnumerator Drawn()
        {
            foreach (float s in new[] { 0.5f, 0.25f, 1f, 0.5f, 0.25f, 1f })
            {
                // The same wait object is yielded each time with a new duration. The six add up to
                // 3.5 s, which the two runs cover.
                yield return wait.For(s);
                at.Add((float)rt.Clock.Time);
            }
        }
        p.StartCoroutine(Drawn());
        // Ends well inside the first wait of 0.5 s, so the array and the iterator already exist
        // when measuring begins.
        rt.Run(0.05f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.Run(4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var gaps = at.Zip(at.Skip(1), (a, b) => b - a).ToList();
        // Five gaps lie between six times, so the first 0.5 s is not among them. Rounding to steps
        // of 0.05 s takes out the frame error: a gap of 0.26 becomes 5 / 20 = 0.25.
        Assert.Equal(new[] { 0.25f, 1f, 0.5f, 0.25f, 1f }, gaps.Select(g => MathF.Round(g * 20f) / 20f));
        // A wait from Of refuses a new duration, since other sequences may be waiting on the same
        // object.
        Assert.Throws<InvalidOperationException>(() => WaitForSeconds.Of(0.5f).For(1f));
    }
}
