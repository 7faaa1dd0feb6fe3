/*
 * Adds each message to its level's list under that list's own lock, then forwards it to the
 * optional next sink after the lock is released.
 */
namespace Curbside.Engine;

/// <summary>Keeps log lines in memory (tests, and the host's count of errors).</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly ILogSink? _next;
    public MemoryLogSink(ILogSink? next = null) => _next = next;
    /// <summary>
    /// Lock the list itself when reading it while other threads may log.
    /// </summary>
    public List<string> Infos { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<string> Errors { get; } = new();
    public void Info(string message) { lock (Infos) Infos.Add(message); _next?.Info(message); }
    public void Warning(string message) { lock (Warnings) Warnings.Add(message); _next?.Warning(message); }
    public void Error(string message) { lock (Errors) Errors.Add(message); _next?.Error(message); }
}
