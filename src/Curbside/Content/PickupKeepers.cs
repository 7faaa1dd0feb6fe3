using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Ufo;

namespace Curbside.Content;

/// <summary>The keepers that taken pickups fly to, one per kind of pickup, each shown at its corner of the screen.</summary>
internal static class PickupKeepers
{
    /// <summary>The name of the keeper the dollars fly to.</summary>
    public const string DollarKeeperName = "DollarKeeper";

    public static GameObject Create(Runtime rt, Transform root, string name, CollectibleType type)
    {
        var go = rt.CreateObject(name, root);
        go.Tag = PickupFlight.DollarCollectorTag;
        go.Attach(new BoxCollider { Size = new Vector3(1.6f) });
        go.Attach(new UI.ToCornerOfScreen { collectibleType = type, follow = true });
        // A child from the start, so that the pickups it takes in later fit in its list of children.
        rt.CreateObject("Slot", go.Transform);
        return go;
    }
}
