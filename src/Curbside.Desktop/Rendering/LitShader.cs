using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Flat colour under one directional light and a soft sky/ground ambient, both scaled and tinted by the scene's sun,
/// plus warm pools from up to <see cref="SceneLighting.MaxPointLights"/> lamps, fading into the horizon colour far away.
/// Faces carry their own normals (see <see cref="MeshBuilder"/>), so the look is faceted low-poly.
/// </summary>
/// <remarks>
/// Drawing runs on a software rasteriser, where every pixel's work counts, and every corner's too: the driver
/// transforms corners on the game's own thread. Sun and ambient depend only on a face's normal, so they are worked
/// out per corner and the pixel only fogs. By day there are no lamps and the program has no lamp code at all. After
/// dark shapes take the lamps at their corners, which costs far less than per pixel; the street's large faces near a
/// lamp are cut into cells for it (see <see cref="StaticBatch"/>), so their pools still read. A third program adds
/// the lamps per pixel instead, for the street drawn whole (see <see cref="Use"/>). The lamps are a loop of fixed
/// length, which the driver writes out: a loop bounded by a count the game sets costs its full length whatever the count.
/// </remarks>
public sealed class LitShader : IDisposable
{
    /// <summary>Where a program adds the lamps.</summary>
    public enum Lamps { None, AtCorners, PerPixel }

    /// <summary>
    /// Both stages of every program. The lines put before it name the stage (VERTEX_STAGE or FRAGMENT_STAGE), where
    /// the lamps go (LAMPS_AT_CORNERS, LAMPS_PER_PIXEL or neither) and MAX_LAMPS.
    /// </summary>
    private const string Source = """
        uniform float lit;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #if defined(LAMPS_AT_CORNERS) || defined(LAMPS_PER_PIXEL)
        uniform vec3 pointPos[MAX_LAMPS];
        uniform vec3 pointColor[MAX_LAMPS];
        // One over each lamp's range: the pixel multiplies, which costs less than dividing.
        uniform float pointInverseRange[MAX_LAMPS];
        uniform float pointGain;

        // What the lamps multiply the colour by at a point with normal n; lamps not lit this frame have no colour.
        vec3 lampFactor(vec3 at, vec3 n)
        {
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < MAX_LAMPS; i++)
            {
                vec3 toLamp = pointPos[i] - at;
                float d2 = max(dot(toLamp, toLamp), 1e-6);
                float inv = inversesqrt(d2);
                float fall = max(1.0 - d2 * inv * pointInverseRange[i], 0.0);
                // Faces turned away still catch a little, so a lamp reads as a pool of light, not a spotlight.
                float facing = 0.35 + 0.65 * max(dot(n, toLamp) * inv, 0.0);
                lamps += pointColor[i] * (fall * fall * facing);
            }
            // The colour already carries sun and sky; lamplight adds in proportion.
            return 1.0 + lamps * (pointGain * lit);
        }
        #endif

        #ifdef VERTEX_STAGE
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float depthPull;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 sunColor;
        uniform float ambientScale;
        uniform vec3 ambientTint;
        out vec4 fragColor;
        #ifdef LAMPS_PER_PIXEL
        out vec3 fragPosition;
        flat out vec3 fragNormal;
        #endif
        // Depth along the view, not distance: it stays exact between the far-apart corners of the ground.
        out float fragDepth;
        void main()
        {
            vec3 position = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(n, -lightDirection), 0.0);
            // Sky light from above, a little bounce from the ground below.
            float ambient = max(mix(0.46, 0.64, n.y * 0.5 + 0.5) * ambientScale, 0.45);
            vec3 light = mix(vec3(1.0), ambient * ambientTint + 0.56 * sun * sunColor, lit);
            vec4 base = colDiffuse * vertexColor;
            fragColor = vec4(base.rgb * light, base.a);
            vec4 viewPos = matView * vec4(position, 1.0);
        #ifdef LAMPS_PER_PIXEL
            fragPosition = position;
            fragNormal = n;
        #endif
        #ifdef LAMPS_AT_CORNERS
            fragColor.rgb *= lampFactor(position, n);
        #endif
            fragDepth = -viewPos.z;
            if (depthPull > 0.0)
            {
                // Drawn a little nearer the eye than it lies, so it shows on ground a few centimetres thick.
                viewPos.xyz *= max(0.0, 1.0 - depthPull / max(length(viewPos.xyz), 0.001));
                gl_Position = matProjection * viewPos;
            }
            else gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        #endif

        #ifdef FRAGMENT_STAGE
        in vec4 fragColor;
        #ifdef LAMPS_PER_PIXEL
        in vec3 fragPosition;
        flat in vec3 fragNormal;
        #endif
        in float fragDepth;
        out vec4 finalColor;
        void main()
        {
        #ifdef LAMPS_PER_PIXEL
            vec3 rgb = fragColor.rgb * lampFactor(fragPosition, fragNormal);
        #else
            vec3 rgb = fragColor.rgb;
        #endif
            float fog = smoothstep(fogRange.x, fogRange.y, fragDepth);
            finalColor = vec4(mix(rgb, fogColor, fog * 0.85), fragColor.a);
        }
        #endif
        """;

    private readonly Program _day;
    private readonly Program _corners;
    private readonly Program _pixels;
    private readonly Vector3[] _pointPositions = new Vector3[SceneLighting.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[SceneLighting.MaxPointLights];
    private readonly float[] _pointInverseRange = new float[SceneLighting.MaxPointLights];
    private Program _current;
    private bool _lampsLit;

    public LitShader()
    {
        _day = new Program(Lamps.None);
        _corners = new Program(Lamps.AtCorners);
        _pixels = new Program(Lamps.PerPixel);
        _current = _day;
    }

    /// <summary>The text given to the driver for one stage of a program: the defines, then <see cref="Source"/>.</summary>
    internal static string StageSource(bool vertex, Lamps lamps)
    {
        string where = lamps switch
        {
            Lamps.AtCorners => "#define LAMPS_AT_CORNERS\n",
            Lamps.PerPixel => "#define LAMPS_PER_PIXEL\n",
            _ => "",
        };
        return $"#version 330\n#define {(vertex ? "VERTEX_STAGE" : "FRAGMENT_STAGE")}\n#define MAX_LAMPS {SceneLighting.MaxPointLights}\n{where}{Source}";
    }

    /// <summary>
    /// Makes the program for the merged street (<paramref name="street"/>) or for the moving shapes current and returns
    /// it for the material: with lamps lit, the moving shapes take them at their corners, and the street too when
    /// <paramref name="cornerLamps"/> (its faces cut up near the lamps), else per pixel; by day both draw without lamps.
    /// </summary>
    public Shader Use(bool street, bool cornerLamps = false)
    {
        _current = !_lampsLit ? _day : street && !cornerLamps ? _pixels : _corners;
        return _current.Shader;
    }

    /// <summary>Sun, ambient and lamps of this frame, and the direction the sunlight travels in the drawing space; lamp positions are given in the game's space and mirrored here.</summary>
    public void SetLighting(SceneLighting lighting, Vector3 sunDirection, Vector3 fogColor)
    {
        _lampsLit = lighting.PointCount > 0;
        if (!_lampsLit)
        {
            _day.SetLight(lighting, sunDirection, fogColor);
            return;
        }
        int count = lighting.PointCount;
        for (int i = 0; i < _pointPositions.Length; i++)
        {
            bool on = i < count;
            _pointPositions[i] = on ? MirroredCamera.Flip(lighting.PointPositions[i]) : Vector3.Zero;
            // A lamp not lit this frame adds nothing: it has no colour.
            _pointColors[i] = on ? lighting.PointColors[i] : Vector3.Zero;
            _pointInverseRange[i] = on ? 1f / lighting.PointRanges[i] : 1f;
        }
        float gain = LampGain(lighting);
        _corners.SetLight(lighting, sunDirection, fogColor);
        _corners.SetLamps(gain, _pointPositions, _pointColors, _pointInverseRange);
        _pixels.SetLight(lighting, sunDirection, fogColor);
        _pixels.SetLamps(gain, _pointPositions, _pointColors, _pointInverseRange);
    }

    /// <summary>
    /// Lamplight is added as a share of the colour already lit by sun and sky, so it is divided by the typical
    /// strength of that light (a face half turned to the sun) to add the same amount as a light of its own would.
    /// </summary>
    internal static float LampGain(SceneLighting lighting)
    {
        float sunLuma = 0.2126f * lighting.Sun.X + 0.7152f * lighting.Sun.Y + 0.0722f * lighting.Sun.Z;
        float typical = MathF.Max(0.55f * lighting.AmbientScale, 0.45f) + 0.56f * 0.5f * sunLuma;
        return lighting.PointStrength / MathF.Max(typical, 0.2f);
    }

    /// <summary>1 shades by the light; 0 draws the plain colour (lamps, signs, shadows).</summary>
    public void SetLit(bool lit) => _current.SetLit(lit);

    /// <summary>Metres to draw nearer the eye than the geometry lies (0 for solid shapes; shadows use a little).</summary>
    public void SetDepthPull(float metres) =>
        Raylib.SetShaderValue(_current.Shader, _current.DepthPull, metres, ShaderUniformDataType.Float);

    public void Dispose()
    {
        Raylib.UnloadShader(_day.Shader);
        Raylib.UnloadShader(_corners.Shader);
        Raylib.UnloadShader(_pixels.Shader);
    }

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int Lit, Light, FogColor, DepthPull, SunColor, AmbientScale, AmbientTint;
        private readonly int _pointPos, _pointColor, _pointInverseRange, _pointGain;
        private float _lit = -1f;

        public Program(Lamps lamps)
        {
            Shader = Raylib.LoadShaderFromMemory(StageSource(vertex: true, lamps), StageSource(vertex: false, lamps));
            Lit = Raylib.GetShaderLocation(Shader, "lit");
            Light = Raylib.GetShaderLocation(Shader, "lightDirection");
            FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            DepthPull = Raylib.GetShaderLocation(Shader, "depthPull");
            SunColor = Raylib.GetShaderLocation(Shader, "sunColor");
            AmbientScale = Raylib.GetShaderLocation(Shader, "ambientScale");
            AmbientTint = Raylib.GetShaderLocation(Shader, "ambientTint");
            _pointPos = Raylib.GetShaderLocation(Shader, "pointPos");
            _pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
            _pointInverseRange = Raylib.GetShaderLocation(Shader, "pointInverseRange");
            _pointGain = Raylib.GetShaderLocation(Shader, "pointGain");
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fogRange"), new Vector2(50f, SceneRenderer.DrawDistance), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, DepthPull, 0f, ShaderUniformDataType.Float);
        }

        public void SetLight(SceneLighting lighting, Vector3 sunDirection, Vector3 fogColor)
        {
            Raylib.SetShaderValue(Shader, Light, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, FogColor, fogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, SunColor, lighting.Sun, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, AmbientScale, lighting.AmbientScale, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, AmbientTint, lighting.AmbientTint, ShaderUniformDataType.Vec3);
        }

        public void SetLamps(float gain, Vector3[] positions, Vector3[] colors, float[] inverseRanges)
        {
            Raylib.SetShaderValue(Shader, _pointGain, gain, ShaderUniformDataType.Float);
            Raylib.SetShaderValueV(Shader, _pointPos, positions, ShaderUniformDataType.Vec3, positions.Length);
            Raylib.SetShaderValueV(Shader, _pointColor, colors, ShaderUniformDataType.Vec3, colors.Length);
            Raylib.SetShaderValueV(Shader, _pointInverseRange, inverseRanges, ShaderUniformDataType.Float, inverseRanges.Length);
        }

        public void SetLit(bool lit)
        {
            float value = lit ? 1f : 0f;
            if (value == _lit) return;
            _lit = value;
            Raylib.SetShaderValue(Shader, Lit, value, ShaderUniformDataType.Float);
        }
    }
}
