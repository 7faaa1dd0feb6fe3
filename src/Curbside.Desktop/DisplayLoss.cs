using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>
/// What happens when the X connection dies under the open window (the X server stopped, the ssh tunnel closed): the X
/// client library calls its fatal-error handler and ends the process with exit code 1, wherever the game is. The
/// handler installed here first quits the game as a player's quit does, so the progress is saved, then says what
/// happened; the library ends the process when it returns.
/// </summary>
public static unsafe class DisplayLoss
{
    private static Action? _onLoss;

    /// <summary>Installs the handler (once the window is open); <paramref name="onLoss"/> saves and says so. False when it cannot be installed.</summary>
    public static bool Install(Action onLoss)
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return false;
        _onLoss = onLoss;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(&OnConnectionLost);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        var onLoss = Interlocked.Exchange(ref _onLoss, null);
        try { onLoss?.Invoke(); }
        catch (Exception ex) { Console.Error.WriteLine($"curbside: saving after the display was lost failed: {ex.Message}"); }
        return 0;
    }
}
