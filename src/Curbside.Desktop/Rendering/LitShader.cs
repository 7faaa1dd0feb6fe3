using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Flat colour under one directional light and a soft sky/ground ambient, fading into the horizon colour far away.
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
        void main()
        {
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
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDirection), 0.0);
            // Sky light from above, a little bounce from the ground below.
            float ambient = mix(0.46, 0.64, n.y * 0.5 + 0.5);
            vec4 base = colDiffuse * fragColor;
            vec3 shaded = base.rgb * (ambient + 0.56 * sun);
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
    private float _lit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _litLocation = Raylib.GetShaderLocation(Shader, "lit");
        _lightLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        _fogColorLocation = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRangeLocation = Raylib.GetShaderLocation(Shader, "fogRange");
        _depthPullLocation = Raylib.GetShaderLocation(Shader, "depthPull");
        Raylib.SetShaderValue(Shader, _fogRangeLocation, new Vector2(90f, 260f), ShaderUniformDataType.Vec2);
    }

    public Shader Shader { get; }

    /// <summary>Direction the light travels, in the drawing space.</summary>
    public void SetLight(Vector3 direction) =>
        Raylib.SetShaderValue(Shader, _lightLocation, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);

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
