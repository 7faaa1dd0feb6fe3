/*
 * An immutable colour value whose operations return new colours; channels are stored as given,
 * since nothing here clamps them to 0..1.
 */
namespace Curbside.Engine;

/// <summary>A colour with channels 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(0.9f, 0.2f, 0.2f);
    public static Color Green => new(0.2f, 0.8f, 0.3f);

    /// <summary>From a "#RRGGBB" or "#RRGGBBAA" text; throws FormatException on anything else.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8 || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out uint v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Six digits carry no alpha, so they shift up a byte and gain a full one: 336699 becomes
        // 336699FF, and both lengths unpack alike below.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Prevents extrapolation beyond either colour: a t of 1.5 counts as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha stays as it is; a k above 1 can push the other channels past 1.
    /// </summary>
    public Color Scale(float k) => new(R * k, G * k, B * k, A);
}
