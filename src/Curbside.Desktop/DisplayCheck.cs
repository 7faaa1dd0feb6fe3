using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>
/// Whether a window with OpenGL can open here, asked before the graphics library tries: on a display it cannot reach
/// (a stale DISPLAY over ssh, a mistyped one) or an X server without GLX, the library crashes the process instead of
/// failing. The X client library and the GL library are looked up at run time, so a machine without them gets the same
/// answer as one without a display.
/// </summary>
public static unsafe class DisplayCheck
{
    private const string X11Library = "libX11.so.6", GLLibrary = "libGL.so.1";

    /// <summary>Null when a window can open; otherwise why not, as a phrase ("DISPLAY is not set").</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"), OperatingSystem.IsLinux());

    /// <summary><paramref name="display"/> is the DISPLAY variable; off Linux only its presence is checked.</summary>
    public static string? Problem(string? display, bool askTheServer)
    {
        if (string.IsNullOrEmpty(display))
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "only WAYLAND_DISPLAY is set, and the window needs an X display (DISPLAY)"
                : "DISPLAY is not set";
        if (!askTheServer) return null;
        if (!NativeLibrary.TryLoad(X11Library, out var x11)) return $"the X client library ({X11Library}) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return $"the X client library ({X11Library}) lacks XOpenDisplay";
            var name = Marshal.StringToCoTaskMemUTF8(display);
            IntPtr connection;
            try { connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name); }
            finally { Marshal.FreeCoTaskMem(name); }
            if (connection == IntPtr.Zero) return $"the display \"{display}\" cannot be opened";
            try
            {
                return OffersOpenGL(connection) ? null : $"the display \"{display}\" offers no OpenGL (its X server has no GLX)";
            }
            finally { ((delegate* unmanaged<IntPtr, int>)close)(connection); }
        }
        finally { NativeLibrary.Free(x11); }
    }

    private static bool OffersOpenGL(IntPtr connection)
    {
        if (!NativeLibrary.TryLoad(GLLibrary, out var gl)) return false;
        // The GL library stays loaded: the window opens on it next, and unloading it under the X library is asking for trouble.
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query)) return false;
        int errorBase, eventBase;
        return ((delegate* unmanaged<IntPtr, int*, int*, int>)query)(connection, &errorBase, &eventBase) != 0;
    }
}
