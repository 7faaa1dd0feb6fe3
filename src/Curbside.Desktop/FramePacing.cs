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

    public void Apply(Clock clock)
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
        if (_targetFrameRate != clock.TargetFrameRate)
        {
            _targetFrameRate = clock.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, clock.TargetFrameRate));
        }
        if (_vsync != clock.VSync)
        {
            _vsync = clock.VSync;
            if (clock.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
