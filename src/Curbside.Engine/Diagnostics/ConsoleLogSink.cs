namespace Curbside.Engine;

/// <summary>Writes warnings and errors to standard error, and info only when verbose.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _verbose;
    public ConsoleLogSink(bool verbose = false) => _verbose = verbose;
    public void Info(string message) { if (_verbose) Console.Error.WriteLine(message); }
    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);
    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}
