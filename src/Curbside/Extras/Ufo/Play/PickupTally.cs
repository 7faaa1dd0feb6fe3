using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>On a level with pickups: how many of each kind the officer touched and how many reached their keeper and were credited.</summary>
public sealed class PickupTally : Component
{
    private readonly int[] _touched = new int[4], _credited = new int[4];

    public void Touched(CollectibleType type) => _touched[(int)type]++;
    public void Credited(CollectibleType type) => _credited[(int)type]++;
    public int TouchedOf(CollectibleType type) => _touched[(int)type];
    public int CreditedOf(CollectibleType type) => _credited[(int)type];
}
