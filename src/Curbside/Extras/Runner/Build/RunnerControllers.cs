/*
 * Builds two animation state machines, one for the runner and one for the people on the track,
 * each made once and shared through a static field. Each starts in Idle and is driven by
 * parameters: a trigger or a bool leads to a state, with a blend time for the change. Parameters
 * that are only declared are accepted but lead to no state here.
 */
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>The animation state machines of the runner (the officer on the track) and of the track's people.</summary>
public static class RunnerControllers
{
    public static readonly AnimatorController Runner = MakeRunner();
    public static readonly AnimatorController People = MakePeople();

    /// <summary>
    /// Every state added here besides the starting Idle needs a trigger or bool below that leads to
    /// it; a new state without one would not be reached through this table.
    /// </summary>
    private static AnimatorController MakeRunner()
    {
        var c = new AnimatorController("Runner", AnimStates.Idle);
        c.AddState(AnimStates.Idle, 1.6f, loop: true);
        // Run is the only state here that raises foot-step events, so the other states make none.
        c.AddState(AnimStates.Run, 0.5f, loop: true).At(0.25f, Controllers.FootStepEvent).At(0.75f, Controllers.FootStepEvent);
        c.AddState(AnimStates.JumpPose, 0.5f);
        c.AddState(AnimStates.Sit, 1f, loop: true);
        c.AddState(AnimStates.Skate, 1f, loop: true);
        c.AddState(AnimStates.Fall, 0.8f);
        c.AddState(AnimStates.Dance, 0.8f, loop: true);
        c.OnTrigger(RunnerAnim.Run, AnimStates.Run, 0.1f);
        c.OnTrigger(RunnerAnim.Idle, AnimStates.Idle, 0.2f);
        c.OnTrigger(RunnerAnim.Jump, AnimStates.JumpPose, 0.05f);
        c.OnTrigger(RunnerAnim.Sit, AnimStates.Sit, 0.1f);
        c.OnTrigger(RunnerAnim.SkateBoardOn, AnimStates.Skate, 0.1f);
        // Both drops end in the same Fall state, as does the Death bool below, which blends in
        // more slowly (0.1 against 0.05).
        c.OnTrigger(RunnerAnim.FallDrop, AnimStates.Fall, 0.05f);
        c.OnTrigger(RunnerAnim.FallDropPolice, AnimStates.Fall, 0.05f);
        // Dance follows a bool, not a trigger. No transition here answers to that bool being
        // cleared, so the way out is another parameter's transition, such as the Idle trigger.
        c.AddTransition(new AnimatorTransition { To = AnimStates.Dance, Bool = RunnerAnim.Dancing, Duration = 0.2f });
        c.AddTransition(new AnimatorTransition { To = AnimStates.Fall, Bool = OfficerAnim.Death, Duration = 0.1f });
        // What the officer's own flows set on the way (a win pose, a limp fall): declared so they are quietly taken.
        c.Declare(AnimatorParameterType.Trigger, OfficerAnim.RunInPlace, OfficerAnim.Injured, OfficerAnim.HandClose, OfficerAnim.HandOpen,
            OfficerAnim.Cover, OfficerAnim.CancelCvr, OfficerAnim.Vault, OfficerAnim.DancingTrigger, OfficerAnim.SpinTrigger, OfficerAnim.Throw, OfficerAnim.SignClose, OfficerAnim.SignOpen,
            OfficerAnim.JumpPose);
        // The officer's Fall bool is only declared: setting it does not bring the runner to the
        // Fall state, which takes Death or one of the two drop triggers.
        c.Declare(AnimatorParameterType.Bool, OfficerAnim.Fall, OfficerAnim.DefeatedHair, OfficerAnim.Carrying, OfficerAnim.Crouch);
        c.Declare(AnimatorParameterType.Float, OfficerAnim.FallInd, OfficerAnim.DancingInd, OfficerAnim.DeathInd, OfficerAnim.DefeatedInd,
            OfficerAnim.HandSignTypeId, OfficerAnim.X, OfficerAnim.Y);
        return c;
    }

    /// <summary>
    /// Unlike the runner, these people fall through the Fall bool and have no jump, sit or dance;
    /// Catch leads to the Threat state.
    /// </summary>
    private static AnimatorController MakePeople()
    {
        var c = new AnimatorController("TrackPeople", AnimStates.Idle);
        c.AddState(AnimStates.Idle, 2f, loop: true);
        c.AddState(AnimStates.Run, 0.45f, loop: true);
        c.AddState(AnimStates.Skate, 1f, loop: true);
        c.AddState(AnimStates.Threat, 0.9f, loop: true);
        c.AddState(AnimStates.Fall, 0.8f);
        c.OnTrigger(RunnerAnim.Idle, AnimStates.Idle, 0.2f);
        c.OnTrigger(RunnerAnim.Run, AnimStates.Run, 0.1f);
        c.OnTrigger(RunnerAnim.SkateBoardOn, AnimStates.Skate, 0.1f);
        c.OnTrigger(RunnerAnim.Catch, AnimStates.Threat, 0.1f);
        c.AddTransition(new AnimatorTransition { To = AnimStates.Fall, Bool = RunnerAnim.Fall, Duration = 0.1f });
        // No transition reads this index; it is declared so that it can be set.
        c.Declare(AnimatorParameterType.Float, RunnerAnim.FallInd);
        return c;
    }
}
