using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>A row of the beauty stream: one item of each kind, all hidden; the spawner switches one on.</summary>
public sealed class CollectibleHolder : Component
{
    public ObjectFeatureHolder[] obstacles = Array.Empty<ObjectFeatureHolder>(), polishes = Array.Empty<ObjectFeatureHolder>(),
        rings = Array.Empty<ObjectFeatureHolder>(), bracelets = Array.Empty<ObjectFeatureHolder>(), surprises = Array.Empty<ObjectFeatureHolder>(),
        lipsticks = Array.Empty<ObjectFeatureHolder>(), tattoos = Array.Empty<ObjectFeatureHolder>();

    /// <summary>The items of a kind in this row.</summary>
    public ObjectFeatureHolder[] Of(BeautyItemType kind) => kind switch
    {
        BeautyItemType.Obstacle => obstacles,
        BeautyItemType.Polish => polishes,
        BeautyItemType.Ring => rings,
        BeautyItemType.Bracelet => bracelets,
        BeautyItemType.Surprise => surprises,
        BeautyItemType.Lipstick => lipsticks,
        BeautyItemType.Tattoo => tattoos,
        _ => Array.Empty<ObjectFeatureHolder>(),
    };

    /// <summary>Every item hidden, ready to be a new row.</summary>
    public void HideAll()
    {
        for (var k = BeautyItemType.Obstacle; k <= BeautyItemType.Tattoo; k++)
            foreach (var item in Of(k)) item.GameObject.SetActive(false);
    }

    /// <summary>True while one of the row's items flies to the customer.</summary>
    public bool Flying()
    {
        for (var k = BeautyItemType.Obstacle; k <= BeautyItemType.Tattoo; k++)
            foreach (var item in Of(k))
                if (item.throwToAPosition && item.GameObject.ActiveSelf) return true;
        return false;
    }
}
