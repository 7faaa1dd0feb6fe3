using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// The places a street piece packs into where a large interface scale leaves less than the design's room (see
/// <see cref="UIRect.Reflow"/>), kept so a level that lays out its own bars around the design (an extra) can have
/// the piece keep its design place instead.
/// </summary>
public sealed class CompactPlaces : Component
{
    public UIPlacement[] Places { get; set; } = [];

    /// <summary>
    /// Its places in an extra, whose own bars are laid out around the street's: null, the same as in the career; empty,
    /// its design place at every scale.
    /// </summary>
    public UIPlacement[]? InExtras { get; set; }

    /// <summary>
    /// Its places in an extra whose own pieces pack into compact places too (so the street's may grow at every size
    /// round them): null, the same as <see cref="InExtras"/>.
    /// </summary>
    public UIPlacement[]? InCompactExtras { get; set; }

    /// <summary>
    /// Packs the piece into its places for a career level (true) or for an extra (false), one whose own pieces pack too
    /// where <paramref name="compactExtra"/>.
    /// </summary>
    public void Use(bool career, bool compactExtra = false)
    {
        if (GetComponent<UIRect>() is not { } rect) return;
        var inExtras = compactExtra && InCompactExtras != null ? InCompactExtras : InExtras;
        var places = career || inExtras == null ? Places : inExtras;
        rect.Reflow = places.Length == 0 ? null : places;
    }
}
