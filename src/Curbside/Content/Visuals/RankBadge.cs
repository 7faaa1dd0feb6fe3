using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Draws an officer rank badge from the rank sprite name its image carries ("rounded-rank-N"): a shield in the
/// rank's colour with one to three stripes and up to three stars. Rebuilt only when the sprite changes.
/// </summary>
public sealed class RankBadge : Component
{
    /// <summary>The eight ranks and the one beyond.</summary>
    public const int Count = 9;

    /// <summary>The sprite names by rank id, made once.</summary>
    public static readonly string[] Sprites = Enumerable.Range(0, Count).Select(i => SpriteNames.RoundedRankPrefix + i).ToArray();

    private static readonly Color[] Colours =
    {
        Color.FromHex("#5AA9E6"), Color.FromHex("#2EC4B6"), Color.FromHex("#3FB950"),
        Color.FromHex("#E08A3C"), Color.FromHex("#B7BCC8"), Color.FromHex("#E5484D"),
        Color.FromHex("#7B5CE0"), Color.FromHex("#2D3350"), Color.FromHex("#FFB800"),
    };

    private UIImage? _image;
    private string? _shown;

    /// <summary>The stripe and star marks, made by the builder; star slot 0 in the middle.</summary>
    public GameObject[] Stripes { get; set; } = Array.Empty<GameObject>();
    public GameObject[] Stars { get; set; } = Array.Empty<GameObject>();

    /// <summary>Rank id of a rank sprite name, or -1.</summary>
    public static int RankOf(string? sprite) =>
        sprite != null && sprite.StartsWith(SpriteNames.RoundedRankPrefix, StringComparison.Ordinal) && int.TryParse(sprite.AsSpan(SpriteNames.RoundedRankPrefix.Length), out int r) && r >= 0 && r < Count ? r : -1;

    /// <summary>Stripes (1..3) and stars (0..2, three for the rank beyond) of a rank.</summary>
    public static (int Stripes, int Stars) MarksOf(int rank) => rank >= Count - 1 ? (3, 3) : (rank % 3 + 1, rank / 3);

    public static Color ColourOf(int rank) => Colours[Math.Clamp(rank, 0, Count - 1)];

    protected override void Awake() => _image = GetComponent<UIImage>();

    protected override void LateUpdate()
    {
        if (_image == null || ReferenceEquals(_image.Sprite, _shown)) return;
        _shown = _image.Sprite;
        int rank = Math.Max(0, RankOf(_shown));
        var colour = ColourOf(rank);
        _image.Color = colour;
        _image.Border = rank >= 6 ? HudKit.Gold : colour.Scale(0.7f);
        var (stripes, stars) = MarksOf(rank);
        for (int i = 0; i < Stripes.Length; i++) Stripes[i].SetActive(i < stripes);
        // Slot 0 is the middle one, slots 1 and 2 flank it.
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i == 0 ? stars % 2 == 1 : stars >= 2);
    }
}
