namespace Curbside.Desktop.Rendering;

/// <summary>The game's 0..1 colours as the graphics library's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float alphaScale = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
