using Curbside.Engine;

namespace Curbside.Tests.Comfort;

/// <summary>
/// How far apart two colours look to players with each of the three common colour-vision deficiencies: each colour is
/// taken to linear RGB, passed through the deficiency's full-severity simulation matrix (Machado, Oliveira and
/// Fernandes, 2009), clamped, and the two are compared as CIE76 ΔE*ab in CIE L*a*b* (sRGB primaries, D65 white).
/// </summary>
internal static class ColourVision
{
    /// <summary>The least ΔE*ab at which two cues told only by colour count as apart: ten times a just noticeable difference.</summary>
    public const double ApartDeltaE = 20;

    public enum Vision { Typical, Protanopia, Deuteranopia, Tritanopia }

    private static readonly double[][,] Matrices =
    {
        new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>ΔE*ab between <paramref name="a"/> and <paramref name="b"/> as seen with <paramref name="vision"/> (alpha ignored).</summary>
    public static double DeltaE(Color a, Color b, Vision vision)
    {
        var (la, lb) = (Lab(Seen(a, vision)), Lab(Seen(b, vision)));
        double dl = la.L - lb.L, da = la.A - lb.A, db = la.B - lb.B;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }

    /// <summary>The smallest ΔE*ab of the pair over typical vision and the three deficiencies, and the vision that gives it.</summary>
    public static (double DeltaE, Vision Worst) Closest(Color a, Color b)
    {
        var worst = (double.MaxValue, Vision.Typical);
        foreach (var v in Enum.GetValues<Vision>())
        {
            double d = DeltaE(a, b, v);
            if (d < worst.Item1) worst = (d, v);
        }
        return worst;
    }

    private static (double R, double G, double B) Seen(Color c, Vision vision)
    {
        var m = Matrices[(int)vision];
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        double Row(int i) => Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    private static double Linear(float channel)
    {
        double c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        double x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        double z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
