using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the 3D view: gradient sky, every shown shape lit by the scene's sun and nearest lamps, blob shadows on the
/// ground. Static shapes are drawn merged (<see cref="StaticBatch"/>), the others one by one from shared unit meshes;
/// whatever is out of view or farther than <see cref="DrawDistance"/> is skipped. Only reads the game.
/// </summary>
/// <remarks>
/// The game's space has +X to the right of +Z forward (see the engine's look rotation); the graphics library's is
/// the mirror image. Every matrix and the camera are mirrored in X on the way in, so the screen shows the game's
/// right on the right. Unit meshes are symmetric in X, so mirroring on both sides keeps their winding.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    public const float NearClip = TextProjector.NearClip;
    public const float FarClip = 800f;
    /// <summary>A shadow lies this far above its object's own position (the feet or wheels)...</summary>
    public const float ShadowHeight = 0.02f;
    /// <summary>...and is drawn this much nearer the eye, so ground up to a few centimetres thick does not hide it.</summary>
    public const float ShadowDepthPull = 0.12f;
    /// <summary>Shapes farther than this from the camera are not drawn (the fog has hidden them by then).</summary>
    public const float DrawDistance = 110f;

    /// <summary>Where the sun's light goes, in the game's space: down, away from a camera looking along +Z, a little to the right.</summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f));

    private readonly ShapeMeshes _meshes = new();
    private readonly StaticBatch _static = new();
    private readonly LitShader _shader = new();
    // Lists sized for a busy street up front: a frame that finds more than ever before still allocates nothing.
    private readonly FoundObjects<ShapeRenderer> _shapes = new(8192);
    private readonly FoundObjects<BlobShadow> _shadows = new(256);
    private readonly List<ShapeRenderer> _translucent = new(256);
    private readonly List<ShapeRenderer> _everyShape = new(8192);
    private readonly DynamicBatch _litMoving = new();
    private readonly DynamicBatch _unlitMoving = new();
    private readonly DynamicBatch _shadowBatch = new();
    private readonly RestingShapes _resting = new();
    private readonly RestingBatch _restingBatch = new();
    private int _staticTriangles, _movingDraws;
    private readonly SceneLighting _lighting = new();
    private readonly RenderSwitches _switches;
    private Material _material;

    public SceneRenderer(RenderSwitches switches)
    {
        _switches = switches;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Use(street: false);
        Rlgl.SetClipPlanes(NearClip, FarClip);
    }

    /// <summary>Milliseconds a frame spends cutting up the faces near the lamps after a level's street is merged.</summary>
    public const double CuttingMsPerFrame = 3.0;

    /// <summary>Triangles submitted in the last frame (for measuring).</summary>
    public int TrianglesDrawn { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        var cam = runtime.Camera;
        Raylib.ClearBackground(cam.SkyBottom.ToRaylib());

        var camera = MirroredCamera.From(cam, width, height);
        var view = new ViewCull(cam, width, height);
        TrianglesDrawn = 0;

        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        _lighting.Gather(runtime, cam.Position);
        _shader.SetLighting(_lighting, Flip(SunDirection), new Vector3(cam.SkyBottom.R, cam.SkyBottom.G, cam.SkyBottom.B));
        _material.Shader = _shader.Use(street: false);
        PassTimer.End(PassTimer.Pass.Clear);
        // Solid shapes are opaque: blending them only makes the driver read back every pixel they cover.
        bool unblended = !_switches.BlendedSolids;
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        DrawShapes(runtime, view);
        // An opaque sky too: it covers much of the screen.
        if (unblended && (cam.SkyTop.A < 0.999f || cam.SkyBottom.A < 0.999f)) Rlgl.EnableColorBlend();
        // The sky after the solid shapes, so only what they leave open is shaded; see-through shapes blend over it.
        SkyBackdrop.Draw(cam, width, height);
        if (unblended) Rlgl.EnableColorBlend();
        foreach (var shape in _translucent) DrawOne(shape);
        PassTimer.End(PassTimer.Pass.Sky);
        PassTimer.Count(_staticTriangles, TrianglesDrawn, _movingDraws);
        DrawShadows(runtime, view);
        PassTimer.End(PassTimer.Pass.Shadows);
        Raylib.EndMode3D();
    }

    /// <remarks>
    /// Moving shapes go first: they are the officer, the car at hand and its driver, near the eye and large on
    /// screen, so the street behind them is not shaded where they cover it. Then the merged street, nearest first.
    /// </remarks>
    private unsafe void DrawShapes(Runtime runtime, in ViewCull view)
    {
        var shapes = _shapes.In(runtime);
        if (shapes.Count < FewShapes) MakeOneCommonMesh();
        long signature = StaticBatch.SignatureOf(shapes, runtime.Scenes.Generation);
        if (signature != _static.Signature)
        {
            MakeMeshesOfEveryShape(runtime);
            _static.Rebuild(shapes, _meshes, signature, Lamps(runtime), fine: _switches.UnderTrial == RenderSwitches.FineChunksName);
        }
        // Not in the frame of the merge itself, which has its own work.
        else if (_static.Cutting) _static.ContinueCutting(_meshes, CuttingMsPerFrame);
        _resting.Update(runtime);
        if (_resting.Version != _restingBatch.Version) _restingBatch.Rebuild(_resting, _meshes);
        bool parkedMerged = !_switches.ParkedCarsMoving;
        _movingDraws = 0;
        _translucent.Clear();
        _litMoving.Begin();
        _unlitMoving.Begin();
        foreach (var shape in shapes)
        {
            if (!shape.Enabled || StaticBatch.Takes(shape) || (parkedMerged && _resting.IsMerged(shape))) continue;
            Matrix4x4 world = shape.Transform.LocalToWorld;
            if (!view.MayShow(world.Translation, BoundingRadius(world, shape.Shape))) continue;
            if (shape.Color.A < 0.999f) _translucent.Add(shape);
            else (shape.Unlit ? _unlitMoving : _litMoving).Add(_meshes.Indexed(shape.Shape, shape.Segments), MirroredCamera.Flip(world), shape.Color.ToRaylib());
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _shader.SetLit(true);
        TrianglesDrawn += _litMoving.Draw(_material);
        _shader.SetLit(false);
        TrianglesDrawn += _unlitMoving.Draw(_material);
        _movingDraws += 2;
        if (parkedMerged) TrianglesDrawn += _restingBatch.Draw(view, _material, _shader);
        PassTimer.End(PassTimer.Pass.Moving);
        // The street's lamps at the corners of faces cut up near them, unless told to work them out per pixel.
        bool cells = !_switches.StreetPixelLamps && _static.HasLampCells;
        _material.Shader = _shader.Use(street: true, cornerLamps: cells);
        TrianglesDrawn += _staticTriangles = _static.Draw(view, _material, _shader, lampCells: cells, _switches.CellsEverywhere ? null : _lighting, _switches.FineChunks);
        _material.Shader = _shader.Use(street: false);
        PassTimer.End(PassTimer.Pass.Static);
    }

    /// <summary>
    /// The meshes of every shape the scene holds, hidden ones too, made now that the scene changed anyway: a shape of a
    /// kind first shown in the middle of play (a pickup, a prop switched on) would otherwise make its mesh in that frame.
    /// </summary>
    // The unit meshes the game's builders use most, made one a frame while a scene has few shapes (the splash, the
    // menu), so the frame a level first shows does not make them all at once (about 7 ms of it, before).
    private static readonly (ShapeKind Kind, int Segments)[] CommonMeshes = MakeCommonMeshList();
    private const int FewShapes = 64;
    private int _commonMade;

    private static (ShapeKind, int)[] MakeCommonMeshList()
    {
        var list = new List<(ShapeKind, int)> { (ShapeKind.Box, 0), (ShapeKind.Plane, 0) };
        foreach (var kind in new[] { ShapeKind.Cylinder, ShapeKind.Sphere, ShapeKind.Cone, ShapeKind.Capsule })
            foreach (int segments in new[] { 10, 8, 6, 12, 4, 7, 14 })
                list.Add((kind, segments));
        return list.ToArray();
    }

    private void MakeOneCommonMesh()
    {
        if (_commonMade >= CommonMeshes.Length) return;
        var (kind, segments) = CommonMeshes[_commonMade++];
        _meshes.Indexed(kind, segments);
        _meshes.Get(kind, segments);
    }

    private void MakeMeshesOfEveryShape(Runtime runtime)
    {
        runtime.FindObjectsOfType(_everyShape, includeInactive: true);
        foreach (var shape in _everyShape)
        {
            _meshes.Indexed(shape.Shape, shape.Segments);
            _meshes.Get(shape.Shape, shape.Segments);
        }
        _everyShape.Clear();
    }

    private unsafe void DrawOne(ShapeRenderer shape)
    {
        var mesh = _meshes.Get(shape.Shape, shape.Segments);
        _shader.SetLit(!shape.Unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = shape.Color.ToRaylib();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(MirroredCamera.Flip(shape.Transform.LocalToWorld)));
        TrianglesDrawn += mesh.TriangleCount;
        _movingDraws++;
    }

    private unsafe void DrawShadows(Runtime runtime, in ViewCull view)
    {
        var shadows = _shadows.In(runtime);
        if (shadows.Count == 0) return;
        var disc = _meshes.ShadowDisc();
        _shadowBatch.Begin();
        foreach (var shadow in shadows)
        {
            if (!shadow.Enabled || shadow.Opacity <= 0f) continue;
            var t = shadow.Transform;
            Vector3 p = t.Position;
            if (shadow.Follow is { } follow) { var under = follow.Position; p = new Vector3(under.X, p.Y, under.Z); }
            var ground = new Vector3(p.X, p.Y + ShadowHeight, p.Z);
            if (!view.MayShow(ground, MathF.Max(shadow.Radius.X, shadow.Radius.Y))) continue;
            Vector3 f = t.Forward;
            float yaw = f.X * f.X + f.Z * f.Z > 1e-8f ? MathF.Atan2(f.X, f.Z) : 0f;
            Matrix4x4 world = Matrix4x4.CreateScale(shadow.Radius.X, 1f, shadow.Radius.Y)
                * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(ground);
            _shadowBatch.Add(disc, MirroredCamera.Flip(world), new Engine.Color(0.05f, 0.07f, 0.12f, Math.Clamp(shadow.Opacity, 0f, 1f)).ToRaylib());
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _shader.SetLit(false);
        // Overlapping shadows blend instead of hiding one another.
        Rlgl.DisableDepthMask();
        _shader.SetDepthPull(ShadowDepthPull);
        TrianglesDrawn += _shadowBatch.Draw(_material);
        _shader.SetDepthPull(0f);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Every lamp of the scene, lit now or not (some blink), for cutting the faces they reach; made on a rebuild only.</summary>
    private static List<(Vector3 At, float Range)> Lamps(Runtime runtime)
    {
        var lights = new List<Light>();
        runtime.FindObjectsOfType(lights, includeInactive: true);
        return lights.Where(l => l.IsPoint && l.Range > 0f).Select(l => (l.Transform.Position, l.Range)).ToList();
    }

    /// <summary>Radius of a sphere around the unit shape after the world matrix (the capsule is 2 m tall).</summary>
    internal static float BoundingRadius(in Matrix4x4 m, ShapeKind kind)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        float sy = new Vector3(m.M21, m.M22, m.M23).Length();
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        if (kind == ShapeKind.Capsule) sy *= 2f;
        return 0.5f * MathF.Sqrt(sx * sx + sy * sy + sz * sz);
    }

    private static Vector3 Flip(Vector3 v) => MirroredCamera.Flip(v);

    public unsafe void Dispose()
    {
        _static.Dispose();
        _restingBatch.Dispose();
        _litMoving.Dispose();
        _unlitMoving.Dispose();
        _shadowBatch.Dispose();
        _meshes.Dispose();
        // The material's map array is ours; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}
