using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>
/// Draws an officer rank badge from the rank sprite name its image carries ("rank-N"): a shield of the metal of the
/// uniform's chest badge, with as many chevrons as the uniform has sleeve stripes and a row of stars for the metal's
/// tier, so no two ranks share their marks. The badge beyond the last rank is gold with three stars and no chevron.
/// Rebuilt only when the sprite changes.
/// </summary>
public sealed class RankBadge : Component
{
    /// <summary>The eight ranks and the one beyond.</summary>
    public const int Count = 9;
    /// <summary>Chevrons and stars a badge can show.</summary>
    public const int MaxChevrons = 3, MaxStars = 3;

    /// <summary>The sprite names by rank id, made once.</summary>
    public static readonly string[] Sprites = Enumerable.Range(0, Count).Select(i => SpriteNames.RankPrefix + i).ToArray();

    // Stars by rank: none on copper, one on silver, two on gold, three on the last rank's white.
    private static readonly int[] StarsByRank = { 0, 0, 1, 1, 2, 2, 2, 3, 3 };
    private static readonly Color Beyond = Color.FromHex("#FFB800");
    private static readonly Color Mark = Color.FromHex("#2D3350");

    private UIImage? _image;
    private string? _shown;

    /// <summary>The chevron and star marks, made by the builder; chevrons top first, star slot 0 in the middle.</summary>
    public GameObject[] Stripes { get; set; } = Array.Empty<GameObject>();
    public GameObject[] Stars { get; set; } = Array.Empty<GameObject>();
    /// <summary>The ring shown in the chevrons' place on a badge without any.</summary>
    public GameObject? Ring { get; set; }

    /// <summary>Rank id of a rank sprite name, or -1.</summary>
    public static int RankOf(string? sprite) =>
        sprite != null && sprite.StartsWith(SpriteNames.RankPrefix, StringComparison.Ordinal) && int.TryParse(sprite.AsSpan(SpriteNames.RankPrefix.Length), out int r) && r >= 0 && r < Count ? r : -1;

    /// <summary>Chevrons (the uniform's sleeve stripes, 0..3) and stars (0..3) of a rank.</summary>
    public static (int Stripes, int Stars) MarksOf(int rank)
    {
        rank = Math.Clamp(rank, 0, Count - 1);
        return (rank >= Count - 1 ? 0 : RankUniform.StripesOf(rank), StarsByRank[rank]);
    }

    /// <summary>The badge's metal: the uniform's chest badge colour; gold for the badge beyond.</summary>
    public static Color ColourOf(int rank) => rank >= Count - 1 ? Beyond : RankUniform.BadgeColourOf(rank);

    /// <summary>The colour of the marks laid on every badge.</summary>
    public static Color MarkColour => Mark;

    protected override void Awake() => _image = GetComponent<UIImage>();

    protected override void LateUpdate()
    {
        if (_image == null || ReferenceEquals(_image.Sprite, _shown)) return;
        _shown = _image.Sprite;
        int rank = Math.Max(0, RankOf(_shown));
        var colour = ColourOf(rank);
        _image.Color = colour;
        _image.Border = colour.Scale(0.6f);
        var (stripes, stars) = MarksOf(rank);
        for (int i = 0; i < Stripes.Length; i++) Stripes[i].SetActive(i < stripes);
        Ring?.SetActive(stripes == 0);
        // Slot 0 is the middle one, slots 1 and 2 flank it.
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i == 0 ? stars % 2 == 1 : stars >= 2);
    }
}
