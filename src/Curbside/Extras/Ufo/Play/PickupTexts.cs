namespace Curbside.Extras.Ufo;

/// <summary>Tags and animator names the money wad, the furniture and the capture zone meet and fire.</summary>
public static class PickupTexts
{
    public const string FurnitureTag = "Furniture", OnTheWayTag = "DollarRollOnTheWay";
    public const string ScaleUp = "ScaleUp", ScaleDown = "ScaleDown", Open = "Open";
    /// <summary>Dollars one element of the officer's dollar chain stands for.</summary>
    public const int DollarsPerChainElement = 100;
}
