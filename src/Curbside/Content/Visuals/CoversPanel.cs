using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// On a panel opened from another panel's card: while it is open, that card is put away, so nothing of it (its ribbon,
/// its corners) shows around a smaller card; closing it brings the card back.
/// </summary>
public sealed class CoversPanel : Component
{
    public GameObject? Under;

    protected override void OnEnable() => Under?.SetActive(false);

    protected override void OnDisable()
    {
        // Only its own closing: a scene taken down around it leaves the card as it is.
        if (!GameObject.ActiveSelf && !GameObject.IsDestroyed) Under?.SetActive(true);
    }
}
