namespace Curbside.Desktop.Rendering;

/// <summary>Sprite names a <c>UIImage</c> may carry; the host draws each from shapes, no image files.</summary>
public static class SpriteNames
{
    public const string Circle = "circle";
    public const string Star = "star";
    public const string Tick = "tick";
    public const string Cross = "cross";
    /// <summary>Points right (play, next).</summary>
    public const string Triangle = "triangle";
    public const string Ring = "ring";
}
