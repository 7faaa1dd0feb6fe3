/*
 * Checks that the version stamp and the list of native libraries agree wherever the build and the
 * program show them. One test starts the built game as a child process and reads its output and
 * data folder; the rest call the stamp, credits and name-matching code inside the test process.
 * The shipped-library test starts from the dependency manifest beside the test binaries, compares
 * it with the stamp, then follows each stamped library into the credits text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Curbside.Content;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Desktop.Tests;

/// <summary>What the build writes into the executable: its version and commit, and the native libraries it ships, each credited.</summary>
public sealed class BuildStampTests
{
    [Fact]
    public void Version_prints_the_version_and_the_commit_and_the_log_opens_with_them()
    {
        var run = CurbsideProcess.Run(["--version"]);
        Assert.Equal(0, run.ExitCode);
        Assert.Matches(new Regex(@"^curbside \d+\.\d+\.\d+ \(commit ([0-9a-f]{7,40}|unknown)\)\r?\n$"), run.Stdout);

        // A new folder for this run makes the first line of each file read below one that this run
        // wrote.
        string data = CurbsideProcess.TempDirectory();
        Assert.Equal(0, CurbsideProcess.Run(["--headless", "--frames", "5", "--data-dir", data]).ExitCode);
        string first = File.ReadLines(Path.Combine(data, DataDirectory.LogFileName)).First();
        // The pattern above has already proved the prefix, so slicing it off is in range:
        // "curbside 1.2.3 (commit abc1234)" leaves "1.2.3 (commit abc1234)", which the log's
        // opening line must contain.
        Assert.Contains(run.Stdout.Trim()["curbside ".Length..], first);
        Assert.Contains("\"version\":\"" + BuildStamp.Current.Label + "\"", File.ReadLines(Path.Combine(data, DataDirectory.AnalyticsFileName)).First());
    }

    // The libraries the build copies out (every platform's, in a build for any platform) are the ones the build
    // lists for the credits, and each of them has its licence notice there.
    [Fact]
    public void Every_native_library_shipped_is_listed_and_credited_with_its_licence()
    {
        var shipped = new SortedSet<string>(StringComparer.Ordinal);
        // Only file names are kept, so "runtimes/linux-x64/native/libx.so" becomes "libx.so", and
        // a name found under several targets counts once.
        using (var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "curbside.deps.json"))))
            foreach (var target in deps.RootElement.GetProperty("targets").EnumerateObject())
                foreach (var library in target.Value.EnumerateObject())
                    if (library.Value.TryGetProperty("runtimeTargets", out var assets))
                        foreach (var asset in assets.EnumerateObject())
                            if (asset.Value.GetProperty("assetType").GetString() == "native") shipped.Add(Path.GetFileName(asset.Name));
        var build = BuildStamp.Current;
        // Without this, an empty manifest and an empty stamp would compare as equal and the test
        // would pass having checked nothing.
        Assert.NotEmpty(shipped);
        Assert.Equal(shipped, new SortedSet<string>(build.Natives.Select(n => n.FileName), StringComparer.Ordinal));

        string content = GameBootstrap.DefaultContentDirectory;
        var libraries = CreditsText.Lines(build, content).Where(l => l.Heading == CreditsText.Libraries).Select(l => l.Text).ToList();
        foreach (var native in build.Natives)
        {
            Assert.True(CreditsText.NoticePath(content, native.Package) != null, $"no licence notice for {native.Package} in content/{CreditsText.LicencesFolder}");
            // The space after the package name stops a package from being matched by the line of
            // another whose name merely begins with it.
            Assert.Contains(libraries, l => l.StartsWith(native.Package + " ", StringComparison.Ordinal) && l.Contains(native.FileName, StringComparison.Ordinal));
        }
        Assert.DoesNotContain(libraries, l => l.Contains(CreditsText.MissingNotice, StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_package_without_its_notice_is_credited_as_missing_one()
    {
        // The invented package has no notice in the content folder, so its one library line must
        // carry the missing-notice text while still naming the file without its path.
        var build = BuildInfo.Unknown with { Natives = [new ShippedNative("Some.New.Audio", "1.2.3", "runtimes/linux-x64/native/libnewaudio.so")] };
        var line = Assert.Single(CreditsText.Lines(build, GameBootstrap.DefaultContentDirectory), l => l.Heading == CreditsText.Libraries);
        Assert.Contains(CreditsText.MissingNotice, line.Text);
        Assert.Contains("libnewaudio.so", line.Text);
    }

    /// <summary>
    /// A requested name matches with or without the "lib" prefix and the extension, but "ray" as a
    /// mere part and "libraylib.so.5" with a longer ending do not.
    /// </summary>
    [Theory]
    [InlineData("libraylib.so", "raylib", true)]
    [InlineData("raylib.dll", "raylib", true)]
    [InlineData("libraylib.dylib", "libraylib.dylib", true)]
    [InlineData("libraylib.so", "ray", false)]
    [InlineData("libraylib.so", "libraylib.so.5", false)]
    public void The_runtime_s_library_name_finds_its_file(string file, string name, bool matches) =>
        Assert.Equal(matches, NativeLibraries.Matches(file, name));
}
