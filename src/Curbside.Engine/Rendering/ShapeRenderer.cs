namespace Curbside.Engine;

/// <summary>
/// Draws a unit shape (1 m box, 1 m diameter sphere or cylinder) transformed by its object; flat-shaded in its colour.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape { get; set; } = ShapeKind.Box;
    public Color Color { get; set; } = Color.White;
    /// <summary>Ignores lighting (lamps, screens, glowing signs).</summary>
    public bool Unlit { get; set; }
    /// <summary>Never moves after the level is built, so the host may merge it with its neighbours.</summary>
    public bool Static { get; set; }
    /// <summary>Polygon budget for round shapes (segments around).</summary>
    public int Segments { get; set; } = 10;
}
