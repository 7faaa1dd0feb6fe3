namespace Curbside.Officer;

/// <summary>Tags of the volumes the officer reacts to, and the resources it builds from.</summary>
public static class OfficerTags
{
    public const string Car = "Car";
    public const string WallCollider = "WallCollider";
    public const string EventMarker = "AO";
    public const string CameraZone = "Cam";
    public const string StageMarker = "ST";
    public const string Checkpoint = "CP";

    /// <summary>Packaged resource of one piece of the trailing dollar chain.</summary>
    public const string DollarChildResource = "DollarChild";
}
