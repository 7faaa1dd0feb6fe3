/*
 * Defines the state machines that move the officer, the drivers, the ticket device, and the panels
 * and labels. Each Make method names a start state, adds the states with their length, looping and
 * follow-up, and then adds the triggers or flags that switch between them. A looping state lasts
 * until a trigger or flag ends it, while a state with Then moves on by itself when its time is up.
 * Builders such as CarBuilder only assign a finished controller to an Animator.
 */
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Content;

/// <summary>
/// The animation state machines of our figures and panels. Each is made once and shared by every object that
/// uses it (the controller is a definition; each animator keeps its own state).
/// </summary>
public static class Controllers
{
    /// <summary>
    /// Static fields are set from top to bottom, so MakeOfficer runs before anything below it is
    /// set. It can use FootStepEvent because that is a const; as a static readonly field further
    /// down it would still be null here.
    /// </summary>
    public static readonly AnimatorController Officer = MakeOfficer();
    public static readonly AnimatorController Driver = MakeDriver();
    public static readonly AnimatorController Device = MakeDevice();
    /// <summary>
    /// Panel and Bubble have the same states and triggers and differ only in name and in how long
    /// opening and closing take.
    /// </summary>
    public static readonly AnimatorController Panel = MakePanel("Panel", 0.22f, 0.18f);
    public static readonly AnimatorController Bubble = MakePanel("Bubble", 0.25f, 0.2f);
    public static readonly AnimatorController Pulse = MakePulse();
    public static readonly AnimatorController Play = MakePlay();
    public static readonly AnimatorController LevelLabel = MakeLevelLabel();

    /// <summary>Named animation events of the officer's walk, for the footstep sounds.</summary>
    public const string FootStepEvent = "FootStep";

    private static AnimatorController MakeOfficer()
    {
        var c = new AnimatorController("Officer", AnimStates.Idle);
        c.AddState(AnimStates.Idle, 1.6f, loop: true);
        // Event positions are fractions of the state's length, not times, as 0.75 would lie beyond
        // 0.62. The feet land at 0.155 and 0.465, which keeps steps 0.31 apart across the loop as
        // well.
        c.AddState(AnimStates.Run, 0.62f, loop: true).At(0.25f, FootStepEvent).At(0.75f, FootStepEvent);
        c.AddState(AnimStates.Injured, 1.2f).Then(AnimStates.Idle);
        c.AddState(AnimStates.Dance, 0.8f, loop: true);
        c.AddState(AnimStates.Spin, 1.0f).Then(AnimStates.Dance);
        // Neither Fall nor JumpPose loops or names a follow-up, so the officer leaves them only
        // through a trigger or flag.
        c.AddState(AnimStates.Fall, 0.8f);
        c.AddState(AnimStates.RunInPlace, 0.62f, loop: true);
        c.AddState(AnimStates.JumpPose, 0.6f);
        c.AddState(AnimStates.Throw, 0.6f).Then(AnimStates.Idle);
        c.AddState(AnimStates.Vault, 0.8f).Then(AnimStates.Run);
        // Hand signs are made while walking: the legs keep the walk's beat (and its footsteps) under the raised hand.
        c.AddState(AnimStates.SignClose, 0.62f, loop: true).At(0.25f, FootStepEvent).At(0.75f, FootStepEvent);
        // Half a walk loop long, with its one step in the middle at 0.155. Run's first step comes
        // 0.155 after it takes over, so the steps stay 0.31 apart. A new walk length has to be
        // carried over to both signs.
        c.AddState(AnimStates.SignOpen, 0.31f).At(0.5f, FootStepEvent).Then(AnimStates.Run);
        // Without a from state, a trigger applies whatever the officer is doing. The last number
        // is the blend into the new state.
        c.OnTrigger(OfficerAnim.Run, AnimStates.Run, 0.15f);
        c.OnTrigger(OfficerAnim.Idle, AnimStates.Idle, 0.2f);
        c.OnTrigger(OfficerAnim.Injured, AnimStates.Injured, 0.1f);
        c.OnTrigger(OfficerAnim.DancingTrigger, AnimStates.Dance, 0.2f);
        c.OnTrigger(OfficerAnim.SpinTrigger, AnimStates.Spin, 0.1f);
        c.OnTrigger(OfficerAnim.RunInPlace, AnimStates.RunInPlace, 0.15f);
        c.OnTrigger(OfficerAnim.JumpPose, AnimStates.JumpPose, 0.1f);
        c.OnTrigger(OfficerAnim.Throw, AnimStates.Throw, 0.1f);
        c.OnTrigger(OfficerAnim.Vault, AnimStates.Vault, 0.1f);
        // Only a walking officer signs; a sign asked for while he stands at a car waits until he walks on.
        foreach (var walking in new[] { AnimStates.Run, AnimStates.SignOpen })
            c.OnTrigger(OfficerAnim.SignClose, AnimStates.SignClose, 0.15f, from: walking);
        // Each sign can start from the walk or from the other sign, but not from itself. SignClose
        // loops until something ends it, whereas SignOpen drops back to Run by its own follow-up.
        foreach (var walking in new[] { AnimStates.Run, AnimStates.SignClose })
            c.OnTrigger(OfficerAnim.SignOpen, AnimStates.SignOpen, 0.15f, from: walking);
        // Falling, death and this defeat all share the one Fall pose. They are Bools, which stay
        // set until cleared, and not triggers, which are used up by the transition they cause.
        c.AddTransition(new AnimatorTransition { To = AnimStates.Fall, Bool = OfficerAnim.Fall, Duration = 0.1f });
        c.AddTransition(new AnimatorTransition { To = AnimStates.Fall, Bool = OfficerAnim.Death, Duration = 0.1f });
        c.AddTransition(new AnimatorTransition { To = AnimStates.Fall, Bool = OfficerAnim.DefeatedHair, Duration = 0.1f });
        // The success pose holds the dance, but not against the spin of a new rank, which ends in the dance anyway.
        foreach (var state in new[] { AnimStates.Idle, AnimStates.Run, AnimStates.Injured, AnimStates.Fall, AnimStates.RunInPlace,
                     AnimStates.JumpPose, AnimStates.Throw, AnimStates.Vault, AnimStates.SignClose, AnimStates.SignOpen })
            c.AddTransition(new AnimatorTransition { From = state, To = AnimStates.Dance, Bool = OfficerAnim.Dancing, Duration = 0.2f });
        // Set by the officer's flows though no move of ours reads them: hand poses, cover, carrying, crouching, the
        // choice among fall, death and dance poses, the hand sign's kind (the poser reads it) and the aim.
        c.Declare(AnimatorParameterType.Trigger, OfficerAnim.HandClose, OfficerAnim.HandOpen, OfficerAnim.Cover, OfficerAnim.CancelCvr);
        c.Declare(AnimatorParameterType.Bool, OfficerAnim.Carrying, OfficerAnim.Crouch);
        c.Declare(AnimatorParameterType.Float, OfficerAnim.FallInd, OfficerAnim.DancingInd, OfficerAnim.DeathInd,
            OfficerAnim.DefeatedInd, OfficerAnim.HandSignTypeId, OfficerAnim.X, OfficerAnim.Y);
        return c;
    }

    private static AnimatorController MakeDriver()
    {
        // No state here has a follow-up and no trigger leads back to Idle, so a driver keeps his
        // latest mood until the next trigger replaces it.
        var c = new AnimatorController("Driver", AnimStates.Idle);
        c.AddState(AnimStates.Idle, 2f, loop: true);
        c.AddState(AnimStates.Run, 0.5f, loop: true);
        c.AddState(AnimStates.Moonwalk, 1.1f, loop: true);
        c.AddState(AnimStates.Upset, 1.2f, loop: true);
        c.AddState(AnimStates.BeHappy, 0.55f, loop: true);
        c.AddState(AnimStates.SpinInPlace, 0.8f, loop: true);
        c.AddState(AnimStates.Angry, 0.35f, loop: true);
        // Each kind of talk also needs its own trigger below; a state added only to this list
        // could not be reached.
        foreach (var talk in new[] { AnimStates.Flattery, AnimStates.Bribe, AnimStates.Threat, AnimStates.Karen })
            c.AddState(talk, 0.9f, loop: true);
        // The one driver state that does not loop: it plays through once, and nothing follows it.
        c.AddState(AnimStates.Arrested, 1f);
        c.OnTrigger(DriverAnim.Run, AnimStates.Run);
        c.OnTrigger(DriverAnim.Moonwalk, AnimStates.Moonwalk);
        c.OnTrigger(DriverAnim.Upset, AnimStates.Upset);
        c.OnTrigger(DriverAnim.BeHappy, AnimStates.BeHappy);
        c.OnTrigger(DriverAnim.SpinInPlace, AnimStates.SpinInPlace);
        c.OnTrigger(DriverAnim.Angry, AnimStates.Angry);
        c.OnTrigger(DriverAnim.Flattery, AnimStates.Flattery);
        c.OnTrigger(DriverAnim.Bribe, AnimStates.Bribe);
        c.OnTrigger(DriverAnim.Threat, AnimStates.Threat);
        c.OnTrigger(DriverAnim.Karen, AnimStates.Karen);
        c.OnTrigger(DriverAnim.Arrested, AnimStates.Arrested);
        return c;
    }

    private static AnimatorController MakeDevice()
    {
        var c = new AnimatorController("TicketDevice", AnimStates.Closed);
        c.AddState(AnimStates.Closed, 1f, loop: true);
        // The three moving states each raise an event at their end and then settle in a resting
        // state, so code can wait for the movement instead of copying its length.
        c.AddState(AnimStates.Opening, 0.3f).OnEnd(EncounterAnim.DeviceOpenFinished).Then(AnimStates.Open);
        c.AddState(AnimStates.Open, 1f, loop: true);
        c.AddState(AnimStates.Closing, 0.25f).OnEnd(EncounterAnim.DeviceCloseFinished).Then(AnimStates.Closed);
        // Printing settles in Open, not Closed, so the device still needs its Close trigger after
        // a ticket.
        c.AddState(AnimStates.Printing, 1.5f).OnEnd(EncounterAnim.PrintTicketFinished).Then(AnimStates.Open);
        // A blend of 0 starts the movement at once, with no mixing in of the pose before it.
        c.OnTrigger(EncounterAnim.Open, AnimStates.Opening, 0f);
        c.OnTrigger(EncounterAnim.Close, AnimStates.Closing, 0f);
        c.OnTrigger(EncounterAnim.PrintTicket, AnimStates.Printing, 0f);
        return c;
    }

    /// <summary>
    /// The same open and close cycle as the device, but without end events, so code using a panel
    /// gets no signal from here when a movement is done. The open and close arguments are the
    /// lengths of the two movements.
    /// </summary>
    private static AnimatorController MakePanel(string name, float open, float close)
    {
        var c = new AnimatorController(name, AnimStates.Closed);
        c.AddState(AnimStates.Closed, 1f, loop: true);
        c.AddState(AnimStates.Opening, open).Then(AnimStates.Open);
        c.AddState(AnimStates.Open, 1f, loop: true);
        c.AddState(AnimStates.Closing, close).Then(AnimStates.Closed);
        c.OnTrigger(EncounterAnim.Open, AnimStates.Opening, 0f);
        c.OnTrigger(EncounterAnim.Close, AnimStates.Closing, 0f);
        return c;
    }

    private static AnimatorController MakePulse()
    {
        // Starts visible and comes back to Shown after each pulse, so it can be triggered again
        // and again. The trigger is Scale, although the state it starts is Pulse.
        var c = new AnimatorController("Pulse", AnimStates.Shown);
        c.AddState(AnimStates.Shown, 1f, loop: true);
        c.AddState(AnimStates.Pulse, 0.3f).Then(AnimStates.Shown);
        c.OnTrigger(EncounterAnim.Scale, AnimStates.Pulse, 0f);
        return c;
    }

    private static AnimatorController MakePlay()
    {
        // Built like the pulse, with its own trigger and a slightly longer move, 0.35 against 0.3.
        var c = new AnimatorController("Play", AnimStates.Shown);
        c.AddState(AnimStates.Shown, 1f, loop: true);
        c.AddState(AnimStates.Play, 0.35f).Then(AnimStates.Shown);
        c.OnTrigger(EncounterAnim.Play, AnimStates.Play, 0f);
        return c;
    }

    private static AnimatorController MakeLevelLabel()
    {
        var c = new AnimatorController("LevelLabel", AnimStates.Shown);
        c.AddState(AnimStates.Shown, 1f, loop: true);
        // Stays readable for a while, then fades.
        c.AddState(AnimStates.FadeOut, 3f).Then(AnimStates.Hidden);
        // Hidden is the end of the line: no trigger in this controller leads back to Shown.
        c.AddState(AnimStates.Hidden, 1f, loop: true);
        c.OnTrigger(AnimParams.FadeOut, AnimStates.FadeOut, 0f);
        return c;
    }
}
