using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The graphics library's calls that drawing makes only now and then (a speech bubble's tail, a clipped bar), bound
/// before play: a native call's first use binds it, and binding allocates, which a frame in the middle of play must not.
/// </summary>
public static class NativeCalls
{
    public static readonly string[] Occasional =
    [
        nameof(Raylib.DrawTriangle), nameof(Raylib.DrawTriangleFan), nameof(Raylib.DrawRectangleRec),
        nameof(Raylib.DrawRectangleRounded), nameof(Raylib.DrawRectangleRoundedLinesEx), nameof(Raylib.DrawRing),
        nameof(Raylib.DrawEllipse), nameof(Raylib.DrawCircleSector), nameof(Raylib.DrawLineEx), nameof(Raylib.DrawCircleV), nameof(Raylib.BeginScissorMode),
        nameof(Raylib.EndScissorMode), nameof(Raylib.DrawTextCodepoint), nameof(Raylib.DrawMesh), nameof(Raylib.UpdateMeshBuffer),
        nameof(Raylib.GetShapesTexture), nameof(Raylib.GetShapesTextureRectangle),
    ];

    /// <summary>Binds every overload of <see cref="Occasional"/>; once per process is enough, more is harmless.</summary>
    public static void Bind()
    {
        foreach (var method in typeof(Raylib).GetMethods())
            if (Array.IndexOf(Occasional, method.Name) >= 0 && !method.IsGenericMethodDefinition)
                Marshal.Prelink(method);
        Marshal.Prelink(typeof(NativeCalls).GetMethod(nameof(GlFlush), BindingFlags.NonPublic | BindingFlags.Static)!);
    }

    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void GlFlush();

    /// <summary>Sends what is drawn so far to the driver and has it start on it, without waiting for it.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush();
    }
}
