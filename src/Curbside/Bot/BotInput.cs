namespace Curbside.Bot;

/// <summary>How the bot's taps reach the game.</summary>
public enum BotInput
{
    /// <summary>Through each button's own click (fast and exact; what the soak and the benches use).</summary>
    Entries,
    /// <summary>Only key downs and ups on the input layer: each button by the key it shows, the walk by Space.</summary>
    Keys,
    /// <summary>Only the pointer on the input layer: moves, a press and a release at the button's place on the laid-out screen; the walk by a sideways drag.</summary>
    Mouse,
    /// <summary>Only a gamepad on the input layer: buttons reached by moving the focus with the d-pad and pressed with South, Start for pause, East for back, steering by the left stick, tracing by the right stick's pointer.</summary>
    Pad,
}
