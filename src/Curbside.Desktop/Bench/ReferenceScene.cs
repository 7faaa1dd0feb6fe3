using System.Diagnostics;
using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// The cheapest known way to draw a frame like the game's on this machine, timed beside the game's own: a given
/// number of triangles in two layers, indexed (four corners per flat quad), drawn by a program that only places and
/// colours, wholly inside the screen (nothing on the driver's clipping path), near layer first; then 12 panels and
/// 30 plain labels. Needs the window.
/// </summary>
public sealed class ReferenceScene : IDisposable
{
    public const int Panels = 12;
    public const int Labels = 30;
    /// <summary>Share of the view's height and width each layer covers, centred.</summary>
    public const float Cover = 0.9f;
    private const float NearDepth = 10f, FarDepth = 14f, FieldOfView = 45f;
    // Corners per mesh stay within 16-bit indices.
    private const int QuadsPerMesh = 65_532 / 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly TextRenderer _text;
    private readonly List<Mesh> _meshes = new();
    private readonly Shader _shader;
    private Material _material;

    /// <param name="triangles">Triangles of the 3D part, split evenly between the two layers.</param>
    /// <param name="text">Draws the labels; owned by the caller.</param>
    public ReferenceScene(int triangles, TextRenderer text)
    {
        _text = text;
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        float aspect = (float)DesktopHost.Width / DesktopHost.Height;
        int near = Math.Max(1, triangles / 4), far = Math.Max(1, (triangles - 2 * near) / 2);
        Layer(near, NearDepth, aspect, new Vector3(0.55f, 0.62f, 0.7f));
        Layer(far, FarDepth, aspect, new Vector3(0.7f, 0.55f, 0.5f));
        Triangles = 2 * (near + far);
    }

    /// <summary>Triangles of the 3D part as built (the number asked for, rounded to whole quads).</summary>
    public int Triangles { get; }

    /// <summary>Draws one whole frame of the scene, present included; returns its wall milliseconds.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Draw(int width, int height)
    {
        Raylib.ClearBackground(new Color(150, 170, 200, 255));
        var camera = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        foreach (var mesh in _meshes) Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
        float w = width / 4f, h = height / 9f;
        for (int i = 0; i < Panels; i++)
        {
            var r = new Rectangle(w * (i % 4) + w * 0.1f, h * (1 + 2 * (i / 4)), w * 0.8f, h * 0.8f);
            Raylib.DrawRectangleRounded(r, 0.6f, ArcSegments.PerCorner(r, 0.6f), new Color(255, 255, 255, 235));
        }
        for (int i = 0; i < Labels; i++)
        {
            var at = new Vector2(width / 6f * (i % 6 + 0.5f), height / 5f * (i / 6 + 0.5f));
            _text.DrawCentred(i % 2 == 0 ? "LOOKS FINE" : "$1250", at, 26f, new Color(30, 37, 51, 255), null);
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A grid of <paramref name="quads"/> quads facing the eye at <paramref name="depth"/>, covering <see cref="Cover"/> of the view.</summary>
    private unsafe void Layer(int quads, float depth, float aspect, Vector3 tint)
    {
        float halfH = depth * MathF.Tan(FieldOfView * MathF.PI / 360f) * Cover, halfW = halfH * aspect;
        int cols = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(quads * aspect)));
        int rows = (quads + cols - 1) / cols;
        float qw = 2f * halfW / cols, qh = 2f * halfH / rows;
        for (int first = 0; first < quads; first += QuadsPerMesh)
        {
            int n = Math.Min(QuadsPerMesh, quads - first);
            var mesh = new Mesh(n * 4, n * 2);
            mesh.AllocVertices();
            mesh.AllocColors();
            mesh.AllocIndices();
            var v = mesh.VerticesAs<Vector3>();
            var c = mesh.ColorsAs<Color>();
            var idx = mesh.IndicesAs<ushort>();
            for (int q = 0; q < n; q++)
            {
                int cell = first + q, col = cell % cols, row = cell / cols;
                float x0 = -halfW + col * qw, y0 = -halfH + row * qh;
                v[4 * q] = new(x0, y0, -depth);
                v[4 * q + 1] = new(x0 + qw, y0, -depth);
                v[4 * q + 2] = new(x0 + qw, y0 + qh, -depth);
                v[4 * q + 3] = new(x0, y0 + qh, -depth);
                float shade = 0.8f + 0.2f * ((col + row) % 3) / 2f;
                var color = new Color((byte)(255 * tint.X * shade), (byte)(255 * tint.Y * shade), (byte)(255 * tint.Z * shade), (byte)255);
                for (int k = 0; k < 4; k++) c[4 * q + k] = color;
                int at = 6 * q, corner = 4 * q;
                idx[at] = (ushort)corner; idx[at + 1] = (ushort)(corner + 1); idx[at + 2] = (ushort)(corner + 2);
                idx[at + 3] = (ushort)corner; idx[at + 4] = (ushort)(corner + 2); idx[at + 5] = (ushort)(corner + 3);
            }
            Raylib.UploadMesh(ref mesh, false);
            _meshes.Add(mesh);
        }
    }

    public unsafe void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        _meshes.Clear();
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(_shader);
    }
}
