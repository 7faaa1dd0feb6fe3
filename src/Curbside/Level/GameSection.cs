namespace Curbside.Level;

/// <summary>Which section of the level is being played.</summary>
public enum GameSection
{
    Running = 0,
    X1X2 = 1,
    ArrowReleased = 2,
}
