using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The colour lists the hands and the customer take their looks from, as material lists: a level's look ids index
/// them (checked against their lengths when the level is loaded), and the items' draws pick within them.
/// </summary>
public static class BeautyPalettes
{
    /// <summary>Nail looks: 0 the bare nail, 1..6 the polishes a bottle can carry.</summary>
    public static readonly Color[] Nails =
    {
        Color.FromHex("#F6D5CF"), Color.FromHex("#E8194A"), Color.FromHex("#FF5FA2"), Color.FromHex("#8E3CF0"),
        Color.FromHex("#2FB7F0"), Color.FromHex("#1FCB8A"), Color.FromHex("#FFB020"),
    };

    /// <summary>Skin tones, one per skin type; the hand's skin takes the same entry.</summary>
    public static readonly Color[] Skins = { Color.FromHex("#F6CDB0"), Color.FromHex("#E0A57E"), Color.FromHex("#B9784F"), Color.FromHex("#7A4B30") };
    /// <summary>The bruised finger skin of each skin type.</summary>
    public static readonly Color[] Bruises = { Color.FromHex("#B46A8E"), Color.FromHex("#9C5477"), Color.FromHex("#7C3F5E"), Color.FromHex("#53283F") };
    /// <summary>The purple of a broken nail.</summary>
    public static readonly Color BrokenNail = Color.FromHex("#6A2C91");

    public static readonly Color[] Dresses = { Color.FromHex("#FF6FB5"), Color.FromHex("#5C7CFA"), Color.FromHex("#23C4A8"), Color.FromHex("#FFC83D"), Color.FromHex("#B15CFF"), Color.FromHex("#FF5A4E") };
    public static readonly Color[] Hairs = { Color.FromHex("#3A2418"), Color.FromHex("#F2C94C"), Color.FromHex("#D9534F"), Color.FromHex("#1B1B1B"), Color.FromHex("#C86BFA") };
    public static readonly Color[] Eyes = { Color.FromHex("#2B2B2B"), Color.FromHex("#2E86DE"), Color.FromHex("#27AE60"), Color.FromHex("#8E44AD") };
    public static readonly Color[] Lips = { Color.FromHex("#C9776F"), Color.FromHex("#E8194A"), Color.FromHex("#FF5FA2"), Color.FromHex("#9B1B30"), Color.FromHex("#FF8A3D") };

    /// <summary>Ink colours of the six tattoo places, each list for its own place.</summary>
    public static readonly Color[] TattooHand = { Color.FromHex("#1E3A8A"), Color.FromHex("#B91C1C") };
    public static readonly Color[] TattooArm = { Color.FromHex("#0F766E"), Color.FromHex("#7C3AED") };
    public static readonly Color[] TattooBelly = { Color.FromHex("#BE185D"), Color.FromHex("#1D4ED8") };
    public static readonly Color[] TattooChestLeft = { Color.FromHex("#9D174D"), Color.FromHex("#065F46") };
    public static readonly Color[] TattooChestRight = { Color.FromHex("#1E40AF"), Color.FromHex("#B45309") };
    public static readonly Color[] TattooLeg = { Color.FromHex("#4C1D95"), Color.FromHex("#991B1B") };

    /// <summary>Nail shapes (the level's <c>nailTypeId</c>): 0 almond, 1 square.</summary>
    public const int NailShapes = 2;
    /// <summary>Hair styles of the customer (the level's <c>hairTypeId</c>): 0 long, 1 bob, 2 bun.</summary>
    public const int HairStyles = 3;
    /// <summary>Earrings the customer can wear, one at a time.</summary>
    public const int Earrings = 3;
}
