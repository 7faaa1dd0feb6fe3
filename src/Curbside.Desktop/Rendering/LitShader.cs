using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Flat colour under one directional light and a soft sky/ground ambient, both scaled and tinted by the scene's sun,
/// plus warm pools from up to <see cref="SceneLighting.MaxPointLights"/> lamps, fading into the horizon colour far away.
/// Faces carry their own normals (see <see cref="MeshBuilder"/>), so the look is faceted low-poly.
/// </summary>
/// <remarks>
/// Drawing runs on a software rasteriser, where every pixel's work counts. Sun and ambient depend only on a face's
/// normal, so they are worked out per corner and the pixel only fogs. Lamps need the pixel's position on the
/// street's long faces: a second program adds them per pixel there, and only in frames with lamps lit (see <see cref="Use"/>).
/// </remarks>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Vertex stage of both programs: the light of sun and sky at the corner. CORNER_LAMPS is where the corner
    /// program adds the lamps; LAMPS is where the corner program hands on the depth and the pixel program the
    /// position and normal its lamps need.
    /// </summary>
    private const string VertexSource = """
        #version 330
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
        uniform float lit;
        out vec4 fragColor;
        OUTPUTS
        CORNER_LAMP_UNIFORMS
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
            CORNER_LAMPS
            vec4 viewPos = matView * vec4(position, 1.0);
            LAMPS
            if (depthPull > 0.0)
            {
                // Drawn a little nearer the eye than it lies, so it shows on ground a few centimetres thick.
                viewPos.xyz *= max(0.0, 1.0 - depthPull / max(length(viewPos.xyz), 0.001));
                gl_Position = matProjection * viewPos;
            }
            else gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Depth along the view, not distance: it stays exact between the far-apart corners of the ground.
    private const string CornerOutputs = "out float fragDepth;";
    private const string CornerDepth = "fragDepth = -viewPos.z;";
    private const string PixelOutputs = "out vec3 fragPosition;\n        flat out vec3 fragNormal;";
    private const string PixelHandOn = "fragPosition = position; fragNormal = n;";

    private const string CornerLampUniforms = """
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform float pointGain;
        """;

    /// <summary>The light of the lamps at point LAMP_AT with normal LAMP_NORMAL, summed into lamps; shared by both programs.</summary>
    private const string LampSum = """
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLamp = pointPos[i] - LAMP_AT;
                float d = length(toLamp);
                float fall = max(1.0 - d / pointRange[i], 0.0);
                // Faces turned away still catch a little, so a lamp reads as a pool of light, not a spotlight.
                float facing = 0.35 + 0.65 * max(dot(LAMP_NORMAL, toLamp / max(d, 0.001)), 0.0);
                lamps += pointColor[i] * (fall * fall * facing);
            }
        """;

    // The pixel program's lamps, worked out at the corners: for the small moving shapes.
    private const string CornerLamps = """
            LAMP_SUM
            fragColor.rgb *= 1.0 + lamps * (pointGain * lit);
        """;

    private const string FogFragmentSource = """
        #version 330
        in vec4 fragColor;
        in float fragDepth;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = smoothstep(fogRange.x, fogRange.y, fragDepth);
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog * 0.85), fragColor.a);
        }
        """;

    private const string LampFragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragPosition;
        flat in vec3 fragNormal;
        uniform mat4 matView;
        uniform float lit;
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform float pointGain;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            LAMP_SUM
            // The corner's colour already carries sun and sky; lamplight adds in proportion.
            vec3 rgb = fragColor.rgb * (1.0 + lamps * (pointGain * lit));
            float depth = -(matView * vec4(fragPosition, 1.0)).z;
            float fog = smoothstep(fogRange.x, fogRange.y, depth);
            finalColor = vec4(mix(rgb, fogColor, fog * 0.85), fragColor.a);
        }
        """;

    private readonly Program _corners;
    private readonly Program _pixels;
    private readonly Vector3[] _pointPositions = new Vector3[SceneLighting.MaxPointLights];
    private Program _current;
    private bool _lampsLit;

    public LitShader()
    {
        string cornerSum = LampSum.Replace("LAMP_AT", "position").Replace("LAMP_NORMAL", "n");
        _corners = new Program(VertexSource.Replace("OUTPUTS", CornerOutputs).Replace("CORNER_LAMP_UNIFORMS", CornerLampUniforms)
            .Replace("CORNER_LAMPS", CornerLamps.Replace("LAMP_SUM", cornerSum)).Replace("LAMPS", CornerDepth), FogFragmentSource);
        string pixelSum = LampSum.Replace("LAMP_AT", "fragPosition").Replace("LAMP_NORMAL", "fragNormal");
        _pixels = new Program(VertexSource.Replace("OUTPUTS", PixelOutputs).Replace("CORNER_LAMP_UNIFORMS", "")
            .Replace("CORNER_LAMPS", "").Replace("LAMPS", PixelHandOn), LampFragmentSource.Replace("LAMP_SUM", pixelSum));
        _current = _corners;
    }

    /// <summary>
    /// Makes the program for the merged street (<paramref name="street"/>) or for the moving shapes current and returns
    /// it for the material: with lamps lit, the street's large faces get their pools per pixel, while the small moving
    /// shapes take the lamps at their corners, which looks the same on them and costs far less.
    /// </summary>
    public Shader Use(bool street)
    {
        _current = street && _lampsLit ? _pixels : _corners;
        return _current.Shader;
    }

    /// <summary>Sun, ambient and lamps of this frame, and the direction the sunlight travels in the drawing space; lamp positions are given in the game's space and mirrored here.</summary>
    public void SetLighting(SceneLighting lighting, Vector3 sunDirection, Vector3 fogColor)
    {
        _lampsLit = lighting.PointCount > 0;
        Set(_corners, lighting, sunDirection, fogColor);
        if (_lampsLit) Set(_pixels, lighting, sunDirection, fogColor);
    }

    private void Set(Program p, SceneLighting lighting, Vector3 sunDirection, Vector3 fogColor)
    {
        int count = lighting.PointCount;
        Raylib.SetShaderValue(p.Shader, p.Light, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.FogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.SunColor, lighting.Sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.AmbientScale, lighting.AmbientScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(p.Shader, p.AmbientTint, lighting.AmbientTint, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(p.Shader, p.PointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValue(p.Shader, p.PointGain, LampGain(lighting), ShaderUniformDataType.Float);
        for (int i = 0; i < count; i++) _pointPositions[i] = MirroredCamera.Flip(lighting.PointPositions[i]);
        Raylib.SetShaderValueV(p.Shader, p.PointPos, _pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(p.Shader, p.PointColor, lighting.PointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(p.Shader, p.PointRange, lighting.PointRanges, ShaderUniformDataType.Float, count);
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
        Raylib.UnloadShader(_corners.Shader);
        Raylib.UnloadShader(_pixels.Shader);
    }

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int Lit, Light, FogColor, DepthPull, SunColor, AmbientScale, AmbientTint;
        public readonly int PointCount, PointPos, PointColor, PointRange, PointGain;
        private float _lit = -1f;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            Lit = Raylib.GetShaderLocation(Shader, "lit");
            Light = Raylib.GetShaderLocation(Shader, "lightDirection");
            FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            DepthPull = Raylib.GetShaderLocation(Shader, "depthPull");
            SunColor = Raylib.GetShaderLocation(Shader, "sunColor");
            AmbientScale = Raylib.GetShaderLocation(Shader, "ambientScale");
            AmbientTint = Raylib.GetShaderLocation(Shader, "ambientTint");
            PointCount = Raylib.GetShaderLocation(Shader, "pointCount");
            PointPos = Raylib.GetShaderLocation(Shader, "pointPos");
            PointColor = Raylib.GetShaderLocation(Shader, "pointColor");
            PointRange = Raylib.GetShaderLocation(Shader, "pointRange");
            PointGain = Raylib.GetShaderLocation(Shader, "pointGain");
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fogRange"), new Vector2(50f, SceneRenderer.DrawDistance), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, DepthPull, 0f, ShaderUniformDataType.Float);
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
