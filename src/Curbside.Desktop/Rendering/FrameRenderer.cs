using Curbside.Content;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Draws one frame of the game: the 3D view, the street's texts over it, then the interface. Needs the window to exist.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly TextRenderer _text;
    private readonly Text3DRenderer _text3D;
    private readonly UiRenderer _ui;
    private Runtime? _timed;

    /// <summary>Where the renderer's fonts are.</summary>
    public static string FontDirectory => Path.Combine(GameBootstrap.DefaultContentDirectory, FontFiles.Folder);

    /// <summary>
    /// Starts the part of making a renderer that needs no window (the fonts' glyphs) on other threads; call it early,
    /// before the game boots, so the window's first frame does not wait for it.
    /// </summary>
    public static void BeginLoading() => TextRenderer.BeginLoading(FontDirectory);

    public FrameRenderer(ILogSink log)
    {
        NativeCalls.Bind();
        _scene = new SceneRenderer(Switches);
        _text = new TextRenderer(FontDirectory, log);
        _text3D = new Text3DRenderer(_text);
        _ui = new UiRenderer(_text, log);
    }

    /// <summary>Ways of drawing the bench can change while it runs; all off unless it does.</summary>
    public RenderSwitches Switches { get; } = new();

    /// <summary>The renderer's text drawing, for the bench's reference scene.</summary>
    internal TextRenderer Text => _text;

    /// <summary>Triangles of the 3D view submitted in the last frame (for measuring).</summary>
    public int TrianglesDrawn => _scene.TrianglesDrawn;

    public void Draw(Runtime runtime) => Draw(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Draws the frame for a target of <paramref name="width"/> by <paramref name="height"/> pixels (the window, or a part of it drawn into a texture).</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        if (!ReferenceEquals(runtime, _timed))
        {
            PassTimer.Report();
            _timed = runtime;
        }
        PassTimer.BeginFrame();
        _scene.Draw(runtime, width, height);
        // A software driver rasterises what it was sent only when told to: sending the 3D view now lets its threads
        // fill those pixels while this thread goes on with the texts and the interface.
        if (!Switches.OneFlush) NativeCalls.Flush();
        // Bubbles and panels from the library's plain white texel: the font's atlas would be filtered between its
        // smaller copies for every pixel they cover, which costs more than the draw call each change to a text starts.
        bool plainWhite = !Switches.SharedShapesTexture;
        if (plainWhite) FontFace.ShapesOwnTexture();
        _text3D.Draw(runtime, width, height);
        PassTimer.End(PassTimer.Pass.Texts);
        _ui.Draw(runtime, width, height);
        PassTimer.End(PassTimer.Pass.Interface);
        if (plainWhite) _text.Bold.ShareWithShapes();
    }

    public void Dispose()
    {
        _text.Dispose();
        _scene.Dispose();
        PassTimer.Report();
    }
}
