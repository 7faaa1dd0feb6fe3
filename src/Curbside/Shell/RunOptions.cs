namespace Curbside.Shell;

/// <summary>
/// What the host asked of this run beyond the saved progress, registered as a runtime service; the level start
/// reads it. Nothing here is saved.
/// </summary>
public sealed class RunOptions
{
    /// <summary>Play this level number (from 1) at every level start instead of the saved one; null keeps the saved one.</summary>
    public int? Level { get; init; }
}
