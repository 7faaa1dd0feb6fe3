/*
 * Runs the built program to fill a data directory, then runs it again with --reminders to read
 * back what the first run stored. The second test asks for reminders where no directory exists and
 * checks that listing them leaves the disk untouched.
 */
namespace Curbside.Desktop.Tests;

/// <summary><c>--reminders</c> and the service files a run leaves in the data directory, through the built program.</summary>
public sealed class RemindersCommandTests
{
    [Fact]
    public void A_run_schedules_ten_reminders_that_reminders_lists_and_writes_its_analytics_lines()
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(["--headless", "--frames", "30", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        // A separate process shares only the data directory with the first, so the reminders must
        // have come from disk.
        var list = CurbsideProcess.Run(["--reminders", "--data-dir", data]);

        Assert.True(list.ExitCode == 0, list.Stderr);
        var lines = list.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(10, lines.Length);
        // The hour is fixed at 12 while date, minutes and seconds may vary with the moment of the
        // run.
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} 12:\d{2}:\d{2}  retDay1  Come and Play: Spoil Me Darling!", lines[0]);
        Assert.Contains("retDay10", lines[9]);
        string reminders = Path.Combine(data, DataDirectory.RemindersFileName);
        string analytics = Path.Combine(data, DataDirectory.AnalyticsFileName);
        Assert.StartsWith("{\"event\":\"init\"", File.ReadAllLines(analytics)[0]);
        // Windows has no Unix file modes. The comparison is exact, so any group or other
        // permission fails it.
        if (!OperatingSystem.IsWindows())
            foreach (var file in new[] { reminders, analytics })
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void Reminders_in_an_empty_data_directory_says_none_are_pending_and_creates_nothing()
    {
        // The parent exists but this child does not, so the last check can tell whether the
        // command created it.
        string data = Path.Combine(CurbsideProcess.TempDirectory(), "never-made");

        var list = CurbsideProcess.Run(["--reminders", "--data-dir", data]);

        Assert.Equal(0, list.ExitCode);
        Assert.Contains(ReminderList.NoneMessage, list.Stdout);
        Assert.False(Directory.Exists(data));
    }
}
