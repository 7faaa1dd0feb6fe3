using System.Numerics;

namespace Curbside.Layout;

/// <summary>A named rectangle on the screen, in pixels: x and y of the top left corner, width and height.</summary>
public readonly record struct ScreenBox(string Name, Vector4 Rect)
{
    public float Left => Rect.X;
    public float Top => Rect.Y;
    public float Right => Rect.X + Rect.Z;
    public float Bottom => Rect.Y + Rect.W;

    /// <summary>Shared area of more than a pixel's width in both directions (touching edges do not count).</summary>
    public bool Overlaps(in ScreenBox other) =>
        MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left) > Tolerance
        && MathF.Min(Bottom, other.Bottom) - MathF.Max(Top, other.Top) > Tolerance;

    /// <summary>Lies wholly on a screen of <paramref name="screen"/> pixels.</summary>
    public bool Inside(Vector2 screen) =>
        Left >= -Tolerance && Top >= -Tolerance && Right <= screen.X + Tolerance && Bottom <= screen.Y + Tolerance;

    /// <summary>Grown about its centre by <paramref name="factor"/>.</summary>
    public ScreenBox Scaled(float factor)
    {
        float w = Rect.Z * factor, h = Rect.W * factor;
        return this with { Rect = new Vector4(Rect.X + (Rect.Z - w) / 2f, Rect.Y + (Rect.W - h) / 2f, w, h) };
    }

    /// <summary>Grown by <paramref name="margin"/> pixels on every side.</summary>
    public ScreenBox Grown(float margin) =>
        this with { Rect = new Vector4(Rect.X - margin, Rect.Y - margin, Rect.Z + 2f * margin, Rect.W + 2f * margin) };

    public static Vector4 Union(Vector4 a, Vector4 b)
    {
        float l = MathF.Min(a.X, b.X), t = MathF.Min(a.Y, b.Y);
        float r = MathF.Max(a.X + a.Z, b.X + b.Z), btm = MathF.Max(a.Y + a.W, b.Y + b.W);
        return new Vector4(l, t, r - l, btm - t);
    }

    public override string ToString() => $"{Name} ({Left:0},{Top:0})-({Right:0},{Bottom:0})";

    /// <summary>Pixels of slack: rounding of the window's drawing.</summary>
    public const float Tolerance = 0.5f;
}
