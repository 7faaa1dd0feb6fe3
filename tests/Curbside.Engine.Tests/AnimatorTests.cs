/*
 * Drives the Animator through controllers built in code and checks its states, events and
 * warnings. A test sets parameters on the animator, lets the runtime run for some seconds, then
 * looks at the state or at the events collected by handlers. Three tests share the device
 * controller from Make; the others build their own, because they need particular declarations or
 * an untouched controller. Setting a parameter can change the state at once, while end events and
 * moves at a clip's end need time to pass.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Builds a looping Closed state, a 0.5 s Open and a 1 s Print that leads to Open. The caller
    /// owns the runtime and must dispose it.
    /// </summary>
    private static (Runtime, Animator) Make()
    {
        var rt = TestRuntime.Create(out _);
        var ctl = new AnimatorController("device", "Closed");
        ctl.AddState("Closed", 1f, loop: true);
        ctl.AddState("Open", 0.5f).OnEnd("DeviceOpenFinished");
        // The clip lasts 1 s, so 0.5 is its middle, in seconds and as a fraction alike.
        ctl.AddState("Print", 1f).At(0.5f, "Half").OnEnd("PrintTicketFinished").Then("Open");
        ctl.OnTrigger("Open", "Open");
        ctl.OnTrigger("PrintTicket", "Print");
        // With no From the move applies in any state, so Shut closes the device from Open as well.
        ctl.AddTransition(new AnimatorTransition { To = "Closed", Bool = "Shut" });
        var anim = rt.CreateObject("device").AddComponent<Animator>();
        anim.Controller = ctl;
        return (rt, anim);
    }

    [Fact]
    public void Triggers_move_states_and_end_events_fire_once_at_the_clip_end()
    {
        var (rt, anim) = Make();
        // The runtime comes out of a tuple, so this second name is what gets it disposed when the
        // test ends.
        using var _ = rt;
        var events = new List<string>();
        foreach (var e in new[] { "DeviceOpenFinished", "PrintTicketFinished", "Half" })
            anim.AddEventHandler(e, () => events.Add(e));
        anim.SetTrigger("Open");
        // No frame has run since the trigger: the move happens inside SetTrigger.
        Assert.True(anim.IsInState("Open"));
        rt.Run(0.4f);
        Assert.Empty(events);
        // 0.9 s in all passes the 0.5 s clip end once; staying in Open afterwards must not fire
        // the event again.
        rt.Run(0.5f);
        Assert.Equal(new[] { "DeviceOpenFinished" }, events);
        anim.SetTrigger("PrintTicket");
        // Half comes at 0.5 s and the end at 1 s, which leaves about 0.2 s in Open, too short for
        // its 0.5 s clip to end again. The comparison covers the first three events.
        rt.Run(1.2f);
        Assert.Equal(new[] { "DeviceOpenFinished", "Half", "PrintTicketFinished", "DeviceOpenFinished" }.Take(3), events.Take(3));
        Assert.True(anim.IsInState("Open")); // Print moves on to Open by itself
    }

    [Fact]
    public void Speed_zero_holds_the_clip_and_bools_move_from_any_state()
    {
        var (rt, anim) = Make();
        using var _ = rt;
        bool fired = false;
        anim.AddEventHandler("DeviceOpenFinished", () => fired = true);
        anim.SetTrigger("Open");
        anim.Speed = 0f;
        // Four times the clip's length, so the end event would fire if time still advanced.
        rt.Run(2f);
        Assert.False(fired);
        anim.SetBool("Shut", true);
        Assert.True(anim.IsInState("Closed"));
    }

    [Fact]
    public void A_settled_animator_still_follows_parameters_end_moves_and_moves_added_later()
    {
        var (rt, anim) = Make();
        using var _ = rt;
        anim.SetTrigger("Open");
        rt.Run(1f);
        Assert.True(anim.IsInState("Open"));                  // settled: nothing to move on to

        anim.SetBool("Shut", true);
        Assert.True(anim.IsInState("Closed"));                // a parameter unsettles it
        // Shut has to be cleared first, or its move from any state would pull Print back to
        // Closed.
        anim.SetBool("Shut", false);
        anim.SetTrigger("PrintTicket");
        rt.Run(1.1f);
        Assert.True(anim.IsInState("Open"));                  // an end move after many settled frames

        // This is a parameter called Speed, not the Speed property that holds the clip. No move
        // reads it yet, so the animator stays in Open.
        anim.SetFloat("Speed", 2f);
        rt.Run(0.2f);
        // The value 2 set earlier is already past the threshold, so the new move must be taken
        // without another Set call.
        anim.Controller!.AddTransition(new AnimatorTransition { From = "Open", To = "Closed", Float = "Speed", Threshold = 1f });
        rt.Run(0.1f);
        Assert.True(anim.IsInState("Closed"));                // a move added to the controller is seen

        var ctl = new AnimatorController("pulse", "Beat");
        ctl.AddState("Beat", 1f, loop: true);
        ctl.AddTransition(new AnimatorTransition { To = "Beat", Bool = "Hold", CanTransitionToSelf = true, Duration = 0f });
        var pulse = rt.CreateObject("pulse").AddComponent<Animator>();
        pulse.Controller = ctl;
        pulse.SetBool("Hold", true);
        rt.Run(0.5f);
        // Without the restarts the 1 s loop would stand near 0.5 by now.
        Assert.True(pulse.StateTime < 0.05f, $"a held move into the same state restarts it every frame (time {pulse.StateTime})");
    }

    [Theory]
    [InlineData(AnimatorParameterType.Trigger, "Opne", true)]     // a mistyped trigger
    [InlineData(AnimatorParameterType.Trigger, "Open", false)]    // read by a move
    [InlineData(AnimatorParameterType.Bool, "Shutt", true)]
    [InlineData(AnimatorParameterType.Bool, "Shut", false)]
    [InlineData(AnimatorParameterType.Bool, "Open", true)]        // a trigger's name is not a bool
    [InlineData(AnimatorParameterType.Float, "Sped", true)]
    [InlineData(AnimatorParameterType.Float, "Aim", false)]       // declared for code, no move reads it
    [InlineData(AnimatorParameterType.Float, "Speed", false)]     // read by a move added to the list directly
    public void A_name_its_controller_does_not_declare_is_logged_once_per_animator(AnimatorParameterType type, string name, bool reported)
    {
        var rt = TestRuntime.Create(out var log);
        using var _ = rt;
        var ctl = new AnimatorController("device", "Closed");
        ctl.AddState("Closed", 1f, loop: true);
        ctl.AddState("Open", 0.5f);
        ctl.OnTrigger("Open", "Open");
        ctl.AddTransition(new AnimatorTransition { To = "Closed", Bool = "Shut" });
        ctl.Declare(AnimatorParameterType.Float, "Aim");
        var anim = rt.CreateObject("device").AddComponent<Animator>();
        anim.Controller = ctl;
        // Goes into the list after the controller was assigned and without AddTransition, so the
        // name check has to notice moves added that way too.
        ctl.Transitions.Add(new AnimatorTransition { From = "Open", To = "Closed", Float = "Speed", Threshold = 1f });

        // Repeating the calls shows that the warning comes once; a mistyped trigger is used six
        // times, through both SetTrigger and ResetTrigger.
        for (int i = 0; i < 3; i++)
        {
            switch (type)
            {
                case AnimatorParameterType.Trigger: anim.SetTrigger(name); anim.ResetTrigger(name); break;
                case AnimatorParameterType.Bool: anim.SetBool(name, i == 1); break;
                // Values reach only 0.5, below the threshold of 1, so the Speed move is not taken.
                default: anim.SetFloat(name, i * 0.25f); break;
            }
        }

        if (reported)
        {
            var line = Assert.Single(log.Warnings);
            Assert.Contains($"'{name}'", line);
            Assert.Contains("'device'", line);
        }
        else Assert.Empty(log.Warnings);

        // A second animator on the same controller reports for itself.
        var other = rt.CreateObject("device2").AddComponent<Animator>();
        other.Controller = ctl;
        other.SetFloat("Sped", 1f);
        // "Sped" is unknown to the controller, so the second animator adds one warning to the one
        // or none before it, even where the first animator already reported the same name.
        Assert.Equal(reported ? 2 : 1, log.Warnings.Count);
    }

    [Fact]
    public void The_first_check_of_a_name_allocates_nothing_so_a_machine_first_used_mid_level_stays_steady()
    {
        var ctl = new AnimatorController("bubble", "Closed");
        ctl.AddState("Closed", 1f, loop: true);
        ctl.AddState("Open", 0.25f);
        ctl.OnTrigger("Open", "Open");
        ctl.AddTransition(new AnimatorTransition { To = "Closed", Bool = "Shut" });
        ctl.Declare(AnimatorParameterType.Float, "Aim");
        Assert.True(ctl.Declares(AnimatorParameterType.Bool, "Shut")); // the comparers' own first use, once per process

        // A fresh controller, so the measured calls are the first lookups made on it.
        var other = new AnimatorController("pulse", "Shown");
        other.AddState("Shown", 1f, loop: true);
        other.OnTrigger("Scale", "Shown");
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool known = other.Declares(AnimatorParameterType.Trigger, "Scale");
        // The failed lookup is measured too. Both results are kept in locals so that the
        // assertions run after the byte count is read.
        bool unknown = other.Declares(AnimatorParameterType.Trigger, "Scal");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(known);
        Assert.False(unknown);
    }
}
