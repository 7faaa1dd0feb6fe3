namespace Curbside.Content.Levels;

/// <summary>The driver standing by a car.</summary>
public sealed class DriverData
{
    /// <summary>False leaves the car without anyone by it (the figure is hidden).</summary>
    public bool Present { get; set; } = true;
    /// <summary>None, Yavsama, Rusvet, Tehdit, Karen or Random.</summary>
    public string Speech { get; set; } = "None";
    public bool Moonwalk { get; set; }
    /// <summary>human, alien or robot.</summary>
    public string Kind { get; set; } = "human";
    /// <summary>Shirt colour "#RRGGBB"; empty picks one.</summary>
    public string Shirt { get; set; } = "";
    public string Skin { get; set; } = "";
    public string Hair { get; set; } = "";
    public string Hat { get; set; } = "";
}
