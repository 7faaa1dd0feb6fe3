using Curbside.Engine;

namespace Curbside.Content;

/// <summary>What a shape figure looks like: clothes, skin, hair, headwear and species.</summary>
public sealed record FigureLook
{
    public Color Shirt { get; init; } = Color.FromHex("#E8704A");
    public Color Pants { get; init; } = Color.FromHex("#3B4A6B");
    public Color Skin { get; init; } = Color.FromHex("#F1C7A5");
    public Color Hair { get; init; } = Color.FromHex("#4A3226");
    public Color Shoes { get; init; } = Color.FromHex("#2B2B2B");
    /// <summary>none, cap, police, beanie, tophat, detective.</summary>
    public string Hat { get; init; } = "none";
    public Color HatColor { get; init; } = Color.FromHex("#2E4A8C");
    /// <summary>human, alien or robot.</summary>
    public string Kind { get; init; } = "human";
    /// <summary>A high-visibility vest over the shirt (the officer).</summary>
    public bool Vest { get; init; }
    /// <summary>A long coat (the detective).</summary>
    public bool Coat { get; init; }
    public float Height { get; init; } = 1f;
}
