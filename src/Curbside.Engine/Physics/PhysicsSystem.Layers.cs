namespace Curbside.Engine;

public sealed partial class PhysicsSystem
{
    // Per layer, the layers whose volumes it does not meet (bit n: layer n); all 0, as at first: every layer meets every one.
    private readonly int[] _ignored = new int[Layers.Count];
    // Per layer that ignores some, the colliders this step that a volume on it may meet, in collider order; built when
    // a body's volume on that layer first asks in a step (bit n of _meetableBuilt: layer n's list is this step's).
    private readonly List<int>?[] _meetable = new List<int>?[Layers.Count];
    private int _meetableBuilt;

    /// <summary>
    /// Whether volumes on layers <paramref name="a"/> and <paramref name="b"/> (0..31, either order) meet: with
    /// <paramref name="ignore"/> true their overlaps report no trigger or solid contact and are not even tested, so a
    /// pile of things that never care about one another (pickups lying at one spot) costs in their number, not in its
    /// square. Contacts already open between them end, with an exit, at the next step. Every layer meets every other
    /// until told otherwise; the setting lasts for the life of this system.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(a), a, "A layer is 0 to 31.");
        if (b is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(b), b, "A layer is 0 to 31.");
        if (ignore)
        {
            // Made here rather than when a step first asks, so a step in play allocates nothing.
            _meetable[a] ??= new List<int>(_placed.Length);
            _meetable[b] ??= new List<int>(_placed.Length);
            _ignored[a] |= 1 << b;
            _ignored[b] |= 1 << a;
        }
        else
        {
            _ignored[a] &= ~(1 << b);
            _ignored[b] &= ~(1 << a);
        }
        _meetableBuilt = 0;
    }

    /// <summary>True when volumes on these two layers do not meet (see <see cref="IgnoreLayerCollision"/>).</summary>
    public bool IsLayerCollisionIgnored(int a, int b) =>
        a is >= 0 and < Layers.Count && b is >= 0 and < Layers.Count && (_ignored[a] & (1 << b)) != 0;

    /// <summary>
    /// The colliders the volume <paramref name="i"/> may meet this step, or null for all of them (its layer meets every
    /// layer, or is outside 0..31).
    /// </summary>
    private List<int>? Meetable(int i)
    {
        int layer = _placed[i].Layer;
        if (layer is < 0 or >= Layers.Count) return null;
        int ignored = _ignored[layer];
        if (ignored == 0) return null;
        var list = _meetable[layer]!;
        if ((_meetableBuilt & (1 << layer)) != 0) return list;
        list.Clear();
        // As large as the placements, which grow (rarely) with the colliders: a step adds to it without allocating.
        list.EnsureCapacity(_placed.Length);
        for (int j = 0; j < _colliders.Count; j++)
        {
            if (!_placed[j].Placed) continue;
            int other = _placed[j].Layer;
            if (other is >= 0 and < Layers.Count && (ignored & (1 << other)) != 0) continue;
            list.Add(j);
        }
        _meetableBuilt |= 1 << layer;
        return list;
    }
}
