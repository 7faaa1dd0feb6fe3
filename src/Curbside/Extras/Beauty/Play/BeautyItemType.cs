namespace Curbside.Extras.Beauty;

/// <summary>The kind of an item of the beauty stream.</summary>
public enum BeautyItemType
{
    Obstacle = 0,
    /// <summary>Nail polish.</summary>
    Polish = 1,
    Ring = 2,
    Bracelet = 3,
    Surprise = 4,
    Lipstick = 5,
    Tattoo = 6,
    Final = 7,
}
