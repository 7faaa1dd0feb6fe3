/*
 * Puts a runner right in front of a real hazard in a started run and checks what the meeting does
 * to steering, board, ragdolls and tally. Every test goes through one helper, which starts the
 * run, finds the first object with the wanted tag and can switch fever on. The test then lets
 * frames pass until the contact has happened and reads the outcome. The returned world belongs to
 * the test, which disposes it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Officer.Input;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The track's hazards met on purpose: a banana and a police officer, with and without fever, and after the end.</summary>
public class RunnerHazardTests
{
    /// <summary>The run started and the runner put just before the first volume tagged <paramref name="tag"/>, lined up with it.</summary>
    private static (ExtraWorld W, GameObject Thing) Before(string tag, bool fever)
    {
        // The key press gives the run the first input it waits for; without it the runner would
        // not set off towards the hazard.
        var w = RunnerExtra.Start();
        w.Key(Key.Space);
        var thing = w.Runtime.FindWithTag(tag)!;
        var at = thing.Transform.Position;
        w.Runner.Transform.Position = new Vector3(at.X, 0f, at.Z - 2f);
        // The steering's own target has to match the new position, or it would pull the runner
        // sideways and past the hazard.
        w.Runner.GetComponent<SwipeController>()!._characterTargetPosX = at.X;
        if (fever) w.Runner.EnableFeverMode();
        return (w, thing);
    }

    [Fact]
    public void A_banana_without_fever_takes_the_steering_for_a_moment_and_the_board_with_it()
    {
        var (w, banana) = Before(RunnerTags.Banana, fever: false);
        using var _ = w;
        // The gauge is filled before mounting because an empty one ends the ride, and the board
        // must be lost to the banana, not to the gauge.
        w.Runner.GetComponent<RunnerGauges>()!.FillBoard();
        w.Runner.JumpToSkateBoard();
        var board = w.Runner.skateBoard;
        var swipe = w.Runner.GetComponent<SwipeController>()!;
        w.FramesUntil(() => w.Runner.tally.bananas == 1, 60);
        Assert.False(swipe.Enabled);
        Assert.False(w.Runner.skateBoardActive);
        // The slip leaves the runner with a different board object, switched off, so a reference
        // taken before the slip is out of date afterwards.
        Assert.NotSame(board, w.Runner.skateBoard);
        Assert.False(w.Runner.skateBoard!.ActiveSelf);
        // The slip's length in frames at 60 a second, with two more for rounding.
        w.Frames((int)(PlayerTrigger.SlipSeconds * 60) + 2);
        Assert.True(swipe.Enabled, "steering did not come back after the slip");
        // The banana counts as gone whether it is destroyed, inactive or shrunk to almost nothing.
        Assert.True(banana.IsDestroyed || !banana.ActiveInHierarchy || banana.Transform.LocalScale.X < 0.05f);
    }

    [Fact]
    public void A_banana_in_fever_is_knocked_away_and_costs_nothing()
    {
        var (w, banana) = Before(RunnerTags.Banana, fever: true);
        using var _ = w;
        var was = banana.Transform.Position;
        var swipe = w.Runner.GetComponent<SwipeController>()!;
        w.Frames(30);
        Assert.Equal(0, w.Runner.tally.bananas);
        Assert.True(swipe.Enabled);
        Assert.True(Vector3.Distance(was, banana.Transform.Position) > 0.5f, "the banana did not fly off");
    }

    [Fact]
    public void Steering_stays_off_when_the_run_ends_during_a_slip()
    {
        var (w, _) = Before(RunnerTags.Banana, fever: false);
        using var __ = w;
        var swipe = w.Runner.GetComponent<SwipeController>()!;
        w.FramesUntil(() => w.Runner.tally.bananas == 1, 60);
        // The failure comes while the steering is still off. The frames that follow give a pending
        // return of the steering the chance to show itself, which must not happen once the run is
        // over.
        w.Runner.GetComponentInChildren<PlayerTrigger>()!.Fail(PlayerTrigger.FailPolice, pushBack: true);
        w.Frames(120);
        Assert.False(swipe.Enabled);
        // Nor does a pad met afterwards start a rail.
        w.Runner.JumpToSlide();
        Assert.True(w.Runner.walking);
    }

    /// <summary>
    /// Exactly one side goes down. Without fever the officer catches the runner, whose ragdoll goes
    /// dead and whose run finishes; in fever the officer is thrown and the run goes on.
    /// </summary>
    [Theory]
    [InlineData(false, "Police")]
    [InlineData(true, null)]
    public void The_police_catch_a_runner_without_fever_and_are_thrown_by_one_in_fever(bool fever, string? failedBy)
    {
        var (w, police) = Before(RunnerTags.Police, fever);
        using var _ = w;
        w.Frames(40);
        var t = w.Runner.tally;
        Assert.Equal((failedBy, !fever), (t.failedBy, t.caughtByPolice));
        var officer = police.GetComponent<PoliceOfficer>()!;
        Assert.Equal((fever, !fever), (officer.thrown, officer.caught));
        Assert.Equal(fever ? RagdollState.Dead : RagdollState.Alive, officer.ragdoll!.State);
        Assert.Equal(fever ? RagdollState.Alive : RagdollState.Dead, w.Runner.officer!.ragdollController!.State);
        Assert.Equal(!fever, w.Gm.Flow.Finished);
    }
}
