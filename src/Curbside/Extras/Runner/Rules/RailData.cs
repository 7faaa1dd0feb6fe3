namespace Curbside.Content.Levels;

/// <summary>A slide rail of a runner extra as written: where it starts, how long it is and how far it bows sideways.</summary>
public sealed class RailData
{
    /// <summary>Metres along the track where the rail starts (its jump pad lies just before).</summary>
    public float At { get; set; }
    /// <summary>Metres of rail, 20 to 120.</summary>
    public float Length { get; set; } = 40f;
    /// <summary>The sideways bow at the rail's middle in tenths of a metre, −30..30 (right is positive).</summary>
    public float Curve { get; set; }
}
