namespace Curbside.Desktop.Rendering;

/// <summary>The game's 0..1 colours as the graphics library's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float alphaScale = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    /// <summary>The colour with red, green and blue multiplied by <paramref name="tint"/> (a brightness), kept in 0..1; alpha unchanged.</summary>
    public static Engine.Color Tinted(this Engine.Color c, float tint)
    {
        if (tint == 1f) return c;
        tint = MathF.Max(0f, tint);
        return new(MathF.Min(1f, c.R * tint), MathF.Min(1f, c.G * tint), MathF.Min(1f, c.B * tint), c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
