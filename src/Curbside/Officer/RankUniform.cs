using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Officer;

/// <summary>
/// Dresses the officer for the saved rank (read at start): stripes on each sleeve, the chest badge's colour and
/// the cap band's colour. No two of the eight ranks look alike.
/// </summary>
public sealed class RankUniform : Component
{
    /// <summary>Stripes each sleeve can show.</summary>
    public const int MaxStripes = 3;

    // Per rank: stripes per sleeve, badge colour, cap band colour.
    private static readonly (int Stripes, Color Badge, Color Band)[] Looks =
    {
        (0, Color.FromHex("#B87333"), Color.FromHex("#1A1A1A")),
        (1, Color.FromHex("#B87333"), Color.FromHex("#1A1A1A")),
        (2, Color.FromHex("#C0C7CF"), Color.FromHex("#1A1A1A")),
        (3, Color.FromHex("#C0C7CF"), Color.FromHex("#1A1A1A")),
        (1, Color.FromHex("#F5C842"), Color.FromHex("#C9A227")),
        (2, Color.FromHex("#F5C842"), Color.FromHex("#C9A227")),
        (3, Color.FromHex("#F5C842"), Color.FromHex("#C9A227")),
        (3, Color.FromHex("#E5F4FF"), Color.FromHex("#B3123A")),
    };

    /// <summary>Number of ranks with a look of their own.</summary>
    public static int RankCount => Looks.Length;

    /// <summary>Stripes per sleeve of <paramref name="rank"/> (clamped to the eight ranks); the rank badges show as many chevrons.</summary>
    public static int StripesOf(int rank) => Looks[Math.Clamp(rank, 0, Looks.Length - 1)].Stripes;

    /// <summary>The chest badge's colour of <paramref name="rank"/> (clamped); the rank badges are that metal.</summary>
    public static Color BadgeColourOf(int rank) => Looks[Math.Clamp(rank, 0, Looks.Length - 1)].Badge;

    /// <summary>The stripes of one sleeve, bottom first, then the other sleeve's.</summary>
    public GameObject[] sleeveStripes = Array.Empty<GameObject>();
    public ShapeRenderer? badge;
    public ShapeRenderer? capBand;
    /// <summary>The rank shown.</summary>
    public int rankId { get; private set; }

    protected override void Start()
    {
        var root = FindObjectOfType<RootObject>(includeInactive: true);
        ShowRank(root?.gameData.rankId ?? 0);
    }

    /// <summary>Shows the look of <paramref name="rank"/> (clamped to the eight ranks).</summary>
    public void ShowRank(int rank)
    {
        rankId = Math.Clamp(rank, 0, Looks.Length - 1);
        var look = Looks[rankId];
        for (int i = 0; i < sleeveStripes.Length; i++)
            sleeveStripes[i]?.SetActive(i % MaxStripes < look.Stripes);
        if (badge != null) badge.Color = look.Badge;
        if (capBand != null) capBand.Color = look.Band;
    }
}
