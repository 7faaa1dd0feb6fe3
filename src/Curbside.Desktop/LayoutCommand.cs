using Curbside.Content;
using Curbside.Layout;

namespace Curbside.Desktop;

/// <summary>--check-layout: every level played headless under the layout check; every problem printed.</summary>
public static class LayoutCommand
{
    /// <summary>0 when no level has a problem; 1 when any has (each is printed); 2 when the levels cannot be read.</summary>
    public static int Run(LevelOptions options, TextWriter output, TextWriter error)
    {
        string content = GameBootstrap.DefaultContentDirectory;
        if (options.Directory is { } dir && !Directory.Exists(dir))
        {
            error.WriteLine($"curbside: --levels: there is no folder {dir}.");
            return HostCommandLine.UsageError;
        }
        var face = LayoutRun.LoadFace(content);
        if (face == null)
        {
            error.WriteLine($"curbside: cannot read the font in {Path.Combine(content, FontFiles.Folder)}; the layout cannot be measured.");
            return 1;
        }
        var numbers = LayoutRun.LevelNumbers(content, options.Directory);
        var results = new IReadOnlyList<string>[numbers.Count + 1];
        // Each level plays in a runtime of its own, so they can be played side by side; one more pass fails the
        // first level on purpose, for the failure panel.
        Parallel.For(0, results.Length, i => results[i] = i < numbers.Count
            ? LayoutRun.CheckLevel(numbers[i], face, content, options.Directory)
            : numbers.Count > 0 ? LayoutRun.CheckLevel(numbers[0], face, content, options.Directory, failing: true) : Array.Empty<string>());
        int count = 0;
        foreach (var problems in results)
            foreach (var p in problems)
            {
                output.WriteLine(p);
                count++;
            }
        var sizes = string.Join(", ", LayoutRun.SizeNames());
        output.WriteLine(count == 0
            ? $"OK: the layout of {numbers.Count} levels holds at {sizes}"
            : $"{count} layout problem{(count == 1 ? "" : "s")} in {numbers.Count} levels at {sizes}");
        return count == 0 ? 0 : 1;
    }
}
