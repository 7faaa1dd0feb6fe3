using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Layout;

namespace Curbside.Desktop;

/// <summary>--check-layout: every level and every extra played headless under the layout check; every problem printed.</summary>
public static class LayoutCommand
{
    /// <summary>0 when nothing has a problem; 1 when anything has (each is printed); 2 when the levels cannot be read.</summary>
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
        // A file that cannot be loaded is played by no pass: each of its errors is a problem of its own, told as
        // --validate-levels tells it (a warning leaves the file playable, and is --validate-levels' to tell).
        var unplayable = LevelValidation.ValidateAll(GameBootstrap.LevelFolders(content, options.Directory),
            message => error.WriteLine("curbside: warning: " + message)).Problems.FindAll(static p => !p.IsWarning);
        foreach (var p in unplayable) output.WriteLine(p.ToString());
        var numbers = LayoutRun.LevelNumbers(content, options.Directory);
        var extras = LayoutRun.ExtraNames(content, options.Directory);
        var results = new IReadOnlyList<string>[numbers.Count + 1];
        var extraResults = new ExtraLayoutResult[extras.Count * 2];
        IReadOnlyList<string> sequence = Array.Empty<string>();
        // Each level plays in a runtime of its own, so they can be played side by side; one more pass fails the
        // first level on purpose, for the failure panel, and each extra is played once perfectly and once failing.
        // The last pass plays every extra and then the career's first level one after another from the menu.
        Parallel.For(0, results.Length + extraResults.Length + 1, i =>
        {
            if (i == results.Length + extraResults.Length) sequence = SequenceLayoutCheck.Check(content, options.Directory);
            else if (i >= results.Length)
            {
                int x = i - results.Length;
                extraResults[x] = LayoutRun.CheckExtra(extras[x / 2], face, content, x % 2 == 0 ? AutoplayStrategy.Perfect : AutoplayStrategy.Fail, options.Directory);
            }
            else results[i] = i < numbers.Count
                ? LayoutRun.CheckLevel(numbers[i], face, content, options.Directory)
                : numbers.Count > 0 ? LayoutRun.CheckLevel(numbers[0], face, content, options.Directory, failing: true) : Array.Empty<string>();
        });
        int count = 0;
        foreach (var problems in results) count += Print(problems, output);
        count += Print(MenuLayoutCheck.Check(face, content, options.Directory), output);
        count += Print(sequence, output);
        for (int x = 0; x < extraResults.Length; x += 2)
        {
            var (perfect, failing) = (extraResults[x], extraResults[x + 1]);
            output.WriteLine($"extra {perfect.Extra}: perfect: {perfect.Summary()}; fail: {failing.Summary()}");
            count += Print(perfect.Problems, output) + Print(failing.Problems, output);
        }
        var sizes = string.Join(", ", LayoutRun.SizeNames()) + " and at the interface scales " + string.Join("; ", LayoutRun.ScaleNames());
        string files = unplayable.Count == 0 ? "" : $"{unplayable.Count} level file problem{(unplayable.Count == 1 ? "" : "s")} (not played) and ";
        output.WriteLine(count + unplayable.Count == 0
            ? $"OK: the layout of {numbers.Count} levels, {extras.Count} extras and the menu's {MenuLayoutCheck.PanelCount} screens holds at {sizes}, and no start screen shows a piece of the level before"
            : $"{files}{count} layout problem{(count == 1 ? "" : "s")} in {numbers.Count} levels, {extras.Count} extras and the menu's {MenuLayoutCheck.PanelCount} screens at {sizes}");
        return count + unplayable.Count == 0 ? 0 : 1;
    }

    private static int Print(IReadOnlyList<string> problems, TextWriter output)
    {
        foreach (var p in problems) output.WriteLine(p);
        return problems.Count;
    }
}
