using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Follows the game's frame-rate target and vsync choice, telling the window only when they change.</summary>
public sealed class FramePacing
{
    /// <summary>Ignores the game's frame-rate cap and vsync, so measured frame times show the cost of a frame, not the wait.</summary>
    public bool Uncapped { get; init; }

    private int? _targetFrameRate;
    private bool? _vsync;

    /// <summary>Follows <paramref name="clock"/>, or the player's frame cap and vsync in <paramref name="display"/> when given.</summary>
    public void Apply(Clock clock, Curbside.Shell.DisplaySettings? display = null)
    {
        if (Uncapped)
        {
            if (_targetFrameRate == 0) return;
            _targetFrameRate = 0;
            _vsync = false;
            Raylib.SetTargetFPS(0);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            return;
        }
        int target = display?.FrameCap ?? clock.TargetFrameRate;
        bool vsync = display?.VSync ?? clock.VSync;
        if (_targetFrameRate != target)
        {
            _targetFrameRate = target;
            Raylib.SetTargetFPS(Math.Max(0, target));
        }
        if (_vsync != vsync)
        {
            _vsync = vsync;
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
