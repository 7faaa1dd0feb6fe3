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

    /// <summary>Packs the piece into <see cref="Places"/> (true) or keeps it in its design place at every scale (false).</summary>
    public void Use(bool on)
    {
        if (GetComponent<UIRect>() is { } rect) rect.Reflow = on ? Places : null;
    }
}
