namespace Curbside.Engine;

/// <summary>A filled shape of the interface: a colour, an optional sprite name, a fill amount and rounded corners.</summary>
public sealed class UIImage : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Name of a sprite the host knows how to draw (one of <see cref="SpriteNames"/>); null for a plain panel.</summary>
    public string? Sprite { get; set; }
    /// <summary>0..1 of the image drawn from the left (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Corner roundness 0 (square) .. 1 (pill).</summary>
    public float Roundness { get; set; } = 0.3f;
    /// <summary>An outline drawn around the shape, if set.</summary>
    public Color? Border { get; set; }
    /// <summary>Drop shadow under the shape for depth.</summary>
    public bool Shadow { get; set; }
    /// <summary>Brightness multiplier set by a button for hover, press and unresponsive looks (1 = as authored).</summary>
    public float Tint { get; set; } = 1f;
}
