using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The light of a frame, read from the scene: the sun (a <see cref="Light"/> on the object named "Sun") scales and
/// tints sunlight and ambient, and the point lights nearest the eye (street lamps) add warm pools. Reuses its buffers.
/// </summary>
public sealed class SceneLighting
{
    public const string SunName = "Sun";
    /// <summary>Lamps lit at once; each costs its share of every corner (and per pixel, every pixel) drawn after dark, lit or not.</summary>
    public const int MaxPointLights = 8;
    /// <summary>Ambient light never falls below this, so night streets stay readable.</summary>
    public const float MinAmbient = 0.45f;

    private readonly FoundObjects<Light> _lights = new(256);
    private readonly float[] _distances = new float[MaxPointLights];

    /// <summary>Sunlight colour times intensity.</summary>
    public Vector3 Sun { get; private set; } = Vector3.One;
    /// <summary>Multiplier of the sky/ground ambient (about 0.87 at night, 1 by day).</summary>
    public float AmbientScale { get; private set; } = 1f;
    /// <summary>Tint of the ambient with the brightness of white: the sun's colour, half strength.</summary>
    public Vector3 AmbientTint { get; private set; } = Vector3.One;
    /// <summary>How strongly the lamps glow: more at night, when they matter.</summary>
    public float PointStrength { get; private set; }
    public int PointCount { get; private set; }
    /// <summary>Positions in the game's space, nearest the eye first.</summary>
    public Vector3[] PointPositions { get; } = new Vector3[MaxPointLights];
    public Vector3[] PointColors { get; } = new Vector3[MaxPointLights];
    public float[] PointRanges { get; } = new float[MaxPointLights];

    public void Gather(Runtime runtime, Vector3 eye)
    {
        Light? sun = null;
        PointCount = 0;
        foreach (var light in _lights.In(runtime))
        {
            if (!light.Enabled) continue;
            if (light.IsPoint) AddPoint(light, eye);
            else if (sun == null && light.GameObject.Name == SunName) sun = light;
        }
        SetSun(sun);
    }

    private void SetSun(Light? sun)
    {
        float intensity = sun == null ? 1f : Math.Clamp(sun.Intensity, 0f, 2f);
        var color = sun == null ? Vector3.One : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B);
        Sun = color * intensity;
        AmbientScale = 0.7f + 0.3f * MathF.Min(intensity, 1f);
        var tint = Vector3.Lerp(Vector3.One, color, 0.5f);
        float luma = 0.2126f * tint.X + 0.7152f * tint.Y + 0.0722f * tint.Z;
        AmbientTint = luma > 1e-4f ? tint / luma : Vector3.One;
        PointStrength = Math.Clamp(1.6f - intensity, 0.3f, 1f);
    }

    /// <summary>Keeps the nearest few by insertion into the sorted buffers.</summary>
    private void AddPoint(Light light, Vector3 eye)
    {
        if (!(light.Range > 0f)) return;
        var at = light.Transform.Position;
        float d = Vector3.DistanceSquared(at, eye);
        int i = PointCount;
        if (i == MaxPointLights)
        {
            if (d >= _distances[MaxPointLights - 1]) return;
            i--;
        }
        else PointCount++;
        while (i > 0 && _distances[i - 1] > d)
        {
            _distances[i] = _distances[i - 1];
            PointPositions[i] = PointPositions[i - 1];
            PointColors[i] = PointColors[i - 1];
            PointRanges[i] = PointRanges[i - 1];
            i--;
        }
        _distances[i] = d;
        PointPositions[i] = at;
        PointColors[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * Math.Clamp(light.Intensity, 0f, 2f);
        PointRanges[i] = light.Range;
    }
}
