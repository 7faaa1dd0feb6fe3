using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using System.Security.Cryptography;
using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>
/// The release is one file: the packages' native libraries are resources inside it (see Release.targets). The first
/// time the runtime cannot find one beside the executable, it is written out under the data folder, in a folder
/// named after its contents (so two versions never mix and a damaged copy is replaced), and loaded from there.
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
    /// Writes resource <paramref name="file"/> to <c>folder/HASH/file</c> unless it is there already, and gives its path;
    /// null when it could not be written (the runtime then reports the library as missing).
    /// </summary>
    public static string? WriteOut(Assembly assembly, string file, string folder)
    {
        using var stream = assembly.GetManifestResourceStream(ResourcePrefix + file);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        string hash = Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
        string path = Path.Combine(folder, hash, file);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && SHA256.HashData(File.ReadAllBytes(path)).AsSpan(0, 8)
                    .SequenceEqual(Convert.FromHexString(hash))) return path;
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
