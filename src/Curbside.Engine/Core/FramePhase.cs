namespace Curbside.Engine;

/// <summary>The parts of <see cref="Runtime.Frame"/>, in the order they run, as <see cref="FramePhaseTimes"/> counts them.</summary>
public enum FramePhase
{
    /// <summary>Clock advance and the Start calls of new components.</summary>
    Starts = 0,
    /// <summary>Input devices feeding the input state, and the input systems.</summary>
    Input = 1,
    /// <summary>Fixed steps: FixedUpdate calls and the physics systems.</summary>
    Physics = 2,
    /// <summary>Scripts' Update calls (and the Start calls of components made in a fixed step).</summary>
    Update = 3,
    /// <summary>Timed sequences (coroutines).</summary>
    Sequences = 4,
    /// <summary>Tween systems (animation).</summary>
    Tweens = 5,
    /// <summary>Scripts' LateUpdate calls.</summary>
    LateUpdate = 6,
    /// <summary>Camera systems.</summary>
    Camera = 7,
    /// <summary>Audio systems.</summary>
    Audio = 8,
    /// <summary>Scene loading, end of the input frame, compaction of destroyed objects.</summary>
    EndOfFrame = 9,
}
