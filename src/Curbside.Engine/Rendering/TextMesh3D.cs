namespace Curbside.Engine;

/// <summary>A text standing in the street (signs, prices), drawn facing the camera at its object's position.</summary>
public sealed class TextMesh3D : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize { get; set; } = 0.3f;
    public Color? Outline { get; set; } = new Color(0, 0, 0, 0.8f);
    /// <summary>Drawn only within this many world units of the camera.</summary>
    public float MaxDistance { get; set; } = 40f;
}
