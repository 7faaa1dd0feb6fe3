namespace Curbside.Engine;

/// <summary>
/// How one pad button's name is shown in a key cap: a <see cref="Text"/> in the game's font, or a
/// <see cref="Sprite"/> drawn from shapes (the PlayStation family's marks) in <see cref="Color"/>.
/// </summary>
public readonly record struct PadGlyph(string Text, string? Sprite, Color Color)
{
    private static readonly Color Ink = Color.FromHex("#1E2533");

    /// <summary>The glyph of <paramref name="button"/> on a pad of <paramref name="family"/>.</summary>
    public static PadGlyph For(PadFamily family, PadButton button) => (family, button) switch
    {
        (PadFamily.PlayStation, PadButton.South) => Mark(SpriteNames.Cross, "#3D7BE0"),
        (PadFamily.PlayStation, PadButton.East) => Mark(SpriteNames.Ring, "#E5484D"),
        (PadFamily.PlayStation, PadButton.West) => Mark(SquareSprite, "#D25FB0"),
        (PadFamily.PlayStation, PadButton.North) => Mark(TriangleUpSprite, "#2FA36B"),
        (PadFamily.Switch, PadButton.South) => Letter("B"),
        (PadFamily.Switch, PadButton.East) => Letter("A"),
        (PadFamily.Switch, PadButton.West) => Letter("Y"),
        (PadFamily.Switch, PadButton.North) => Letter("X"),
        (PadFamily.Switch, PadButton.Start) => Letter("+"),
        (PadFamily.Switch, PadButton.Back) => Letter("-"),
        (_, PadButton.South) => Letter("A"),
        (_, PadButton.East) => Letter("B"),
        (_, PadButton.West) => Letter("X"),
        (_, PadButton.North) => Letter("Y"),
        (_, PadButton.Start) => Letter("="),
        (_, PadButton.Back) => Letter("<"),
        (_, PadButton.LeftShoulder) => Letter("LB"),
        (_, PadButton.RightShoulder) => Letter("RB"),
        _ => Letter("?"),
    };

    /// <summary>An outlined square (the plain panel with no fill): the West mark.</summary>
    public const string SquareSprite = "square-outline";
    /// <summary>An outlined triangle standing on its base: the North mark.</summary>
    public const string TriangleUpSprite = "triangle-up";

    private static PadGlyph Letter(string text) => new(text, null, Ink);
    private static PadGlyph Mark(string sprite, string hex) => new("", sprite, Color.FromHex(hex));
}
