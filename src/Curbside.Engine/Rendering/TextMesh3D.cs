namespace Curbside.Engine;

/// <summary>
/// A text standing in the street (signs, speech bubbles, prices), drawn facing the camera at its object's position,
/// optionally on a rounded card.
/// </summary>
public sealed class TextMesh3D : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize { get; set; } = 0.3f;
    public Color? Outline { get; set; } = new Color(0, 0, 0, 0.8f);
    /// <summary>A card drawn behind the text (speech bubbles), or null for bare text.</summary>
    public Color? Background { get; set; }
    /// <summary>Border colour of the card.</summary>
    public Color? BackgroundBorder { get; set; }
    /// <summary>Draws a small tail under the card pointing at the speaker.</summary>
    public bool Tail { get; set; }
    /// <summary>Drawn only when all of it (card and tail) is inside the window: a cut-off bubble reads as a glitch.</summary>
    public bool OnlyWhole { get; set; }
    /// <summary>
    /// Drawn larger with the interface scale (a speech bubble read like the interface, not a sign of the street), as
    /// far as the window holds all of it.
    /// </summary>
    public bool GrowsWithInterface { get; set; }
    /// <summary>Drawn only within this many world units of the camera.</summary>
    public float MaxDistance { get; set; } = 40f;
}
