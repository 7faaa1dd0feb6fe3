namespace Curbside.Engine;

/// <summary>A text in the interface. Font size is in reference pixels; long text shrinks to fit its rectangle.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Shrink the font until every line fits the rectangle.</summary>
    public bool AutoFit { get; set; } = true;
    /// <summary>A dark rim around the glyphs for contrast over the 3D view.</summary>
    public Color? Outline { get; set; }
    public bool Bold { get; set; } = true;
}
