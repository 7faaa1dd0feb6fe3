using Curbside.Shell;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// Puts the player's display settings on the real window: its size and place on the monitor, and the window mode,
/// once when it opens and again after every change made in the display panel (or by F11).
/// </summary>
public sealed class WindowDisplay
{
    private readonly DisplaySettings _settings;
    private int _applied = -1;

    public WindowDisplay(DisplaySettings settings) => _settings = settings;

    /// <summary>The monitor the window is on now, pixels.</summary>
    public static (int Width, int Height) Monitor()
    {
        int m = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }

    /// <summary>F11: borderless over the whole screen, or back to the framed window; remembered like a choice in the panel.</summary>
    public void ToggleFullScreen() =>
        _settings.SetMode(_settings.Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed);

    /// <summary>At quit: a framed window the player resized by its edges opens at that size next time.</summary>
    public void RememberSize()
    {
        if (_settings.Mode != WindowMode.Windowed || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        _settings.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Applies the settings when they changed since the last call (always on the first).</summary>
    public void Update()
    {
        if (_applied == _settings.Revision) return;
        _applied = _settings.Revision;
        _settings.Monitor = Monitor();
        bool full = Raylib.IsWindowFullscreen(), borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (full && _settings.Mode != WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        if (borderless && _settings.Mode != WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        var (w, h) = _settings.WindowSize;
        switch (_settings.Mode)
        {
            case WindowMode.Windowed:
                Raylib.SetWindowSize(w, h);
                Centre(w, h);
                break;
            case WindowMode.Fullscreen:
                Raylib.SetWindowSize(w, h);
                if (!full) Raylib.ToggleFullscreen();
                break;
            case WindowMode.Borderless:
                if (!borderless) Raylib.ToggleBorderlessWindowed();
                break;
        }
    }

    private static void Centre(int w, int h)
    {
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        Raylib.SetWindowPosition((int)at.X + (Raylib.GetMonitorWidth(m) - w) / 2, (int)at.Y + (Raylib.GetMonitorHeight(m) - h) / 2);
    }
}
