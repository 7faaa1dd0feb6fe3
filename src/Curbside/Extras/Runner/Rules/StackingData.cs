namespace Curbside.Content.Levels;

/// <summary>A runner extra's stacking pickups: which kind they are and how they look.</summary>
public sealed class StackingData
{
    /// <summary>IntoBasket, AboveWood, Barbell or ByHanging.</summary>
    public string Type { get; set; } = "IntoBasket";
    /// <summary>AppleRed, AppleGreen, Orange or Mixed.</summary>
    public string Fruit { get; set; } = "Mixed";
    /// <summary>Blue, Green, Orange, Red, Purple or Mixed.</summary>
    public string Barbell { get; set; } = "Mixed";
    /// <summary>Type1, Type2, Type3 or Random.</summary>
    public string Weight { get; set; } = "Random";
}
