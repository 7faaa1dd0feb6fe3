using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// What the credits say, made from the build (its makers, version and the native libraries it ships) and from the
/// licence files in the content folder: <c>fonts/*-LICENSE.txt</c> for the fonts, <c>licences/PACKAGE.txt</c> for each
/// package that ships a native library (its first line is the one shown; the rest is the full notice).
/// </summary>
public static class CreditsText
{
    public const string LicencesFolder = "licences", FontsFolder = "fonts", FontLicenceSuffix = "-LICENSE.txt";
    public const string MadeBy = "MADE BY", Font = "FONT", Libraries = "LIBRARIES";
    public const string MissingNotice = "licence notice missing";
    /// <summary>A package shipping more native files than this is credited with their count and a few names.</summary>
    // Six: the pad library ships five names (one per platform family); the runtime ships dozens.
    public const int MaxNamedFiles = 6;

    /// <summary>One line of the credits: a heading (MADE BY, FONT, LIBRARIES) and its text.</summary>
    public readonly record struct Line(string Heading, string Text);

    public static List<Line> Lines(BuildInfo build, string contentDirectory)
    {
        var lines = new List<Line>
        {
            new(MadeBy, build.Makers.Count > 0 ? string.Join(", ", build.Makers) : "the Curbside developers"),
        };
        foreach (var font in FontLines(Path.Combine(contentDirectory, FontsFolder))) lines.Add(new Line(Font, font));
        foreach (var package in build.Natives.GroupBy(n => n.Package))
        {
            string notice = NoticeSummary(contentDirectory, package.Key) ?? MissingNotice;
            var files = package.Select(n => n.FileName).Distinct().ToList();
            string version = package.First().PackageVersion;
            // The runtime's many parts are one line's worth; a package's own few libraries are named.
            string shipped = files.Count <= MaxNamedFiles ? string.Join(", ", files) : $"{files.Count} native files, among them {string.Join(", ", files.Take(MaxNamedFiles - 1))}";
            lines.Add(new Line(Libraries, $"{package.Key} {version}: {notice}\nships {shipped}"));
        }
        lines.Add(new Line("", $"Version {build.Label}. Full licence texts: content/{LicencesFolder} and content/{FontsFolder}"));
        return lines;
    }

    /// <summary>
    /// The notice file of <paramref name="package"/>: licences/ID.txt, else with the ID's last part (a platform, as in
    /// Microsoft.NETCore.App.Runtime.linux-x64) left off; null when there is none.
    /// </summary>
    public static string? NoticePath(string contentDirectory, string package)
    {
        string folder = Path.Combine(contentDirectory, LicencesFolder);
        for (string id = package; id.Length > 0; id = id.Contains('.') ? id[..id.LastIndexOf('.')] : "")
        {
            // Package IDs are letters, digits, dots, dashes and underscores; anything else never names a file.
            if (!id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return null;
            string path = Path.Combine(folder, id + ".txt");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string? NoticeSummary(string contentDirectory, string package)
    {
        var path = NoticePath(contentDirectory, package);
        if (path == null) return null;
        try
        {
            return File.ReadLines(path).FirstOrDefault(l => l.Trim().Length > 0)?.Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Debian copyright files: "Copyright:" and "License:" fields of the first block.
    private static IEnumerable<string> FontLines(string folder)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder, "*" + FontLicenceSuffix).OrderBy(f => f, StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file)[..^FontLicenceSuffix.Length];
            string? copyright = null, licence = null;
            foreach (var line in File.ReadLines(file))
            {
                if (copyright == null && line.StartsWith("Copyright:", StringComparison.Ordinal)) copyright = line["Copyright:".Length..].Trim();
                if (licence == null && line.StartsWith("License:", StringComparison.Ordinal)) licence = line["License:".Length..].Trim();
            }
            string shown = licence == "OFL-1.1" ? "SIL Open Font License 1.1" : licence ?? "see its licence file";
            yield return $"{name}, copyright {copyright ?? "its authors"}: {shown}";
        }
    }
}
