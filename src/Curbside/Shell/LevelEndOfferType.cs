namespace Curbside.Shell;

/// <summary>The currency a level-end offer pays in.</summary>
public enum LevelEndOfferType
{
    Coin = 0,
    Gem = 1,
}
