namespace Curbside.Shell;

/// <summary>
/// What the host asked of this run beyond the saved progress, registered as a runtime service; the level start
/// reads it. Nothing here is saved.
/// </summary>
public sealed class RunOptions
{
    /// <summary>
    /// Start the run at this level number (from 1) instead of the saved one, then go on to the levels after it; null
    /// follows the saved progress.
    /// </summary>
    public int? Level { get; init; }

    /// <summary>
    /// Start the run with this extra (its name, matched against the extras loaded) instead of the career; the
    /// success panel's next button then goes on through the extras. Null plays the career.
    /// </summary>
    public string? Extra { get; init; }

    /// <summary>
    /// The testing keys of the officer (J and Y fail the level at once, T goes limp) work only when this is true
    /// (<c>--debug-keys</c>); without it T is only the ticket key.
    /// </summary>
    public bool DebugKeys { get; init; }
}
