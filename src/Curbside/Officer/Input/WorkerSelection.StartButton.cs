using Curbside.Level;

namespace Curbside.Officer.Input;

public sealed partial class WorkerSelection
{
    /// <summary>
    /// The start button's way to the walk: what the first long-enough swipe does, for players on a keyboard
    /// (Space) or who tap the hint instead of swiping. Later presses change nothing.
    /// </summary>
    public void BeginWalkFromButton()
    {
        var manager = _gameManager ??= FindLevel();
        if (manager == null || !manager.Flow.WaitingForFirstInput) return;
        StartWalk(manager);
    }
}
