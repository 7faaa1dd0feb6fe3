namespace Curbside.Replays;

/// <summary>The parts of the state a checkpoint hashes, in the order their bytes are kept; a failed check names the first that differs.</summary>
public enum StatePart
{
    Random,
    Verdicts,
    Counters,
    Officer,
    Bodies,
    Timers,
    /// <summary>The interface's clicks and the button clicked last, and the pad: plugged or not, where its focus and its pointers are.</summary>
    Pad,
}
