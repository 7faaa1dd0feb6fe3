using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Flat colour under one directional light and a soft sky/ground ambient, both scaled and tinted by the scene's sun,
/// plus warm pools from up to <see cref="SceneLighting.MaxPointLights"/> lamps, fading into the horizon colour far away.
/// Faces carry their own normals (see <see cref="MeshBuilder"/>), so the look is faceted low-poly.
/// </summary>
public sealed class LitShader : IDisposable
{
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
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            if (depthPull > 0.0)
            {
                // Drawn a little nearer the eye than it lies, so it shows on ground a few centimetres thick.
                vec4 viewPos = matView * matModel * vec4(vertexPosition, 1.0);
                viewPos.xyz *= max(0.0, 1.0 - depthPull / max(length(viewPos.xyz), 0.001));
                gl_Position = matProjection * viewPos;
            }
            else gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 sunColor;
        uniform float ambientScale;
        uniform vec3 ambientTint;
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform float pointStrength;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDirection), 0.0);
            // Sky light from above, a little bounce from the ground below.
            float ambient = max(mix(0.46, 0.64, n.y * 0.5 + 0.5) * ambientScale, 0.45);
            vec3 light = ambient * ambientTint + 0.56 * sun * sunColor;
            for (int i = 0; i < 8; i++)
            {
                if (i >= pointCount) break;
                vec3 toLamp = pointPos[i] - fragPosition;
                float d = length(toLamp);
                float fall = max(1.0 - d / pointRange[i], 0.0);
                // Faces turned away still catch a little, so a lamp reads as a pool of light, not a spotlight.
                float facing = 0.35 + 0.65 * max(dot(n, toLamp / max(d, 0.001)), 0.0);
                light += pointColor[i] * (pointStrength * fall * fall * facing);
            }
            vec4 base = colDiffuse * fragColor;
            vec3 shaded = base.rgb * light;
            vec3 rgb = mix(base.rgb, shaded, lit);
            float depth = gl_FragCoord.z / gl_FragCoord.w;
            float fog = smoothstep(fogRange.x, fogRange.y, depth);
            finalColor = vec4(mix(rgb, fogColor, fog * 0.85), base.a);
        }
        """;

    private readonly int _litLocation;
    private readonly int _lightLocation;
    private readonly int _fogColorLocation;
    private readonly int _fogRangeLocation;
    private readonly int _depthPullLocation;
    private readonly int _sunColorLocation;
    private readonly int _ambientScaleLocation;
    private readonly int _ambientTintLocation;
    private readonly int _pointCountLocation;
    private readonly int _pointPosLocation;
    private readonly int _pointColorLocation;
    private readonly int _pointRangeLocation;
    private readonly int _pointStrengthLocation;
    private readonly Vector3[] _pointPositions = new Vector3[SceneLighting.MaxPointLights];
    private float _lit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _litLocation = Raylib.GetShaderLocation(Shader, "lit");
        _lightLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        _fogColorLocation = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRangeLocation = Raylib.GetShaderLocation(Shader, "fogRange");
        _depthPullLocation = Raylib.GetShaderLocation(Shader, "depthPull");
        _sunColorLocation = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientScaleLocation = Raylib.GetShaderLocation(Shader, "ambientScale");
        _ambientTintLocation = Raylib.GetShaderLocation(Shader, "ambientTint");
        _pointCountLocation = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPosLocation = Raylib.GetShaderLocation(Shader, "pointPos");
        _pointColorLocation = Raylib.GetShaderLocation(Shader, "pointColor");
        _pointRangeLocation = Raylib.GetShaderLocation(Shader, "pointRange");
        _pointStrengthLocation = Raylib.GetShaderLocation(Shader, "pointStrength");
        Raylib.SetShaderValue(Shader, _fogRangeLocation, new Vector2(50f, SceneRenderer.DrawDistance), ShaderUniformDataType.Vec2);
    }

    public Shader Shader { get; }

    /// <summary>Direction the light travels, in the drawing space.</summary>
    public void SetLight(Vector3 direction) =>
        Raylib.SetShaderValue(Shader, _lightLocation, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);

    /// <summary>Sun, ambient and lamps of this frame; lamp positions are given in the game's space and mirrored here.</summary>
    public void SetLighting(SceneLighting lighting)
    {
        Raylib.SetShaderValue(Shader, _sunColorLocation, lighting.Sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientScaleLocation, lighting.AmbientScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _ambientTintLocation, lighting.AmbientTint, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _pointStrengthLocation, lighting.PointStrength, ShaderUniformDataType.Float);
        int count = lighting.PointCount;
        Raylib.SetShaderValue(Shader, _pointCountLocation, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        for (int i = 0; i < count; i++) _pointPositions[i] = MirroredCamera.Flip(lighting.PointPositions[i]);
        Raylib.SetShaderValueV(Shader, _pointPosLocation, _pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointColorLocation, lighting.PointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointRangeLocation, lighting.PointRanges, ShaderUniformDataType.Float, count);
    }

    public void SetFogColor(Vector3 rgb) => Raylib.SetShaderValue(Shader, _fogColorLocation, rgb, ShaderUniformDataType.Vec3);

    /// <summary>1 shades by the light; 0 draws the plain colour (lamps, signs, shadows).</summary>
    public void SetLit(bool lit)
    {
        float value = lit ? 1f : 0f;
        if (value == _lit) return;
        _lit = value;
        Raylib.SetShaderValue(Shader, _litLocation, value, ShaderUniformDataType.Float);
    }

    /// <summary>Metres to draw nearer the eye than the geometry lies (0 for solid shapes; shadows use a little).</summary>
    public void SetDepthPull(float metres) =>
        Raylib.SetShaderValue(Shader, _depthPullLocation, metres, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
