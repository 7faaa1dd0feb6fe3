/*
 * Builds small scenes of Light components, calls SceneLighting.Gather with the eye at the origin,
 * and reads the results from the same object. A light counts as the sun by its name, and the point
 * lights are sorted by distance and capped. The tests cover the sun's effect on direct and ambient
 * light, the defaults when there is no sun, and which lamps are chosen.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>The scene's sun sets the look of day, evening and night; the nearest lamps are the ones that glow.</summary>
public sealed class SceneLightingTests
{
    /// <summary>
    /// Ambient falls far less than sunlight: at night the sun drops to 0.55 while the ambient scale
    /// must stay between 0.8 and 0.9.
    /// </summary>
    public static TheoryData<string, float, float, float> Suns => new()
    {
        // light of the level, intensity, least ambient scale, most ambient scale
        { "day", 1f, 1f, 1f },
        { "evening", 0.8f, 0.9f, 0.98f },
        { "night", 0.55f, 0.8f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Suns))]
    public void The_sun_scales_sunlight_and_dims_ambient_only_a_little(string name, float intensity, float least, float most)
    {
        var rt = new Runtime();
        var sun = rt.CreateObject(SceneLighting.SunName).AddComponent<Light>();
        sun.Intensity = intensity;
        sun.Color = new Color(0.6f, 0.7f, 1f);
        var lighting = new SceneLighting();

        lighting.Gather(rt, Vector3.Zero);

        // Sunlight is the colour times the intensity. The evening case gives (0.6, 0.7, 1) × 0.8 =
        // (0.48, 0.56, 0.8).
        Assert.True(Vector3.Distance(lighting.Sun, new Vector3(0.6f, 0.7f, 1f) * intensity) < 1e-4f, $"{name}: sun {lighting.Sun}");
        Assert.InRange(lighting.AmbientScale, least, most);
        // The lowest ambient the shader uses (downward faces, 0.46) stays readable after the floor.
        Assert.True(MathF.Max(0.46f * lighting.AmbientScale, SceneLighting.MinAmbient) >= 0.45f);
        // The weights are the Rec. 709 luminance weights and add up to 1. A sum near 1 means the
        // tint shifts the hue of the ambient light without changing its brightness.
        var t = lighting.AmbientTint;
        Assert.InRange(0.2126f * t.X + 0.7152f * t.Y + 0.0722f * t.Z, 0.99f, 1.01f);
    }

    [Fact]
    public void Without_a_sun_or_with_a_sun_of_another_name_the_light_is_plain_white_day()
    {
        var rt = new Runtime();
        // This light is neither named as the sun nor marked as a point, so it must affect nothing,
        // and its 0.2 must not dim the day.
        var other = rt.CreateObject("Moon").AddComponent<Light>();
        other.Intensity = 0.2f;
        var lighting = new SceneLighting();

        lighting.Gather(rt, Vector3.Zero);

        Assert.Equal(Vector3.One, lighting.Sun);
        Assert.Equal(1f, lighting.AmbientScale);
        Assert.Equal(0, lighting.PointCount);
    }

    [Fact]
    public void The_eight_lamps_nearest_the_eye_glow_nearest_first_and_hidden_ones_do_not()
    {
        var rt = new Runtime();
        // Twelve lamps in mixed order, so neither the sorting nor the cap can pass by luck. The
        // four at 40, 50, 60 and 70 have to drop out.
        foreach (float z in new[] { 40f, 3f, 25f, 9f, -2f, 60f, 15f, 30f, 1f, 50f, 70f, 5f })
            Lamp(rt, z);
        // The hidden and the switched-off lamp stand nearer than any lit one, so either would head
        // the list if it were counted.
        var hidden = Lamp(rt, 0.5f);
        hidden.GameObject.SetActive(false);
        var off = Lamp(rt, 0.2f);
        off.Enabled = false;
        var lighting = new SceneLighting();

        lighting.Gather(rt, Vector3.Zero);

        Assert.Equal(SceneLighting.MaxPointLights, lighting.PointCount);
        // Only the first PointCount entries belong to this gathering. The lamp at −2 comes second,
        // since distance decides and not the sign of z.
        var zs = lighting.PointPositions.Take(lighting.PointCount).Select(p => p.Z);
        Assert.Equal(new[] { 1f, -2f, 3f, 5f, 9f, 15f, 25f, 30f }, zs);
    }

    /// <summary>
    /// Lamps stand on the z axis, so their distance from an eye at the origin is simply the
    /// absolute value of z.
    /// </summary>
    private static Light Lamp(Runtime rt, float z)
    {
        var go = rt.CreateObject("LampLight");
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var l = go.AddComponent<Light>();
        l.IsPoint = true;
        return l;
    }
}
