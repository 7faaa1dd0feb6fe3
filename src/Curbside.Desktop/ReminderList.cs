using System.Globalization;
using System.Text;
using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary><c>curbside --reminders</c>: the reminders still to fire, earliest first, read without changing anything.</summary>
public static class ReminderList
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string NoneMessage = "No reminders are pending.";

    /// <summary>0 after printing; 1 when the saved reminders cannot be read; 2 when there is no data directory.</summary>
    public static int Run(HostOptions options, TextWriter output, TextWriter error) =>
        Run(options, output, error, TimeProvider.System.GetLocalNow().DateTime);

    public static int Run(HostOptions options, TextWriter output, TextWriter error, DateTime localNow)
    {
        string? dir = DataDirectory.Resolve(options.DataDirectory, error);
        if (dir == null) return HostCommandLine.UsageError;
        string path = Path.Combine(dir, DataDirectory.RemindersFileName);
        var file = ReminderFile.Read(path, out string? problem);
        if (file == null)
        {
            error.WriteLine($"curbside: cannot read the reminders {path}: {problem}");
            return 1;
        }
        var pending = file.Pending(localNow);
        if (pending.Count == 0) output.WriteLine(NoneMessage);
        foreach (var s in pending)
        {
            var n = s.Notification;
            output.WriteLine($"{n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture)}  {Printable(s.ChannelId)}  {Printable(n.Title)}: {Printable(n.Text)}");
        }
        return 0;
    }

    // The file could have been edited by hand: no control characters reach the terminal.
    private static string Printable(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text) sb.Append(char.IsControl(c) ? ' ' : c);
        return sb.ToString();
    }
}
