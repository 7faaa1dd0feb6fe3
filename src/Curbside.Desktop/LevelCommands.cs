/*
 * Loads and validates the level files once, then reports the problems, lists the levels, or does
 * both, as the options ask. The exit code comes from the errors alone.
 */
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Desktop;

/// <summary>--validate-levels and --list-levels: read a folder of level files, print, and give the exit code.</summary>
public static class LevelCommands
{
    /// <summary>0 when every file is clean; 1 when any problem was found (each is printed).</summary>
    public static int Run(LevelOptions options, TextWriter output, TextWriter error)
    {
        // Loading and checking happen for a plain listing too, so a broken file also makes
        // --list-levels return 1.
        var folders = GameBootstrap.LevelFolders(GameBootstrap.DefaultContentDirectory, options.Directory);
        string dir = string.Join(" and ", folders);
        var set = LevelValidation.ValidateAll(folders, message => error.WriteLine("curbside: warning: " + message));
        var (levels, extras, problems) = (set.Levels, set.Extras, set.Problems);
        // Warnings are what remains: of 5 problems with 2 errors, 3 are warnings. They are
        // printed, but alone they still give OK and code 0.
        int errors = LevelProblem.Errors(problems), warnings = problems.Count - errors;
        if (options.Validate)
        {
            foreach (var p in problems) output.WriteLine(p.ToString());
            string warned = warnings == 0 ? "" : $" ({warnings} warning{(warnings == 1 ? "" : "s")})";
            if (errors == 0)
                output.WriteLine($"OK: {levels.Count} levels, {levels.Sum(l => l.Cars.Count)} cars, {extras.Count} extras in {dir}{warned}");
            else
                output.WriteLine($"{errors} problem{(errors == 1 ? "" : "s")}{warned} in {dir}");
        }
        else
        {
            // Without --validate-levels the problems go to the error writer, so that the output
            // holds only the listing and its JSON stays parseable.
            foreach (var p in problems) error.WriteLine("curbside: " + p);
        }
        if (options.List)
        {
            if (options.Json)
            {
                // WriteJson fills a stream while the output is a text writer, so the bytes are
                // collected and decoded as UTF-8 first.
                using var buffer = new MemoryStream();
                LevelListing.WriteJson(levels, buffer, extras);
                output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
            }
            else
            {
                WriteText(levels, output);
                foreach (var x in extras) output.WriteLine(ExtraListing.Line(x));
            }
        }
        return errors == 0 ? 0 : 1;
    }

    private static void WriteText(IReadOnlyList<LevelData> levels, TextWriter output)
    {
        foreach (var level in levels)
        {
            output.WriteLine($"level {level.Level} ({level.Street}, {level.Light}{(level.Rain ? ", rain" : "")}) {level.Day} {level.Time}: {level.Cars.Count} cars");
            for (int i = 0; i < level.Cars.Count; i++)
            {
                // The printed number is i + 1, the same count from 1 that --shot-car takes. A null
                // from TrueFine prints as "legal".
                var car = level.Cars[i];
                string truth = LevelListing.TrueFine(car)?.ToString() ?? "legal";
                output.WriteLine($"  car {i + 1} at {car.At} m, {car.Model}: {truth} of {string.Join(", ", car.Options)}");
            }
        }
    }
}
