using Curbside.Engine;
using Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop;

/// <summary>Writes the frame being drawn to a PNG; call after everything is drawn and before the frame is shown.</summary>
public static class Screenshot
{
    public static void Capture(string path, ILogSink log)
    {
        string full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot create the folder for the screenshot {full}: {ex.Message}");
            return;
        }
        // What is still batched must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) log.Error($"cannot write the screenshot {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
