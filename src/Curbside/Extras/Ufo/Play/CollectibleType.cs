namespace Curbside.Extras.Ufo;

/// <summary>What a pickup is worth, and which keeper in the screen corner it flies to.</summary>
public enum CollectibleType
{
    Dollar = 0,
    Gem = 1,
    Coin = 2,
    Key = 3,
}
