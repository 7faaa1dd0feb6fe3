using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Follows the game's frame-rate target and vsync choice, telling the window only when they change.</summary>
public sealed class FramePacing
{
    private int? _targetFrameRate;
    private bool? _vsync;

    public void Apply(Clock clock)
    {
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
