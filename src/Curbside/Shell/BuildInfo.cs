using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// What this build of the game is: its version, the commit it was built from, whether it is a development build, the
/// makers as the repository names them and the native libraries it ships. The host registers it as a service; a run
/// without one (tests) reads <see cref="Unknown"/>.
/// </summary>
public sealed record BuildInfo(string Version, string Commit, bool Development, IReadOnlyList<string> Makers, IReadOnlyList<ShippedNative> Natives)
{
    public static readonly BuildInfo Unknown = new("0.0.0", "unknown", true, Array.Empty<string>(), Array.Empty<ShippedNative>());

    /// <summary>"0.9.0 (commit 2cae2cadf3)": how the version is shown everywhere.</summary>
    public string Label => $"{Version} (commit {Commit})";

    /// <summary>The runtime's build info, or <see cref="Unknown"/>.</summary>
    public static BuildInfo Of(Runtime runtime) => runtime.GetService<BuildInfo>() ?? Unknown;
}
