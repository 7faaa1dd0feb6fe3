namespace Curbside.Engine;

/// <summary>
/// Follows the frames of a <see cref="Runtime"/> from outside the game (a recording of the run, or a replay checking
/// it): called on the main thread, inside <see cref="Runtime.Frame"/> and <see cref="Runtime.ApplicationPause"/>.
/// </summary>
public interface IStepObserver
{
    /// <summary>The frame's input is complete (the host's devices have been read and fed); nothing has read it yet.</summary>
    void InputFed(Runtime runtime);

    /// <summary>The frame is over: every callback ran and this frame's key and pointer events are cleared.</summary>
    void StepEnded(Runtime runtime);

    /// <summary>The application lost (true) or regained focus, before the components hear of it.</summary>
    void FocusChanged(bool paused);
}
