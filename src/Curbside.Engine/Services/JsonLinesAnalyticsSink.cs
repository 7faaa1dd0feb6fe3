using System.Text;

namespace Curbside.Engine;

/// <summary>
/// Appends each analytics call as one JSON line to a file readable by its user only. Nothing is sent anywhere.
/// A file that cannot be written is reported once in the log; the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    private readonly string _path;
    private readonly ILogSink _log;
    private bool _warned;

    public JsonLinesAnalyticsSink(string path, ILogSink log)
    {
        _path = path;
        _log = log;
    }

    public void Write(AnalyticsEvent analyticsEvent)
    {
        byte[] line = Encoding.UTF8.GetBytes(AnalyticsJson.ToLine(analyticsEvent) + "\n");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = AtomicFile.UserOnly;
            using var fs = new FileStream(_path, options);
            fs.Write(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            _log.Warning($"Analytics cannot be written to {_path}: {ex.Message}.");
        }
    }
}
