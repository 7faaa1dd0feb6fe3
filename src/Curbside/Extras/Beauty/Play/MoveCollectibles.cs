using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>Slides its row toward the hand while <see cref="move"/> is set; once behind the hand the row is gone (back to the spawner's pool).</summary>
public sealed class MoveCollectibles : Component
{
    public bool move { get; private set; }
    /// <summary>Metres per second.</summary>
    public float speed { get; private set; }
    public float growFactor, stopGrowFactor;
    /// <summary>Where, behind the hand, a row is gone.</summary>
    public float goneZ = -14f;
    public BeautyTally? tally;
    public CollectibleHolder? holder;

    protected override void Update()
    {
        // A row holds still while its item flies to the customer (the flight sets the item's place in the world),
        // and slides on, empty, once it landed.
        if (!move || holder != null && holder.Flying()) return;
        var p = Transform.LocalPosition;
        p.Z -= speed * Time.DeltaTime;
        Transform.LocalPosition = p;
        if (p.Z >= goneZ) return;
        move = false;
        tally?.NoteRowGone();
        GameObject.SetActive(false);
    }

    /// <summary>Starts a row at <paramref name="at"/>.</summary>
    public void Begin(Vector3 at, float rowSpeed, float grow, float stopGrow)
    {
        Transform.LocalPosition = at;
        speed = rowSpeed;
        growFactor = grow;
        stopGrowFactor = stopGrow;
        move = true;
    }
}
