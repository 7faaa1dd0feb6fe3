namespace Curbside.Extras.Beauty;

/// <summary>The tags of the beauty game's items and volumes.</summary>
public static class BeautyTags
{
    public const string Polish = "Oje", Ring = "Ring", Obstacle = "Obstacle", Surprise = "Suprise", Tattoo = "Tattoo", Lipstick = "Lipsstick",
        Bracelet = "Bracelet", HandTrigger = "HandTrigger", Woman = "Woman";
    /// <summary>The gates' warning for a bad ring or an obstacle coming.</summary>
    public const string EscapeText = "ESCAPE!";

    /// <summary>The tag of an item kind.</summary>
    public static string Of(BeautyItemType kind) => kind switch
    {
        BeautyItemType.Polish => Polish,
        BeautyItemType.Ring => Ring,
        BeautyItemType.Bracelet => Bracelet,
        BeautyItemType.Surprise => Surprise,
        BeautyItemType.Lipstick => Lipstick,
        BeautyItemType.Tattoo => Tattoo,
        _ => Obstacle,
    };
}
