namespace Curbside.Engine;

/// <summary>Where a text label puts its lines inside its rectangle.</summary>
public enum TextAlign
{
    Center = 0,
    Left = 1,
    Right = 2,
    TopLeft = 3,
    Top = 4,
}
