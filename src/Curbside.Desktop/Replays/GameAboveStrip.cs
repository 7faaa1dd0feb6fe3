using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Curbside.Desktop.Replays;

/// <summary>
/// Draws a watched game into the window above the replay's strip, laid out for the space left, so the strip along the
/// bottom covers none of the game's panels at any window size.
/// </summary>
public sealed class GameAboveStrip : IDisposable
{
    private RenderTexture2D _target;

    /// <summary>The strip's height in pixels for a window <paramref name="height"/> pixels high.</summary>
    public static float StripHeight(int height) => 44f * height / 720f;

    /// <summary>Draws the game of <paramref name="runtime"/> (before <c>BeginDrawing</c>) into the area above the strip.</summary>
    public void Render(FrameRenderer renderer, Runtime runtime)
    {
        int w = Raylib.GetRenderWidth(), h = Math.Max(1, Raylib.GetRenderHeight() - (int)MathF.Ceiling(StripHeight(Raylib.GetRenderHeight())));
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
        }
        Raylib.BeginTextureMode(_target);
        renderer.Draw(runtime, w, h);
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the rendered game on the screen (inside <c>BeginDrawing</c>), its pixels as drawn.</summary>
    public void Present()
    {
        Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        // Translucent panels left the texture's alpha below one: copied, not blended, so they do not darken.
        Rlgl.DisableColorBlend();
        var tex = _target.Texture;
        Raylib.DrawTextureRec(tex, new Rectangle(0, 0, tex.Width, -tex.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
