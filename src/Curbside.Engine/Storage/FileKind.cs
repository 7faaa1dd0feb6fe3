using System.Runtime.InteropServices;

namespace Curbside.Engine;

/// <summary>
/// What kind of thing a path names, asked of the system before the file is opened: opening a named pipe for reading
/// waits until someone writes to it, and a device can be read for ever, so a folder of data files is read only where
/// this says "a regular file". On Linux the answer comes from statx in the C library, looked up at run time; where
/// that is not available the answer is "cannot tell".
/// </summary>
public static class FileKind
{
    private const int AtCurrentDirectory = -100;
    private const uint WantType = 0x1, WantSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, BufferSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int StatxFunction(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    private static readonly Lazy<StatxFunction?> Statx = new(Find);

    /// <summary>
    /// True for a regular file (after following links), false for anything else (a pipe, a device, a socket, a folder,
    /// a path that is gone); null where the system cannot be asked. <paramref name="size"/> is its length in bytes when true.
    /// </summary>
    public static bool? IsRegularFile(string path, out long size)
    {
        size = 0;
        var statx = Statx.Value;
        if (statx == null) return null;
        var buffer = new byte[BufferSize];
        if (statx(AtCurrentDirectory, path, 0, WantType | WantSize, buffer) != 0) return false;
        int mode = BitConverter.ToUInt16(buffer, ModeOffset);
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (mode & TypeMask) == RegularType;
    }

    private static StatxFunction? Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return null;
        return NativeLibrary.TryGetExport(libc, "statx", out var fn) ? Marshal.GetDelegateForFunctionPointer<StatxFunction>(fn) : null;
    }
}
