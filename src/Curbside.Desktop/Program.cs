/*
 * Turns the command line into one run: parsing gives options or an exit code, and the first mode
 * that matches supplies the process's result.
 */
namespace Curbside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = HostCommandLine.Parse(args, Console.Out, Console.Error);
        if (options == null) return exitCode;
        // Answered before the data folder is looked up, so printing the version does not depend on
        // one.
        if (options.Version)
        {
            Console.Out.WriteLine("curbside " + BuildStamp.Current.Label);
            return 0;
        }
        // A release carries its native libraries inside; they are written out under the data folder when first needed.
        if (DataDirectory.Resolve(options.DataDirectory, TextWriter.Null) is { } data) NativeLibraries.Install(data);
        // Order decides between modes: with both a level listing and reminders asked for, only the
        // listing runs.
        if (options.Levels.Validate || options.Levels.List) return LevelCommands.Run(options.Levels, Console.Out, Console.Error);
        if (options.Levels.CheckLayout) return LayoutCommand.Run(options.Levels, Console.Out, Console.Error);
        if (options.Reminders) return ReminderList.Run(options, Console.Out, Console.Error);
        if (options.BenchPath != null) return Bench.BenchRun.Run(options, options.BenchPath);
        return options.Headless ? HeadlessHost.Run(options) : DesktopHost.Run(options);
    }
}
