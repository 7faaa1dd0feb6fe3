namespace Curbside.Engine;

/// <summary>
/// Paces a slowed game: wall time times the speed is saved up and spent in fixed steps of <see cref="Step"/>, so a
/// slower game runs the very steps a full-speed one does, only fewer of them per wall second. At full speed the
/// frame's own time is used as it comes.
/// </summary>
public sealed class StepPacer
{
    /// <summary>The fixed step of a slowed game, in seconds.</summary>
    public const float Step = 1f / 60f;
    /// <summary>Steps at most in one frame, so a long frame is not made up for by a burst.</summary>
    public const int MaxStepsPerFrame = 2;
    private double _saved;

    /// <summary>
    /// How many frames of <see cref="Step"/> to run for <paramref name="wallSeconds"/> of wall time at
    /// <paramref name="speed"/> (0..1); at 1 the caller runs one frame of its own time instead (returns -1).
    /// </summary>
    public int StepsFor(float wallSeconds, float speed)
    {
        if (speed >= 1f || !float.IsFinite(speed) || speed <= 0f)
        {
            _saved = 0;
            return -1;
        }
        _saved += Math.Max(wallSeconds, 0f) * speed;
        int steps = 0;
        while (_saved >= Step && steps < MaxStepsPerFrame) { _saved -= Step; steps++; }
        if (steps == MaxStepsPerFrame) _saved = Math.Min(_saved, Step);
        return steps;
    }
}
