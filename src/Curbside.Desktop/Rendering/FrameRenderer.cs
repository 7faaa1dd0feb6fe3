using Curbside.Content;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Draws one frame of the game: the 3D view, then the interface over it. Needs the window to exist.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;

    public FrameRenderer(ILogSink log)
    {
        _scene = new SceneRenderer();
        _ui = new UiRenderer(Path.Combine(GameBootstrap.DefaultContentDirectory, "fonts"), log);
    }

    public void Draw(Runtime runtime)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        _scene.Draw(runtime, width, height);
        _ui.Draw(runtime, width, height);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
    }
}
