using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>Passes log lines on and counts the errors, so the host can say at the end how many there were.</summary>
public sealed class CountingLogSink : ILogSink
{
    private readonly ILogSink _next;
    private int _errors;

    public CountingLogSink(ILogSink next) => _next = next;

    public int ErrorCount => Volatile.Read(ref _errors);

    public void Info(string message) => _next.Info(message);
    public void Warning(string message) => _next.Warning(message);

    public void Error(string message)
    {
        Interlocked.Increment(ref _errors);
        _next.Error(message);
    }
}
