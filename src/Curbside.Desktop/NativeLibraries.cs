using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>
/// The release is one file: the packages' native libraries are resources inside it (see Release.targets). The first
/// time the runtime cannot find one beside the executable, it is written out under the data folder, in a folder
/// named after this build (so two versions never mix; a copy that differs from the one inside is replaced), and
/// loaded from there.
/// Development builds keep their libraries beside the assembly and never get here.
/// </summary>
public static class NativeLibraries
{
    public const string ResourcePrefix = "native/", FolderName = "native";

    private static string? _folder;
    private static bool _installed;

    /// <summary>Where the libraries are written: <c>native/</c> under <paramref name="dataDirectory"/>. Call before the first window call.</summary>
    public static void Install(string dataDirectory)
    {
        _folder = Path.Combine(dataDirectory, FolderName);
        if (_installed) return;
        _installed = true;
        AssemblyLoadContext.Default.ResolvingUnmanagedDll += Resolve;
    }

    /// <summary>The library names the executable carries inside it (empty in development builds).</summary>
    public static IReadOnlyList<string> Embedded(Assembly assembly)
    {
        var names = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames())
            if (name.StartsWith(ResourcePrefix, StringComparison.Ordinal)) names.Add(name[ResourcePrefix.Length..]);
        return names;
    }

    private static IntPtr Resolve(Assembly requester, string name)
    {
        if (_folder == null) return IntPtr.Zero;
        var self = typeof(NativeLibraries).Assembly;
        foreach (var file in Embedded(self))
        {
            if (!Matches(file, name)) continue;
            string? path = WriteOut(self, file, _folder);
            return path != null && NativeLibrary.TryLoad(path, out var handle) ? handle : IntPtr.Zero;
        }
        return IntPtr.Zero;
    }

    /// <summary>True when the runtime's <paramref name="name"/> ("raylib") means the file <paramref name="file"/> ("libraylib.so").</summary>
    public static bool Matches(string file, string name)
    {
        if (string.Equals(file, name, StringComparison.Ordinal)) return true;
        string stem = Path.GetFileNameWithoutExtension(file);
        return string.Equals(stem, name, StringComparison.Ordinal) || string.Equals(stem, "lib" + name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes resource <paramref name="file"/> to <c>folder/BUILD/file</c> unless it is there already, and gives its path;
    /// null when it could not be written (the runtime then reports the library as missing).
    /// </summary>
    public static string? WriteOut(Assembly assembly, string file, string folder)
    {
        using var stream = assembly.GetManifestResourceStream(ResourcePrefix + file);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        // One folder per build of the executable, so two versions never share a library. Not a hash of the bytes:
        // the hashing library costs a quarter of a second to load at start-up; comparing the bytes costs a millisecond.
        string build = assembly.ManifestModule.ModuleVersionId.ToString("N")[..16];
        string path = Path.Combine(folder, build, file);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return path;
            AtomicFile.Write(path, bytes);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"curbside: cannot write the library {file} to {path}: {ex.Message}");
            return null;
        }
    }
}
