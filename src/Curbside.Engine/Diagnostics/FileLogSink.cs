/*
 * Stamps each message with the local time and level, appends it to the file, then hands the bare
 * message to the next sink, even when the file write fails with an IOException.
 */
namespace Curbside.Engine;

/// <summary>Appends log lines to a file (the data directory's log) and passes them on.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>
    /// Null when the constructor could not open the file; Write then skips the file.
    /// </summary>
    private readonly StreamWriter? _writer;
    private readonly ILogSink _next;

    public FileLogSink(string path, ILogSink next)
    {
        _next = next;
        try
        {
            // AutoFlush pushes each line out at once, and FileShare.Read lets others open the log
            // meanwhile.
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            next.Warning($"cannot write the log file {path}: {ex.Message}");
        }
    }

    public void Info(string message) { Write("info", message); _next.Info(message); }
    public void Warning(string message) { Write("warning", message); _next.Warning(message); }
    public void Error(string message) { Write("error", message); _next.Error(message); }

    private void Write(string level, string message)
    {
        try { _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}"); }
        catch (IOException) { }
    }

    public void Dispose() => _writer?.Dispose();
}
