namespace Curbside.Content.Levels;

/// <summary>A runner extra's zipline beside the track: where it stands and which of its three lines is strung.</summary>
public sealed class ZiplineData
{
    /// <summary>Metres along the track where the line's top platform stands.</summary>
    public float At { get; set; }
    /// <summary>0 left, 1 middle, 2 right.</summary>
    public int Line { get; set; } = 1;
}
