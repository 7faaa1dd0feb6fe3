using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// Places the shown verdict card clear of the drivers' bubbles once a frame, after the camera has moved and the
/// bubbles have grown for that frame, so the card drawn is placed against the bubbles drawn.
/// </summary>
public sealed class VerdictCardPlacer : IFrameSystem
{
    /// <summary>The card placed.</summary>
    public VerdictCard? Card { get; set; }

    /// <summary>The cars shown now, whose drivers' bubbles the card keeps clear of (room for a long level's, so it never grows).</summary>
    public List<Enforcement.ParkingAreaInfo> Cars { get; } = new(64);

    public FrameStage Stage => FrameStage.Audio;

    public void Tick(Runtime runtime)
    {
        var card = Card;
        if (card == null || card.IsDestroyed || !card.GameObject.ActiveInHierarchy) return;
        card.Place();
    }

    /// <summary>The runtime's placer, added the first time a card asks.</summary>
    public static VerdictCardPlacer Of(Runtime runtime)
    {
        var placer = runtime.GetSystem<VerdictCardPlacer>();
        if (placer != null) return placer;
        placer = new VerdictCardPlacer();
        runtime.AddSystem(placer);
        return placer;
    }
}
