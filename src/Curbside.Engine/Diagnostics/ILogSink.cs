namespace Curbside.Engine;

/// <summary>Where log lines go. Lines carry no behaviour; tests count warnings and errors.</summary>
public interface ILogSink
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
