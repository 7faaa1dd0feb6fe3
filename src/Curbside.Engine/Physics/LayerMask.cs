namespace Curbside.Engine;

/// <summary>
/// A set of layers as 32 bits (bit n = layer n). Build it once from names (<see cref="Of"/>), not per frame.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>True when the layer is in the set; a number outside 0..31 never is.</summary>
    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Value & (1 << layer)) != 0;

    /// <summary>The layers with these names. A name no layer has is an error, so a typo cannot empty a mask silently.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (var name in names)
        {
            int layer = Layers.NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named '{name}'.", nameof(names));
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    /// <summary>The layers with these numbers (0..31).</summary>
    public static LayerMask OfLayers(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            if (layer is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is 0 to 31.");
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);
}
